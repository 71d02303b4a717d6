/*
 * Checks a shop tile by what the canvas would draw, not by the flags on its images. The
 * constructor places one tile on the canvas and runs a frame; each test then switches looks
 * through the tile's setters and reads back the names of the drawn items. The Look enum lets one
 * theory cover the lock and both frames, with Set and Picture mapping each value to its setter and
 * image.
 */
using Vantorel.Engine.UI;
using Vantorel.UI;

namespace Vantorel.Tests.UI;

/// <summary>One tile of the shop as the game draws it, on the canvas: its icon, its lock and its two frames.</summary>
public sealed class ShopTileLookTests : UITest
{
    private readonly Item tile;

    public ShopTileLookTests()
    {
        tile = Engine.Scene.Instantiate(DefaultLook.ShopTile(), parent: Canvas.Transform).GetComponent<Item>()!;
        Engine.StepFrames(1);
    }

    public enum Look
    {
        Lock,
        PutOn,
        Highlight,
    }

    /// <summary>
    /// The setters return the tile for chaining, so the switch yields a value that is discarded
    /// here.
    /// </summary>
    private void Set(Look look, bool on) => _ = look switch
    {
        Look.Lock => tile.SetLocked(on),
        Look.PutOn => tile.SetSelected(on),
        _ => tile.SetHighlighted(on),
    };

    private UIImage Picture(Look look) => look switch
    {
        Look.Lock => tile.lockImage!,
        Look.PutOn => tile.selectedFrame!,
        _ => tile.highlightFrame!,
    };

    /// <summary>
    /// The list keeps the order in which the canvas hands items out, so a later name is drawn over
    /// an earlier one.
    /// </summary>
    private List<string> Drawn()
    {
        var items = new List<UIDrawItem>();
        Engine.UI.CollectDrawItems(items);
        return items.Select(i => i.Drawable.Name).ToList();
    }

    [Theory]
    [InlineData(Look.Lock)]
    [InlineData(Look.PutOn)]
    [InlineData(Look.Highlight)]
    public void EachLook_ShowsItsPictureWhenSwitchedOn_AndHidesItWhenSwitchedOff(Look look)
    {
        // Switched off first, so the result does not depend on how the template starts out.
        Set(look, false);
        Assert.DoesNotContain(Picture(look).Name, Drawn());

        Set(look, true);

        Assert.Contains(Picture(look).Name, Drawn());
    }

    [Fact]
    public void ALockedTile_DrawsItsLockOverTheIcon_AndTheFramesBehindIt()
    {
        tile.SetLocked(true).SetSelected(true).SetHighlighted(true);

        var drawn = Drawn();

        // A lock that is not drawn has index -1 and fails here too.
        Assert.True(drawn.IndexOf("Lock") > drawn.IndexOf("Icon"));
        Assert.True(drawn.IndexOf("Icon") > drawn.IndexOf("Selected"));
        Assert.True(drawn.IndexOf("Icon") > drawn.IndexOf("Highlight"));
        Assert.True(tile.IsLocked);
    }
}
