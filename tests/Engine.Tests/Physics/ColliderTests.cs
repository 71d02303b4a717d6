/*
 * Checks what colliders compute from their own shape and transform: the closest point, the world
 * bounds and the gizmo outline. No physics step is taken, so the answers come straight from the
 * current component and transform values. Box builds a sized collider for the closest-point cases,
 * and CountingGizmos stands in for the drawing target, tallying calls instead of drawing.
 */
using System.Numerics;
using Vantorel.Engine.Physics;

namespace Vantorel.Engine.Tests.Physics;

public sealed class ColliderTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// In the capsule case (2, 5, 0), height 3 and radius 0.5 leave a core segment from y -1 to 1.
    /// Its nearest end is (0, 1, 0), and going 0.5 from there along (2, 4) gives (0.2236, 1.4472,
    /// 0). Points inside a shape come back unchanged.
    /// </summary>
    [Theory]
    [InlineData("box", 5f, 0.5f, 0f, 1f, 0.5f, 0f)]
    [InlineData("box", 0.5f, 0.2f, -0.3f, 0.5f, 0.2f, -0.3f)]
    [InlineData("turned long box", 0f, 0f, 5f, 0f, 0f, 2f)]
    [InlineData("sphere", 0f, 5f, 0f, 0f, 2f, 0f)]
    [InlineData("sphere", 0.2f, 1.3f, 0f, 0.2f, 1.3f, 0f)]
    [InlineData("capsule", 2f, 5f, 0f, 0.2236f, 1.4472f, 0f)]
    [InlineData("capsule", 3f, 0.5f, 0f, 0.5f, 0.5f, 0f)]
    [InlineData("capsule along x", 0f, 3f, 0f, 0f, 0.5f, 0f)]
    public void ClosestPoint_LiesOnTheShape_OrIsThePointItselfInside(string shape, float x, float y, float z, float expectedX, float expectedY, float expectedZ)
    {
        var obj = scene.Engine.Scene.Create(shape);
        Collider collider = shape switch
        {
            "box" => Box(obj, new Vector3(2f)),
            "turned long box" => Box(obj, new Vector3(4f, 1f, 1f)),
            "sphere" => obj.AddComponent<SphereCollider>(),
            _ => obj.AddComponent<CapsuleCollider>(),
        };
        switch (collider)
        {
            case SphereCollider sphere:
                sphere.Center = new Vector3(0f, 1f, 0f);
                sphere.Radius = 1f;
                break;
            case CapsuleCollider capsule:
                capsule.Height = 3f;
                capsule.Axis = shape == "capsule along x" ? 0 : 1;
                break;
        }

        if (shape == "turned long box")
        {
            // Turning 90 degrees about y lays the box's length of 4 along z, so the point at z 5
            // maps to the end face at z 2.
            obj.Transform.Rotation = MathUtil.Euler(0f, 90f, 0f);
        }

        var closest = collider.ClosestPoint(new Vector3(x, y, z));

        Assert.Equal(expectedX, closest.X, 1e-3f);
        Assert.Equal(expectedY, closest.Y, 1e-3f);
        Assert.Equal(expectedZ, closest.Z, 1e-3f);
    }

    [Fact]
    public void Bounds_FollowTheObjectsScaleAndPlace()
    {
        var obj = scene.Box("Scaled", new Vector3(1f, 2f, 3f), new Vector3(1f, 2f, 1f));
        // Scale multiplies the size by axis: (1, 2, 1) becomes (2, 2, 1), while the centre stays
        // at the object's position.
        obj.Transform.LocalScale = new Vector3(2f, 1f, 1f);

        var bounds = obj.GetComponent<BoxCollider>()!.Bounds;

        Assert.Equal(new Vector3(1f, 2f, 3f), bounds.Center);
        Assert.Equal(new Vector3(2f, 2f, 1f), bounds.Size);
    }

    [Fact]
    public void Gizmos_OutlineEachShape_AndLeaveTheDrawingStateAsItWas()
    {
        var obj = scene.Engine.Scene.Create("Shapes");
        obj.AddComponent<BoxCollider>();
        obj.AddComponent<SphereCollider>();
        obj.AddComponent<CapsuleCollider>();
        // White is set up front so that a collider which changes the colour and fails to put it
        // back is caught by the asserts after the loop. The matrix starts as identity for the same
        // purpose.
        var gizmos = new CountingGizmos { Color = Vector4.One };

        foreach (var component in obj.Components)
        {
            component.DrawGizmos(gizmos);
        }

        // The totals cover the three colliders together: one cube, three spheres and four lines.
        Assert.Equal((1, 3, 4), (gizmos.Cubes, gizmos.Spheres, gizmos.Lines));
        Assert.Equal(Vector4.One, gizmos.Color);
        Assert.Equal(Matrix4x4.Identity, gizmos.Matrix);
    }

    private static BoxCollider Box(SceneObject obj, Vector3 size)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>
    /// Wire and solid variants share a counter, so the tally tells which shape was drawn but not in
    /// which style.
    /// </summary>
    private sealed class CountingGizmos : IGizmos
    {
        public Vector4 Color { get; set; }

        public Matrix4x4 Matrix { get; set; } = Matrix4x4.Identity;

        public int Cubes { get; private set; }

        public int Spheres { get; private set; }

        public int Lines { get; private set; }

        public void DrawLine(Vector3 from, Vector3 to) => Lines++;

        public void DrawWireCube(Vector3 center, Vector3 size) => Cubes++;

        public void DrawWireSphere(Vector3 center, float radius) => Spheres++;

        public void DrawCube(Vector3 center, Vector3 size) => Cubes++;

        public void DrawSphere(Vector3 center, float radius) => Spheres++;
    }
}
