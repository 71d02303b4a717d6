using System.Numerics;
using Raylib_cs;
using Vantorel.Engine;

namespace Vantorel.Desktop.Drawing;

/// <summary>Gizmo shapes drawn with raylib's wire and solid shapes, in engine space carried through the drawing mirror.</summary>
/// <remarks>Call only between raylib's 3D mode begin and end.</remarks>
public sealed class RaylibGizmos : IGizmos
{
    private Raylib_cs.Color color = new(255, 255, 255, 255);
    private Matrix4x4 matrix = Matrix4x4.Identity;
    private Matrix4x4 drawingMatrix = WorldSpace.ModelMatrix(Matrix4x4.Identity);

    /// <inheritdoc />
    public Vector4 Color
    {
        get => new(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);
        set => color = WorldSpace.ToRaylib(new Engine.Color(value.X, value.Y, value.Z, value.W));
    }

    /// <inheritdoc />
    public Matrix4x4 Matrix
    {
        get => matrix;
        set
        {
            matrix = value;
            drawingMatrix = WorldSpace.ModelMatrix(value);
        }
    }

    /// <summary>Puts the colour and matrix back to white and world space before a component draws.</summary>
    public void Reset()
    {
        color = new Raylib_cs.Color(255, 255, 255, 255);
        Matrix = Matrix4x4.Identity;
    }

    /// <inheritdoc />
    public void DrawLine(Vector3 from, Vector3 to)
    {
        Begin();
        Raylib.DrawLine3D(from, to, color);
        End();
    }

    /// <inheritdoc />
    public void DrawWireCube(Vector3 center, Vector3 size)
    {
        Begin();
        Raylib.DrawCubeWiresV(center, size, color);
        End();
    }

    /// <inheritdoc />
    public void DrawWireSphere(Vector3 center, float radius)
    {
        Begin();
        Raylib.DrawSphereWires(center, radius, 8, 12, color);
        End();
    }

    /// <inheritdoc />
    public void DrawCube(Vector3 center, Vector3 size)
    {
        Begin();
        Raylib.DrawCubeV(center, size, color);
        End();
    }

    /// <inheritdoc />
    public void DrawSphere(Vector3 center, float radius)
    {
        Begin();
        Raylib.DrawSphereEx(center, radius, 8, 12, color);
        End();
    }

    private void Begin()
    {
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(drawingMatrix);
    }

    private static void End() => Rlgl.PopMatrix();
}
