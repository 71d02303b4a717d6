using Vantorel.Engine;

namespace Vantorel.Desktop.Drawing;

/// <summary>Draws one kind of engine component: it takes the frame's components of its kind during the scene walk, then draws them.</summary>
public interface IComponentDrawer
{
    /// <summary>Takes <paramref name="component"/> for this frame when it is of this drawer's kind; false leaves it to the next drawer.</summary>
    bool Collect(Component component);

    /// <summary>Forgets the components taken last frame.</summary>
    void Clear();
}
