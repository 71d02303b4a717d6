using System.Numerics;
using Vantorel.Engine.Rendering;

namespace Vantorel.Desktop.Drawing;

/// <summary>Carries engine positions, directions and matrices into the drawing space of OpenGL.</summary>
/// <remarks>
/// The engine's world is left-handed (x right, y up, z forward) and OpenGL's is right-handed, so the drawing space is the
/// engine's world with z negated. Positions, directions, normals and the camera all go through this one mirror, which
/// leaves the picture the right way round and keeps counter-clockwise front faces counter-clockwise on screen.
/// Meshes are uploaded in their own engine space; the model matrix carries the mirror. The mirror itself is the engine's
/// <see cref="RenderSpace"/>, so every backend mirrors the same way.
/// </remarks>
public static class WorldSpace
{
    /// <summary>An engine point or direction in drawing space.</summary>
    public static Vector3 ToDrawing(Vector3 engine) => RenderSpace.ToRightHanded(engine);

    /// <summary>The drawing-space model matrix of an engine local-to-world matrix, in the column order raylib reads.</summary>
    public static Matrix4x4 ModelMatrix(in Matrix4x4 localToWorld) => Matrix4x4.Transpose(RenderSpace.ToRightHanded(localToWorld));

    /// <summary>An engine colour as a raylib colour.</summary>
    public static Raylib_cs.Color ToRaylib(Engine.Color color) => new(
        ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>An engine colour as a raylib colour with its alpha multiplied by <paramref name="alpha"/>.</summary>
    public static Raylib_cs.Color ToRaylib(Engine.Color color, float alpha) => new(
        ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A * alpha));

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
