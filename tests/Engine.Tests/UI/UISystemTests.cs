/*
 * Checks which element the pointer hits and in what order and colour elements are drawn. The
 * constructor puts a full-size back image under a 200 x 200 front image, both centred in a 1080 x
 * 1920 window, and the tests change one of them and cast at the centre or send the pointer there.
 * A hit on back therefore means that front let the pointer through.
 */
using System.Numerics;
using Vantorel.Engine.UI;

namespace Vantorel.Engine.Tests.UI;

public sealed class UISystemTests : IDisposable
{
    private static readonly Vector2 centre = new(540f, 960f);

    private readonly UITestScene ui = new();
    private readonly UIImage back;
    private readonly UIImage front;

    public UISystemTests()
    {
        back = ui.Image("back", ui.Canvas.Transform, new Vector2(1080f, 1920f));
        front = ui.Image("front", ui.Canvas.Transform, new Vector2(200f, 200f));
    }

    /// <summary>
    /// Ways to take front out of play. Nothing is the control case, and the type is public because
    /// a public theory takes it.
    /// </summary>
    public enum FrontOff
    {
        Nothing,
        Inactive,
        NotInteractableGroup,
        GroupLetsThrough,
        NotARaycastTarget,
        DisabledImage,
    }

    public void Dispose() => ui.Dispose();

    [Theory]
    [InlineData(FrontOff.Nothing, "front")]
    [InlineData(FrontOff.Inactive, "back")]
    [InlineData(FrontOff.NotInteractableGroup, "front")]
    [InlineData(FrontOff.GroupLetsThrough, "back")]
    [InlineData(FrontOff.NotARaycastTarget, "back")]
    [InlineData(FrontOff.DisabledImage, "back")]
    public void Raycast_PicksTheFrontMostElementThatTakesThePointer(FrontOff off, string expected)
    {
        switch (off)
        {
            case FrontOff.Inactive:
                front.SceneObject.SetActive(false);
                break;
            case FrontOff.NotInteractableGroup:
                // A group that is not interactable still blocks the pointer; letting it through
                // takes BlocksRaycasts = false, as in the next case.
                front.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
                break;
            case FrontOff.GroupLetsThrough:
                front.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
            case FrontOff.NotARaycastTarget:
                front.RaycastTarget = false;
                break;
            case FrontOff.DisabledImage:
                front.Enabled = false;
                break;
        }

        Assert.True(ui.System.TryRaycast(centre, out var hit));
        Assert.Equal(expected, hit.Drawable.Name);
    }

    [Theory]
    [InlineData(-1, "front")]
    [InlineData(1, "overlay")]
    public void Raycast_TriesCanvasesFromTheHighestSortOrder(int overlayOrder, string expected)
    {
        // The main canvas's order lies between -1 and 1, so the overlay comes out once below it
        // and once above it.
        var overlay = ui.AddCanvas("overlay canvas", overlayOrder);
        ui.Image("overlay", overlay.Transform, new Vector2(400f, 400f));

        Assert.True(ui.System.TryRaycast(centre, out var hit));
        Assert.Equal(expected, hit.Drawable.Name);
        // The list runs from the lowest order to the highest, the reverse of the order in which a
        // raycast tries it. The explicit new[] gives the conditional expression its type.
        Assert.Equal(overlayOrder < 0 ? [overlay, ui.Canvas] : new[] { ui.Canvas, overlay }, ui.System.Canvases);
    }

    [Fact]
    public void Raycast_FollowsTheTransformsTurnAndScale()
    {
        // Back fills the window and would catch the points that miss front.
        back.SceneObject.SetActive(false);
        front.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);

        // A corner of the unturned square is now outside the diamond; a point on the diagonal's reach is inside.
        Assert.False(ui.System.TryRaycast(centre + new Vector2(95f, 95f), out _));
        // Turned by 45 degrees, the square reaches 100 x 1.414 = 141 along the axes, so 135 is
        // inside. The point (95, 95) is outside, as 95 + 95 exceeds 141.
        Assert.True(ui.System.TryRaycast(centre + new Vector2(135f, 0f), out _));

        front.Transform.LocalScale = Vector3.Zero;
        // At zero scale the element has no area, and the cast must report a miss instead of
        // failing on a transform that cannot be inverted.
        Assert.False(ui.System.TryRaycast(centre, out _));
    }

    [Fact]
    public void OverUIFlag_IsTrueOnlyOverAnElementThatTakesThePointer()
    {
        back.RaycastTarget = false;
        var label = ui.Engine.Scene.Create("label", ui.Canvas.Transform).AddComponent<TextLabel>();
        label.Text = "level 3";

        ui.PointerAt(centre.X, centre.Y);
        Assert.True(ui.Engine.Input.IsPointerOverUI);

        // Over back alone, which is no longer a raycast target.
        ui.PointerAt(100f, 100f);
        Assert.False(ui.Engine.Input.IsPointerOverUI);
    }

    [Fact]
    public void GreyedOutPanel_StillCountsAsOverUI()
    {
        back.RaycastTarget = false;
        front.SceneObject.AddComponent<CanvasGroup>().Interactable = false;

        ui.PointerAt(centre.X, centre.Y, press: true);

        Assert.True(ui.Engine.Input.IsPointerOverUI);
        // The press is taken by the panel, but no control is held by it.
        Assert.Null(ui.System.PressedControl);
    }

    [Fact]
    public void GreyedOutPanel_KeepsTheButtonBehindItFromBeingClicked()
    {
        // Covers the whole window, so without front in the way the press and release at the centre
        // would click it.
        var behind = back.SceneObject.AddComponent<Button>();
        front.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        var clicks = 0;
        behind.onClick.AddListener(() => clicks++);

        ui.PointerAt(centre.X, centre.Y, press: true);
        ui.PointerAt(centre.X, centre.Y, press: false);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void DrawItems_ComeBackToFront_WithGroupAlphaMultipliedDown()
    {
        // The group on the canvas object is above front in the hierarchy, so its alpha applies to
        // front as well.
        var group = ui.Canvas.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        var inner = front.SceneObject.AddComponent<CanvasGroup>();
        inner.Alpha = 0.5f;
        front.Color = new Color(1f, 0f, 0f, 0.8f);
        var items = new List<UIDrawItem>();

        ui.System.CollectDrawItems(items);

        Assert.Equal(["back", "front"], items.Select(i => i.Drawable.Name));
        Assert.Equal(0.25f, inner.EffectiveAlpha, 4);
        // Group alphas 0.5 x 0.5 = 0.25, times the image's own 0.8, give 0.2.
        Assert.Equal(0.2f, items[1].Color.A, 4);
        // The 200 wide square centred on (540, 960) starts at 540 - 100 = 440 and 960 - 100 = 860.
        Assert.Equal(new UIRect(440f, 860f, 200f, 200f), items[1].WindowBounds);
    }
}
