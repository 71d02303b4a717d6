using Vantorel.Engine.UI;
using Vantorel.UI;

namespace Vantorel.Content.Interface;

/// <summary>Writes the name of its tile's skin into a label when the tile first shows.</summary>
internal sealed class TileName : Component
{
    /// <summary>The label that shows the name.</summary>
    public TextLabel? label;

    /// <inheritdoc />
    protected override void OnStart()
    {
        var tile = Transform.Parent?.SceneObject.GetComponent<Item>();
        label?.Text = tile?.ItemSO?.Name ?? "";
    }
}
