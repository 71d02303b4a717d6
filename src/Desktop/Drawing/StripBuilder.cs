using System.Numerics;
using Raylib_cs;

namespace Vantorel.Desktop.Drawing;

/// <summary>Emits a flat band through points, turned to face the view, as quads in raylib's batch (lines and trails).</summary>
public static class StripBuilder
{
    /// <summary>Starts a band: plain colour, no texture, seen from both sides.</summary>
    public static void Begin()
    {
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
    }

    /// <summary>Ends a band.</summary>
    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The two edge points of the band at <paramref name="point"/>, its direction <paramref name="along"/>, as wide as <paramref name="width"/>.</summary>
    public static (Vector3 Left, Vector3 Right) Edges(Vector3 point, Vector3 along, float width, Vector3 viewPosition)
    {
        var toView = viewPosition - point;
        var side = Vector3.Cross(along, toView);
        if (side.LengthSquared() < 1e-12f)
        {
            side = Vector3.Cross(along, Vector3.UnitY);
            if (side.LengthSquared() < 1e-12f)
            {
                side = Vector3.UnitX;
            }
        }

        side = Vector3.Normalize(side) * (width * 0.5f);
        return (point - side, point + side);
    }

    /// <summary>Emits one quad between two cross-sections of the band (engine space).</summary>
    public static void Segment((Vector3 Left, Vector3 Right) from, (Vector3 Left, Vector3 Right) to, Raylib_cs.Color fromColor, Raylib_cs.Color toColor)
    {
        Vertex(from.Left, fromColor);
        Vertex(from.Right, fromColor);
        Vertex(to.Right, toColor);
        Vertex(to.Left, toColor);
    }

    /// <summary>The direction of the band at a point, from its neighbours before and after.</summary>
    public static Vector3 Along(Vector3 previous, Vector3 next)
    {
        var along = next - previous;
        return along.LengthSquared() > 1e-12f ? Vector3.Normalize(along) : Vector3.UnitZ;
    }

    private static void Vertex(Vector3 engine, Raylib_cs.Color color)
    {
        var p = WorldSpace.ToDrawing(engine);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
