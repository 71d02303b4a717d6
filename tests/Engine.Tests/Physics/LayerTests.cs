/*
 * Checks that a pair of layers set to ignore each other produces neither trigger overlaps nor
 * solid contacts. The rule is set on the physics world first, objects then get their layers before
 * the first step, and Recorder lists or a fall through the floor show the result.
 */
using System.Numerics;
using Vantorel.Engine.Physics;

namespace Vantorel.Engine.Tests.Physics;

public sealed class LayerTests : IDisposable
{
    private const int ProjectileLayer = 8;
    private const int CharacterLayer = 9;

    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void IgnoredLayers_DoNotOverlap()
    {
        scene.Physics.IgnoreLayerCollision(ProjectileLayer, CharacterLayer);
        var character = scene.Box("Character", Vector3.Zero, new Vector3(1f, 2f, 1f));
        character.Layer = CharacterLayer;
        var projectile = scene.Ball("Projectile", Vector3.Zero, 0.2f, trigger: true);
        projectile.Layer = ProjectileLayer;
        // Left on its default layer and overlapping the projectile, the obstacle proves that the
        // projectile still reports others. It overlaps the character too, but neither is a
        // trigger, so the character hears nothing.
        var obstacle = scene.Box("Obstacle", new Vector3(0f, 0f, 0.3f), Vector3.One);
        scene.Steps(2);

        // Asked with the layers swapped, because the rule holds for the pair in either order.
        Assert.True(scene.Physics.GetIgnoreLayerCollision(CharacterLayer, ProjectileLayer));
        Assert.Equal(["enter Obstacle"], projectile.GetComponent<Recorder>()!.Heard);
        Assert.Empty(character.GetComponent<Recorder>()!.Heard);
        Assert.Equal(["enter Projectile"], obstacle.GetComponent<Recorder>()!.Heard);
    }

    [Fact]
    public void IgnoredLayers_DoNotTouch()
    {
        scene.Physics.IgnoreLayerCollision(ProjectileLayer, CharacterLayer);
        scene.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f)).Layer = CharacterLayer;
        var box = scene.Box("Falling", new Vector3(0f, 1f, 0f), Vector3.One);
        box.Layer = ProjectileLayer;
        box.AddComponent<Rigidbody>();
        scene.Steps(50);

        // The box starts at y 1 above a floor whose top is y 0, so a height below -1 means it fell
        // straight through.
        Assert.True(box.Transform.Position.Y < -1f, $"y {box.Transform.Position.Y}");
        Assert.Empty(box.GetComponent<Recorder>()!.Heard);
    }
}
