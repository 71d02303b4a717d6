/*
 * Puts the windows built by DefaultLook on one canvas and checks them together, first for layout
 * at several window sizes, then for warnings and errors while they are shown and running.
 * AddEveryWindow supplies both tests, so a new window has to be added there to be covered.
 */
using Vantorel.Data;
using Vantorel.Engine.Logging;
using Vantorel.Engine.UI;
using Vantorel.UI;

namespace Vantorel.Tests.UI;

public sealed class DefaultLookTests : UITest
{
    /// <summary>
    /// Two sizes of the same 9:16 shape, two taller ones and one landscape.
    /// </summary>
    public static TheoryData<float, float> WindowSizes => new()
    {
        { 1080f, 1920f },
        { 540f, 960f },
        { 720f, 1680f },
        { 1080f, 2400f },
        { 1920f, 1080f },
    };

    private List<UIWindow> AddEveryWindow()
    {
        UIWindow[] windows =
        [
            DefaultLook.InGame(), DefaultLook.Level(), DefaultLook.GameOver(), DefaultLook.Upgrade(), DefaultLook.Finish(),
            DefaultLook.Currency(), DefaultLook.Menu(), DefaultLook.Popup(),
            DefaultLook.Shop([new CategorySO { Name = "Hats", index = 0 }, new CategorySO { Name = "Shirts", index = 1 }]),
        ];
        foreach (var window in windows)
        {
            Add(window);
        }

        return [.. windows];
    }

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void EveryWindow_StaysOnTheScreenAtAnyWindowSize(float width, float height)
    {
        // The size is set before the windows are added and the frame is run, so the layout is
        // worked out for it.
        Engine.Input.ScreenWidth = width;
        Engine.Input.ScreenHeight = height;
        AddEveryWindow();
        Engine.StepFrames(1);
        var screen = Canvas.Size;

        // Inactive objects are included so that hidden windows are measured too.
        var layouts = Canvas.SceneObject.GetComponentsInChildren<RectLayout>(includeInactive: true);
        Assert.NotEmpty(layouts);
        Assert.All(layouts, layout =>
        {
            var rect = layout.GetReferenceRect();
            Assert.True(
                rect.X >= -0.5f && rect.Y >= -0.5f && rect.Right <= screen.X + 0.5f && rect.Bottom <= screen.Y + 0.5f,
                $"{layout.Name} lies at {rect} on a screen of {screen}");
        });
    }

    [Fact]
    public void EveryWindow_RunsWithoutComplaint()
    {
        using var log = Log.Capture();
        var windows = AddEveryWindow();
        Engine.StepFrames(2);
        foreach (var window in windows)
        {
            window.Show();
        }

        Engine.StepSeconds(1f);

        // Messages containing "has no" are let through; any other entry at Warning or above fails
        // the test.
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning && !e.Message.Contains("has no", StringComparison.Ordinal));
    }
}
