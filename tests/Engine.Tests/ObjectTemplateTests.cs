/*
 * Checks that a template stores an object tree outside the scene and that Instantiate makes
 * independent live copies of it. A shared static template, a root with one child and a Counter on
 * both, serves most tests, while the fixture's engine supplies the scene that receives the copies.
 * Because that template is shared, tests change the copies and leave the stored tree alone.
 */
using System.Numerics;

namespace Vantorel.Engine.Tests;

public sealed class ObjectTemplateTests : EngineFixture
{
    private sealed class Counter : Component
    {
        public int count;
        public int authored;

        /// <summary>
        /// Counts authoring calls, so a test can tell that the step ran once on the stored tree.
        /// </summary>
        protected internal override void OnAuthored() => authored++;
    }

    /// <summary>
    /// Adds a component while authoring is under way, so the object's component set grows during
    /// that pass.
    /// </summary>
    private sealed class AddsACounterWhenAuthored : Component
    {
        protected internal override void OnAuthored() => SceneObject.AddComponent<Counter>();
    }

    /// <summary>
    /// The root's count of 5 and the child's default of 0 differ, so a copy shows which Counter it
    /// came from.
    /// </summary>
    private static readonly ObjectTemplate tile = new("Tile", root =>
    {
        root.Transform.LocalPosition = new Vector3(1, 2, 3);
        root.AddComponent<Counter>().count = 5;
        var child = new SceneObject("Label");
        child.Transform.SetParent(root.Transform);
        child.AddComponent<Counter>();
    });

    [Fact]
    public void AnAuthoringStepThatAddsAComponent_BuildsTheTemplate()
    {
        // Capture starts before the template is made, so an error logged while building or while
        // copying would be seen.
        using var log = global::Vantorel.Engine.Logging.Log.Capture();
        var volume = new ObjectTemplate("Volume", root => root.AddComponent<AddsACounterWhenAuthored>());

        var copy = Engine.Scene.Instantiate(volume);

        Assert.NotNull(copy.GetComponent<Counter>());
        Assert.DoesNotContain(log.Entries, e => e.Level == global::Vantorel.Engine.Logging.LogLevel.Error);
    }

    [Fact]
    public void InstantiatingTwice_GivesTwoIndependentTrees()
    {
        var first = Engine.Scene.Instantiate(tile);
        var second = Engine.Scene.Instantiate(tile, new Vector3(9, 0, 0));
        // Changes to the first copy, on the root and on the child, must show up neither in the
        // second copy nor in the template.
        first.GetComponent<Counter>()!.count = 42;
        first.Transform.GetChild(0).SceneObject.Name = "Renamed";

        Assert.NotSame(first, second);
        Assert.Equal(5, second.GetComponent<Counter>()!.count);
        Assert.Equal("Label", second.Transform.GetChild(0).SceneObject.Name);
        Assert.Equal(new Vector3(1, 2, 3), first.Transform.Position);
        Assert.Equal(new Vector3(9, 0, 0), second.Transform.Position);
        // Two roots: the children hang below their parents, and the stored tree is not in the
        // scene.
        Assert.Equal(2, Engine.Scene.Roots.Count);
    }

    /// <summary>
    /// The stored tree has run its authoring step once yet has no scene, and reading it adds
    /// nothing to the scene's roots.
    /// </summary>
    [Fact]
    public void TheStoredTree_IsReadableButNeverLive()
    {
        var root = tile.Root;
        Assert.Null(root.Scene);
        Assert.Equal("Tile", root.Name);
        Assert.Equal(new Vector3(1, 2, 3), root.Transform.LocalPosition);
        Assert.Equal(1, root.GetComponent<Counter>()!.authored);
        Assert.Empty(Engine.Scene.Roots);
    }

    [Fact]
    public void InstantiatingAComponent_ReturnsTheSameComponentOnTheCopy()
    {
        // Starts from the child's component, so what gets copied is the "Label" object, placed
        // under "grid" instead of under a copied tile.
        var templateCounter = tile.Root.Transform.GetChild(0).SceneObject.GetComponent<Counter>()!;
        var parent = Engine.Scene.Create("grid");

        var copy = Engine.Scene.Instantiate(templateCounter, parent: parent.Transform);

        Assert.NotNull(copy);
        Assert.NotSame(templateCounter, copy);
        Assert.Equal("Label", copy!.SceneObject.Name);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Same(Engine.Scene, copy.SceneObject.Scene);
    }

    [Fact]
    public void ALiveCopy_CanBeCopiedAgain_ButAPlainObjectCannot()
    {
        var live = Engine.Scene.Instantiate(tile);
        var again = Engine.Scene.Instantiate(live);
        // Capture begins after the two valid copies, so the error found below comes from the plain
        // object, for which Instantiate returns null instead of throwing.
        using var log = global::Vantorel.Engine.Logging.Log.Capture();
        var plain = Engine.Scene.Instantiate(Engine.Scene.Create("plain"));

        Assert.NotNull(again);
        Assert.Equal(5, again!.GetComponent<Counter>()!.count);
        Assert.Null(plain);
        Assert.True(log.Contains(global::Vantorel.Engine.Logging.LogLevel.Error, "not made from a template"));
    }
}
