namespace Vantorel.Engine.Rendering;

/// <summary>The built-in meshes a renderer can show without a mesh of its own.</summary>
public enum PrimitiveShape
{
    /// <summary>A cube of side 1.</summary>
    Cube,

    /// <summary>A sphere of diameter 1.</summary>
    Sphere,

    /// <summary>An upright cylinder of diameter 1 and height 2.</summary>
    Cylinder,

    /// <summary>An upright capsule of diameter 1 and height 2.</summary>
    Capsule,

    /// <summary>A flat 10 x 10 square in the xz plane, facing up.</summary>
    Plane,

    /// <summary>A flat 1 x 1 square in the xy plane, facing back (-z).</summary>
    Quad,
}
