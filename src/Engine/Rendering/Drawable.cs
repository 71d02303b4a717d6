using System.Numerics;

namespace Vantorel.Engine.Rendering;

/// <summary>The base of the components the backend draws: a visible flag, a sorting order and membership of the render world's lists.</summary>
public abstract class Drawable : Component
{
    /// <summary>False keeps the component (and its place in the lists) but draws nothing.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Among transparent things at one depth, higher orders draw later (on top).</summary>
    public int SortingOrder { get; set; }

    /// <summary>The matrix from the object's space to the world (row vectors; x right, y up, z forward).</summary>
    public Matrix4x4 LocalToWorld => Transform.LocalToWorld;

    /// <inheritdoc />
    protected internal override void OnEnable() => Join(Engine.Rendering, true);

    /// <inheritdoc />
    protected internal override void OnDisable() => Join(Engine.Rendering, false);

    /// <summary>Adds this component to (or removes it from) its list in <paramref name="world"/>.</summary>
    private protected abstract void Join(RenderWorld world, bool present);
}
