using System.Numerics;
using Vantorel.Engine;
using Vantorel.Engine.UI;
using Vantorel.UI;

namespace Vantorel.Tests.UI;

/// <summary>The shop's tile grid, 720 wide at the top of the screen: cells of 220 with gaps of 30, three to a row by default.</summary>
public sealed class TileGridTests : UITest
{
    private readonly RectLayout wrapper;
    private readonly TileGrid grid;
    private readonly List<SceneObject> tiles = [];

    public TileGridTests()
    {
        wrapper = RectLayout.Create("Items", Canvas.Transform, new Vector2(0.5f, 1f), new Vector2(720f, 960f), Vector2.Zero);
        grid = wrapper.SceneObject.AddComponent<TileGrid>();
    }

    private void AddTiles(int count)
    {
        for (var i = 0; i < count; i++)
        {
            tiles.Add(RectLayout.Create($"tile {i}", wrapper.Transform, new Vector2(0.5f, 0.5f), new Vector2(50f, 50f), Vector2.Zero).SceneObject);
        }
    }

    /// <summary>The cell of every shown tile as "column:row", each tile's top-left corner measured from the grid's.</summary>
    private string Cells()
    {
        var top = wrapper.GetReferenceRect();
        var cells = new List<string>();
        foreach (var tile in tiles.Where(t => t.ActiveSelf))
        {
            var rect = tile.GetComponent<RectLayout>()!.GetReferenceRect();
            Assert.Equal((220f, 220f), (rect.Width, rect.Height));
            var column = (rect.X - top.X) / 250f;
            var row = (rect.Y - top.Y) / 250f;
            cells.Add(FormattableString.Invariant($"{column}:{row}"));
        }

        return string.Join(' ', cells);
    }

    [Theory]
    // columns, tiles, hidden tiles, the cells of the shown ones in tile order
    [InlineData(3, 5, new int[0], "0:0 1:0 2:0 0:1 1:1")]
    [InlineData(3, 7, new[] { 1 }, "0:0 1:0 2:0 0:1 1:1 2:1")]
    [InlineData(3, 5, new[] { 0, 2 }, "0:0 1:0 2:0")]
    [InlineData(3, 9, new[] { 0, 1, 2 }, "0:0 1:0 2:0 0:1 1:1 2:1")]
    [InlineData(1, 3, new int[0], "1:0 1:1 1:2")] // a single column is centred
    [InlineData(2, 4, new[] { 3 }, "0.5:0 1.5:0 0.5:1")]
    public void ShownTiles_FillTheCellsRowByRowFromTheTop_EachInACellOfItsOwn(int columns, int count, int[] hidden, string cells)
    {
        grid.columns = columns;
        AddTiles(count);
        Engine.StepFrames(1);

        foreach (var i in hidden)
        {
            tiles[i].SetActive(false);
        }

        Engine.StepFrames(1);

        Assert.Equal(cells, Cells());
    }

    [Fact]
    public void TilesShownAgain_TakeTheirCellsBack_InTheNextFrame()
    {
        AddTiles(4);
        tiles[0].SetActive(false);
        Engine.StepFrames(1);
        Assert.Equal("0:0 1:0 2:0", Cells());

        tiles[0].SetActive(true);
        Engine.StepFrames(1);

        Assert.Equal("0:0 1:0 2:0 0:1", Cells());
    }
}
