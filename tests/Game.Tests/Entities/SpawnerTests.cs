/*
 * Checks that a Spawner copies its templates into the scene, places the copies and emits the
 * result of each Spawn as one list. The Spawner helper builds it away from the origin, turned by
 * 90 degrees, and subscribes batches to its output, so a test calls Spawn and inspects the lists
 * collected there. The last two tests instantiate a spawner from a template instead, to see which
 * parent it ends up with.
 */
using System.Numerics;
using R3;
using Vantorel.Engine;
using Vantorel.Entities;

namespace Vantorel.Tests.Entities;

public sealed class SpawnerTests : EngineTest
{
    /// <summary>
    /// Holds one inner list per emission, so its length tells an empty batch from no batch at all.
    /// </summary>
    private readonly List<List<SceneObject>> batches = [];

    [Fact]
    public void ThreeTemplates_AreCopiedAtTheSpawner_UnderTheParent_InTemplateOrder()
    {
        // The templates stand at (1, 1, 1) and the spawner at (10, 0, 5), so a copy left at its
        // template's place would fail the position check.
        var spawner = Spawner(Template("a", Vector3.One), Template("b", Vector3.One), Template("c", Vector3.One));
        var parent = Engine.Scene.Create("parent");
        spawner.parent = parent.Transform;

        spawner.Spawn();

        var batch = Assert.Single(batches);
        Assert.Equal(["a", "b", "c"], batch.Select(o => o.Name));
        Assert.All(batch, o => Assert.Same(parent.Transform, o.Transform.Parent));
        Assert.All(batch, o => Assert.Equal(spawner.Transform.Position, o.Transform.Position));
        Assert.All(batch, o => Assert.Equal(spawner.Transform.Rotation.Y, o.Transform.Rotation.Y, 1e-5f));
    }

    [Fact]
    public void WithoutTheSpawnersPlace_EachCopyStandsWhereItsTemplateDoes()
    {
        var spawner = Spawner(Template("a", new Vector3(1f, 2f, 3f)), Template("b", new Vector3(-4f, 0f, 0f)));
        // No parent is assigned either, so the copies are expected at the top of the scene.
        spawner.useSpawnerTransform = false;

        spawner.Spawn();

        Assert.Equal([new Vector3(1f, 2f, 3f), new Vector3(-4f, 0f, 0f)], batches[0].Select(o => o.Transform.Position));
        Assert.All(batches[0], o => Assert.Null(o.Transform.Parent));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void UnderAMovedAndTurnedParent_EachCopyStandsAtItsWorldPlace(bool useSpawnerTransform)
    {
        var turned = MathUtil.Euler(0f, 30f, 0f);
        var spawner = Spawner(new ObjectTemplate("a", root => root.Transform.SetPositionAndRotation(new Vector3(1f, 2f, 3f), turned)));
        spawner.useSpawnerTransform = useSpawnerTransform;
        var parent = Engine.Scene.Create("parent");
        // With the parent both moved and turned, a copy whose world place was stored as its local
        // one would miss in position and rotation.
        parent.Transform.SetPositionAndRotation(new Vector3(-7f, 1f, 2f), MathUtil.Euler(0f, -45f, 0f));
        spawner.parent = parent.Transform;

        spawner.Spawn();

        var copy = Assert.Single(Assert.Single(batches)).Transform;
        var (position, rotation) = useSpawnerTransform ? (spawner.Transform.Position, spawner.Transform.Rotation) : (new Vector3(1f, 2f, 3f), turned);
        Assert.Same(parent.Transform, copy.Parent);
        Assert.InRange(Vector3.Distance(position, copy.Position), 0f, 1e-4f);
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared: 1 means equal.
        Assert.InRange(MathF.Abs(Quaternion.Dot(rotation, copy.Rotation)), 0.9999f, 1.0001f);
    }

    [Fact]
    public void NoEntries_EmitNothing_AndOnlyEmptyEntries_EmitAnEmptyBatch()
    {
        var spawner = Spawner();
        spawner.Spawn();
        Assert.Empty(batches);

        // Null entries are skipped, but a list that has entries still emits, here a batch with no
        // copies. An empty list emits nothing.
        spawner.objects = [null, null];
        spawner.Spawn();

        Assert.Empty(Assert.Single(batches));
    }

    [Fact]
    public void AnAuthoredSpawner_SpawnsUnderItself()
    {
        var template = new ObjectTemplate("spawner", root => root.AddComponent<Spawner>());

        var spawner = Engine.Scene.Instantiate(template).GetComponent<Spawner>()!;

        // The template gave no parent, so instantiating it must have filled in the spawner's own
        // transform.
        Assert.Same(spawner.Transform, spawner.parent);
    }

    [Fact]
    public void AnAuthoredSpawner_KeepsTheParentItWasGiven()
    {
        var template = new ObjectTemplate("spawner", root =>
        {
            var copies = new SceneObject("copies", root.Transform);
            // Assigned while the template is being built, so the default must not replace it. The
            // child is local to this builder, which is why the check below goes by name.
            root.AddComponent<Spawner>().parent = copies.Transform;
        });

        var spawner = Engine.Scene.Instantiate(template).GetComponent<Spawner>()!;

        Assert.Equal("copies", spawner.parent!.SceneObject.Name);
    }

    private Spawner Spawner(params ObjectTemplate?[] templates)
    {
        var spawner = Engine.Scene.Create("spawner").AddComponent<Spawner>();
        spawner.Transform.Position = new Vector3(10f, 0f, 5f);
        spawner.Transform.Rotation = MathUtil.Euler(0f, 90f, 0f);
        spawner.objects = [.. templates];
        // Subscribed before the spawner is handed out, so no batch of a later Spawn is missed.
        spawner.Spawned.Subscribe(batches.Add);
        return spawner;
    }

    private static ObjectTemplate Template(string name, Vector3 position)
        => new(name, root => root.Transform.LocalPosition = position);
}
