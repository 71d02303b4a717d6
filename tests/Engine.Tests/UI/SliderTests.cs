/*
 * Checks a Slider's value rules, its fill and its pointer handling. The constructor centres an 800
 * wide bar in a 1080 wide window, so it runs from x = 140 to 940, and records each ValueChanged in
 * changes for the tests to compare.
 */
using System.Numerics;
using R3;
using Vantorel.Engine.UI;

namespace Vantorel.Engine.Tests.UI;

public sealed class SliderTests : IDisposable
{
    private readonly UITestScene ui = new();
    private readonly Slider slider;
    private readonly RectLayout fill;
    private readonly List<float> changes = [];

    public SliderTests()
    {
        var bar = ui.Image("bar", ui.Canvas.Transform, new Vector2(800f, 60f));
        slider = bar.SceneObject.AddComponent<Slider>();
        fill = ui.Engine.Scene.Create("fill", bar.Transform).AddComponent<RectLayout>().Stretch();
        slider.FillRect = fill;
        slider.ValueChanged.Subscribe(changes.Add).AddTo(slider);
    }

    public void Dispose() => ui.Dispose();

    [Fact]
    public void Value_StaysWithinTheBounds_AndTheFillFollows()
    {
        // Sets the value it already has, which must raise no change; the list below starts with
        // 0.9.
        slider.Value = 0f;
        slider.MinValue = 0f;
        slider.MaxValue = 0.9f;
        slider.Value = 2f;
        slider.Value = 0.45f;

        Assert.Equal([0.9f, 0.45f], changes);
        Assert.Equal(0.5f, slider.NormalizedValue, 4);
        Assert.Equal(0.5f, fill.AnchorMax.X, 4);
        // Half of the 800 wide bar, since the slider moves the fill's right anchor to the
        // normalized value.
        Assert.Equal(400f, fill.GetReferenceRect().Width, 2);
    }

    [Theory]
    // bounds, value set, whole value kept
    [InlineData(0f, 10f, 2.5f, 3f)]
    [InlineData(0f, 10f, 3.5f, 4f)]
    [InlineData(-10f, 0f, -2.5f, -3f)]
    [InlineData(0.5f, 2.5f, 0f, 1f)]
    [InlineData(0.5f, 2.5f, 2.5f, 2f)]
    [InlineData(0.5f, 2.5f, 9f, 2f)]
    [InlineData(0.2f, 0.8f, 0.5f, 0.5f)]
    public void WholeNumbers_RoundHalvesAwayFromZero_AndStayWithinTheBounds(float min, float max, float set, float expected)
    {
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = true;

        slider.Value = set;

        // Rounding may leave the range: 2.5 rounds to 3, above a maximum of 2.5, so 2 is kept.
        // Between 0.2 and 0.8 there is no whole number, and 0.5 stays as it is.
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void Drag_SetsTheValueFromThePointer()
    {
        ui.PointerAt(540f, 960f, press: true);
        Assert.Equal(0.5f, slider.Value, 3);

        // Beyond the bar's end and off it vertically; the held slider still follows, and the value
        // stops at 1.
        ui.PointerAt(940f + 100f, 700f);
        Assert.Equal(1f, slider.Value, 3);

        // The release position counts too: (340 - 140) / 800 = 0.25.
        ui.PointerAt(340f, 700f, press: false);
        Assert.Equal(0.25f, slider.Value, 3);
    }

    [Fact]
    public void NotInteractable_IgnoresThePointer()
    {
        slider.Interactable = false;

        // On an enabled slider this press would give 0.75.
        ui.PointerAt(740f, 960f, press: true);

        Assert.Empty(changes);
    }
}
