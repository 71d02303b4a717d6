/*
 * Checks the step from engine space to raylib's: matrices and points are mirrored in z, and
 * colours become bytes. The matrix test draws a point through ModelMatrix and compares it with the
 * same point moved by the engine's matrix and then mirrored.
 */
using System.Numerics;
using Vantorel.Desktop.Drawing;
using Vantorel.Engine;

namespace Vantorel.Desktop.Tests.Drawing;

public sealed class WorldSpaceTests
{
    [Fact]
    public void ModelMatrix_TakesMeshPointsToTheMirroredWorldInRaylibOrder()
    {
        // Scaling takes (0, 1, 1) to (0, 2, 2), the turn to (2, 2, 0) and the move to (3, 4, 3),
        // which mirrors to (3, 4, -3).
        var localToWorld = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateFromQuaternion(MathUtil.Euler(0f, 90f, 0f)) * Matrix4x4.CreateTranslation(1f, 2f, 3f);
        var local = new Vector3(0f, 1f, 1f);

        // raylib multiplies column vectors, which is the transpose's row-vector product.
        var drawn = Vector3.Transform(local, Matrix4x4.Transpose(WorldSpace.ModelMatrix(localToWorld)));

        var world = Vector3.Transform(local, localToWorld);
        Assert.Equal(WorldSpace.ToDrawing(world), drawn);
        Assert.Equal(new Vector3(3f, 4f, -3f), WorldSpace.ToDrawing(world), new Vector3EqualityComparer());
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0, 0, 0)]
    [InlineData(1f, 0.5f, 1f, 255, 128, 255)]
    [InlineData(2f, -1f, 0.25f, 255, 0, 64)]
    public void Colours_BecomeClampedBytes(float r, float g, float a, int red, int green, int alpha)
    {
        var color = WorldSpace.ToRaylib(new Color(r, g, 0f, a));

        Assert.Equal((red, green, 0, alpha), (color.R, color.G, color.B, color.A));
    }

    private sealed class Vector3EqualityComparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-4f;

        /// <summary>
        /// Points that are only nearly equal must not hash apart, so the hash is constant.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
