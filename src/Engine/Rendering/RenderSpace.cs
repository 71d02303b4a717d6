using System.Numerics;

namespace Vantorel.Engine.Rendering;

/// <summary>Moves positions and matrices from the engine's left-handed world (x right, y up, z forward) into a right-handed drawing space by mirroring z.</summary>
/// <remarks>The picture on screen is the same in both spaces, so meshes keep their counter-clockwise front faces.</remarks>
public static class RenderSpace
{
    /// <summary>The mirror of z (its own inverse).</summary>
    public static Matrix4x4 MirrorZ { get; } = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>A world point or direction in the right-handed drawing space.</summary>
    public static Vector3 ToRightHanded(Vector3 world) => new(world.X, world.Y, -world.Z);

    /// <summary>A local-to-world matrix (row vectors) that takes mesh vertices straight into the right-handed drawing space.</summary>
    public static Matrix4x4 ToRightHanded(Matrix4x4 localToWorld) => localToWorld * MirrorZ;
}
