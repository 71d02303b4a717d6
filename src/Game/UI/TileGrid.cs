using System.Numerics;
using R3;
using Vantorel.Engine;
using Vantorel.Engine.UI;

namespace Vantorel.UI;

/// <summary>Lays out the active children of its object in rows of <see cref="columns"/> cells, from the top, centred across.</summary>
/// <remarks>
/// Inactive children take no cell, so a shop that hides the tiles of other categories shows its tiles packed. The
/// children are placed every frame after the updates, which costs a few assignments and allocates nothing.
/// </remarks>
public class TileGrid : Component
{
    /// <summary>Cells per row.</summary>
    public int columns = 3;

    /// <summary>The size of one cell, in reference units.</summary>
    public Vector2 cellSize = new(220f, 220f);

    /// <summary>The gap between two cells, in reference units.</summary>
    public Vector2 spacing = new(30f, 30f);

    /// <summary>Places every active child in its cell now.</summary>
    public void Arrange()
    {
        var perRow = Math.Max(columns, 1);
        var rowWidth = (perRow * cellSize.X) + ((perRow - 1) * spacing.X);
        var cell = 0;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (!child.ActiveSelf || child.GetComponent<RectLayout>() is not { } layout)
            {
                continue;
            }

            var column = cell % perRow;
            var row = cell / perRow;
            layout.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
            layout.Pivot = new Vector2(0.5f, 1f);
            layout.SizeDelta = cellSize;
            layout.AnchoredPosition = new Vector2((-rowWidth * 0.5f) + (cellSize.X * 0.5f) + (column * (cellSize.X + spacing.X)), -row * (cellSize.Y + spacing.Y));
            cell++;
        }
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        Arrange();
        Observable.EveryUpdate().Subscribe(this, static (_, grid) => grid.Arrange()).AddTo(this);
    }
}
