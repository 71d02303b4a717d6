using System.Numerics;
using Raylib_cs;

namespace Vantorel.Desktop.Drawing;

/// <summary>Emits textured quads in engine space into raylib's batch (sprites and particles).</summary>
public static class TexturedQuad
{
    /// <summary>One quad from four corners (bottom left, bottom right, top right, top left), the texture's top row at the top.</summary>
    public static void Emit(ReadOnlySpan<Vector3> corners, Raylib_cs.Color color, bool flipX = false, bool flipY = false)
    {
        var left = flipX ? 1f : 0f;
        var right = 1f - left;
        var top = flipY ? 1f : 0f;
        var bottom = 1f - top;
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(corners[0], left, bottom);
        Vertex(corners[1], right, bottom);
        Vertex(corners[2], right, top);
        Vertex(corners[3], left, top);
    }

    private static void Vertex(Vector3 engine, float u, float v)
    {
        var p = WorldSpace.ToDrawing(engine);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
