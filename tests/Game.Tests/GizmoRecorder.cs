/*
 * Lets tests check gizmo drawing without a screen. A draw call adds a tuple holding the colour and
 * matrix of that moment, so later changes to either leave earlier entries as they were. Positions
 * and sizes are not kept.
 */
using System.Numerics;
using Vantorel.Engine;

namespace Vantorel.Tests;

/// <summary>Gizmos that remember what was drawn, in which colour and under which matrix.</summary>
public sealed class GizmoRecorder : IGizmos
{
    public List<(string Kind, Vector4 Color, Matrix4x4 Matrix)> Shapes { get; } = [];

    public Vector4 Color { get; set; } = Vector4.One;

    public Matrix4x4 Matrix { get; set; } = Matrix4x4.Identity;

    public void DrawLine(Vector3 from, Vector3 to) => Shapes.Add(("line", Color, Matrix));

    /// <summary>
    /// The kind for a wire cube is plain "wire", which a test must match exactly.
    /// </summary>
    public void DrawWireCube(Vector3 center, Vector3 size) => Shapes.Add(("wire", Color, Matrix));

    public void DrawWireSphere(Vector3 center, float radius) => Shapes.Add(("wire sphere", Color, Matrix));

    public void DrawCube(Vector3 center, Vector3 size) => Shapes.Add(("cube", Color, Matrix));

    public void DrawSphere(Vector3 center, float radius) => Shapes.Add(("sphere", Color, Matrix));
}
