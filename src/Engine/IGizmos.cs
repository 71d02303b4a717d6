using System.Numerics;

namespace Vantorel.Engine;

/// <summary>Helper shapes drawn over the scene when gizmos are shown; positions are in world space.</summary>
public interface IGizmos
{
    /// <summary>The colour of the shapes drawn next (RGBA, 0..1).</summary>
    Vector4 Color { get; set; }

    /// <summary>The matrix applied to the shapes drawn next (identity: world space).</summary>
    Matrix4x4 Matrix { get; set; }

    /// <summary>A line between two points.</summary>
    void DrawLine(Vector3 from, Vector3 to);

    /// <summary>The edges of a box.</summary>
    void DrawWireCube(Vector3 center, Vector3 size);

    /// <summary>The outline of a sphere.</summary>
    void DrawWireSphere(Vector3 center, float radius);

    /// <summary>A solid box.</summary>
    void DrawCube(Vector3 center, Vector3 size);

    /// <summary>A solid sphere.</summary>
    void DrawSphere(Vector3 center, float radius);
}
