/*
 * Checks which renderers and lights an engine's render world lists, and the world-space shapes
 * they report. Components are added to scene objects, then enabled, detached, moved or destroyed,
 * and the world's lists or the computed bounds and corners are read back.
 */
using System.Numerics;
using Vantorel.Engine.Rendering;

namespace Vantorel.Engine.Tests.Rendering;

public sealed class RenderWorldTests : EngineFixture
{
    [Fact]
    public void Renderers_JoinWhenEnabledAndLeaveWhenDisabledOrDestroyed()
    {
        var world = Engine.Rendering;
        var obj = Engine.Scene.Create("thing");
        var mesh = obj.AddComponent<MeshRenderer>();
        var sprite = obj.AddComponent<SpriteRenderer>();
        var text = obj.AddComponent<Text3D>();
        Assert.Contains(mesh, world.MeshRenderers);
        Assert.Contains(sprite, world.SpriteRenderers);
        Assert.Contains(text, world.Texts);

        // The mesh leaves through its own Enabled flag and the sprite through its inactive object,
        // so both ways out are covered.
        mesh.Enabled = false;
        obj.SetActive(false);
        Assert.Empty(world.MeshRenderers);
        Assert.Empty(world.SpriteRenderers);

        // Both switches go back on before the destroy, so the empty lists at the end come from the
        // destroy and not from the earlier disabling.
        obj.SetActive(true);
        mesh.Enabled = true;
        Engine.Scene.Destroy(obj);
        Engine.StepFrames(1);
        Assert.Empty(world.MeshRenderers);
        Assert.Empty(world.Texts);
    }

    [Fact]
    public void DetachedObjects_AreNotDrawnUntilTheyEnterTheScene()
    {
        var detached = Primitives.Create(PrimitiveShape.Sphere, "ball");
        Assert.Empty(Engine.Rendering.MeshRenderers);

        // Parenting under an object that is in the scene brings the detached ball in, and its
        // renderer joins the world without a separate Add call.
        detached.Transform.SetParent(Engine.Scene.Create("root").Transform, keepWorld: false);

        var renderer = Assert.Single(Engine.Rendering.MeshRenderers);
        Assert.Same(Mesh.GetPrimitive(PrimitiveShape.Sphere), renderer.Mesh);
        Assert.Equal(PrimitiveShape.Sphere, renderer.Primitive);
    }

    [Fact]
    public void EachEngine_HasItsOwnWorld()
    {
        var first = Engine.Rendering;
        Engine.Scene.Create("lit").AddComponent<Light>();
        Assert.Same(first, Engine.Rendering);
        Assert.NotNull(first.MainLight);

        // The second engine starts while the first still runs with a light, so a list shared
        // between engines would show up as a non-empty one.
        using var next = NewEngine();

        Assert.NotSame(first, next.Rendering);
        Assert.Empty(next.Rendering.Lights);
    }

    [Fact]
    public void WorldBounds_FollowTheTransform()
    {
        var obj = Primitives.Create(Engine.Scene, PrimitiveShape.Cube);
        // The unit cube reaches 0.5 from its centre. Scaled by 2 along X that becomes 1, giving 10
        // - 1 = 9 to 10 + 1 = 11, while Y and Z keep 0.5.
        obj.Transform.Position = new Vector3(10f, 0f, 0f);
        obj.Transform.LocalScale = new Vector3(2f, 1f, 1f);

        var bounds = obj.GetComponent<MeshRenderer>()!.WorldBounds;

        Assert.Equal(new Vector3(9f, -0.5f, -0.5f), bounds.Min);
        Assert.Equal(new Vector3(11f, 0.5f, 0.5f), bounds.Max);
    }

    [Fact]
    public void SpriteCorners_LieInTheObjectPlaneOrFaceTheView()
    {
        var sprite = Engine.Scene.Create("bar").AddComponent<SpriteRenderer>();
        sprite.Size = new Vector2(2f, 1f);
        sprite.Transform.Position = new Vector3(0f, 0f, 5f);
        Span<Vector3> corners = stackalloc Vector3[4];

        sprite.GetWorldCorners(corners, Vector3.UnitX, Vector3.UnitY);
        Assert.Equal(new Vector3(-1f, -0.5f, 5f), corners[0]);
        Assert.Equal(new Vector3(1f, 0.5f, 5f), corners[2]);

        sprite.Billboard = true;
        // A billboard takes its axes from the arguments. With right along Z, the half width of 1
        // moves corner 0 from Z = 5 to 4 and leaves X at 0.
        sprite.GetWorldCorners(corners, Vector3.UnitZ, Vector3.UnitY);
        Assert.Equal(new Vector3(0f, -0.5f, 4f), corners[0]);
    }
}
