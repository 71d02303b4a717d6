/*
 * Checks how a scene destroys, clears and places objects. The destroy tests attach witnesses or
 * probes that write to one shared journal, call Destroy, step a frame so that it takes effect, and
 * compare the journal with the expected order. The placement tests put a box or crate under
 * parents in different states and look at the log, the parent link and the scene's roots.
 */
using System.Numerics;
using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Tests;

public sealed class SceneTests : EngineFixture
{
    /// <summary>
    /// The callback puts a Probe on the root of what is built. The template is static, so the
    /// placement tests share it.
    /// </summary>
    private static readonly ObjectTemplate crate = new("Crate", root => root.AddComponent<Probe>());

    [Fact]
    public void DestroyingATree_RunsEveryDisableThenEveryDestroy_WhileTheTreeIsWhole()
    {
        var journal = new List<string>();
        var cart = Engine.Scene.Create("cart");
        cart.Transform.Position = new Vector3(10, 0, 0);
        cart.AddComponent<Marker>();
        // Both witnesses write to the same list, so the journal shows the order between the two
        // objects and not merely within one.
        Witness(cart, "cart", journal);
        var wheel = Engine.Scene.Create("wheel", cart.Transform);
        wheel.Transform.LocalPosition = new Vector3(1, 0, 0);
        Witness(wheel, "wheel", journal);
        Engine.StepFrames(1);

        Engine.Scene.Destroy(cart);
        Engine.StepFrames(1);

        // Both disables come before either destroy, and the wheel still sees its parent in its
        // last hook. Its x is 10 + 1 = 11, which needs the cart's transform intact. The cart has
        // no parent yet reports above=True, because the upward search includes the object itself.
        Assert.Equal(
        [
            "cart.disable parent=- marker=True above=True x=10",
            "wheel.disable parent=cart marker=False above=True x=11",
            "cart.destroy parent=- marker=True above=True x=10",
            "wheel.destroy parent=cart marker=False above=True x=11",
        ], journal);
        Assert.True(cart.IsDestroyed);
        Assert.True(wheel.IsDestroyed);
        Assert.Empty(Engine.Scene.Roots);
        Assert.Null(Engine.Scene.FindFirst<Marker>());
    }

    [Fact]
    public void DestroyingAChildAlone_KeepsItsParentDuringItsHooks_ThenLeavesIt()
    {
        var journal = new List<string>();
        var cart = Engine.Scene.Create("cart");
        cart.Transform.Position = new Vector3(10, 0, 0);
        cart.AddComponent<Marker>();
        var wheel = Engine.Scene.Create("wheel", cart.Transform);
        wheel.Transform.LocalPosition = new Vector3(1, 0, 0);
        Witness(wheel, "wheel", journal);

        // No frame runs before this destroy, and the disable hook is still expected ahead of the
        // destroy hook.
        Engine.Scene.Destroy(wheel);
        Engine.StepFrames(1);

        Assert.Equal(
        [
            "wheel.disable parent=cart marker=False above=True x=11",
            "wheel.destroy parent=cart marker=False above=True x=11",
        ], journal);
        Assert.Equal(0, cart.Transform.ChildCount);
        // The link is cut after the hooks have run: the journal above still names the cart as
        // parent, while here it is gone.
        Assert.Null(wheel.Transform.Parent);
        Assert.False(cart.IsDestroyed);
    }

    [Fact]
    public void DestroyingOneComponent_RunsItsDisableAndDestroy_AndOnlyIts()
    {
        var obj = Engine.Scene.Create("lamp");
        var journal = new List<string>();
        var doomed = obj.AddComponent<Probe>();
        doomed.Label = "doomed";
        doomed.Journal = journal;
        // The second probe on the same object and the one on the child are controls: they share
        // the journal, so a destroy that spread to the object or its children would add lines.
        var kept = obj.AddComponent<Probe>();
        kept.Label = "kept";
        kept.Journal = journal;
        var child = Engine.Scene.Create("bulb", obj.Transform).AddComponent<Probe>();
        child.Label = "child";
        child.Journal = journal;
        Engine.StepFrames(1);
        // Drops what was written during set-up, so that the comparison covers the destroy alone.
        journal.Clear();

        Engine.Scene.Destroy(doomed);
        Engine.StepFrames(1);

        Assert.Equal(["doomed.disable", "doomed.destroy"], journal);
        Assert.True(doomed.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.False(obj.IsDestroyed);
        Assert.Same(kept, obj.GetComponent<Probe>());
        Assert.Single(obj.Components);
    }

    [Fact]
    public void Clear_DestroysTheLevel_AndKeepsWhatSurvivesASceneChange()
    {
        var level = Engine.Scene.Create("level");
        Engine.Scene.Create("track piece", level.Transform);
        var managers = Engine.Scene.Create("managers");
        // The flag is set on the root only; the music object is kept because it sits beneath it,
        // just as the track piece goes with its level.
        managers.SurvivesSceneChange = true;
        var music = Engine.Scene.Create("music", managers.Transform);
        var coin = Engine.Scene.Create("coin");

        Engine.Scene.Clear();
        Engine.StepFrames(1);

        Assert.Equal([managers], Engine.Scene.Roots);
        Assert.False(managers.IsDestroyed);
        Assert.False(music.IsDestroyed);
        Assert.True(level.IsDestroyed);
        Assert.True(coin.IsDestroyed);
    }

    [Theory]
    [InlineData("add", "detached")]
    [InlineData("add", "destroyed")]
    [InlineData("instantiate", "detached")]
    [InlineData("instantiate", "destroyed")]
    public void AParentNotInTheScene_IsLoggedAsAMisuse_AndTheObjectBecomesARoot(string how, string parentKind)
    {
        // Two ways to be outside the scene: an object built directly and never added, and one that
        // was in the scene but has been destroyed. The latter needs a frame for the destroy to
        // finish.
        var parent = parentKind == "detached" ? new SceneObject("shelf") : Engine.Scene.Create("shelf");
        if (parentKind == "destroyed")
        {
            Engine.Scene.Destroy(parent);
            Engine.StepFrames(1);
        }

        // Capture begins after the parent is prepared, so the warning that names the shelf comes
        // from the placement.
        using var log = Log.Capture();
        var placed = how == "add"
            ? Engine.Scene.Add(new SceneObject("box"), parent.Transform)
            : Engine.Scene.Instantiate(crate, parent: parent.Transform);

        Assert.True(log.Contains(LogLevel.Warning, "shelf"));
        Assert.Null(placed.Transform.Parent);
        // A refused parent does not lose the object: it is still placed in the scene, at the top
        // level.
        Assert.Contains(placed, Engine.Scene.Roots);
        Assert.Same(Engine.Scene, placed.Scene);
    }

    [Theory]
    [InlineData("add")]
    [InlineData("instantiate")]
    public void AParentInTheScene_TakesTheObjectWithoutAWord(string how)
    {
        var parent = Engine.Scene.Create("shelf");
        using var log = Log.Capture();

        var placed = how == "add"
            ? Engine.Scene.Add(new SceneObject("box"), parent.Transform)
            : Engine.Scene.Instantiate(crate, parent: parent.Transform);

        // No entry of any level is allowed, so a valid parent must not cause even a harmless
        // message.
        Assert.Empty(log.Entries);
        Assert.Same(parent.Transform, placed.Transform.Parent);
        Assert.DoesNotContain(placed, Engine.Scene.Roots);
    }

    /// <summary>
    /// Label and journal are set after AddComponent returns, which is early enough because the
    /// witness overrides only the two end hooks.
    /// </summary>
    private static void Witness(SceneObject obj, string label, List<string> journal)
    {
        var witness = obj.AddComponent<HookWitness>();
        witness.Label = label;
        witness.Journal = journal;
    }

    /// <summary>
    /// Has no behaviour; it exists to be found by type, on an object itself or above it.
    /// </summary>
    private sealed class Marker : Component
    {
    }

    /// <summary>Writes down, in each end hook, what the hook can still see of its tree.</summary>
    private sealed class HookWitness : Component
    {
        public string Label { get; set; } = "";

        public List<string> Journal { get; set; } = [];

        protected internal override void OnDisable() => Note("disable");

        protected internal override void OnDestroy() => Note("destroy");

        /// <summary>
        /// Reads the tree at the moment the hook runs, so a parent or component removed too early
        /// changes the line. A root prints "-" as its parent, marker looks on the object itself,
        /// above also searches its ancestors, and x is the world position, with 10 printed without
        /// decimals.
        /// </summary>
        private void Note(string hook)
            => Journal.Add($"{Label}.{hook} parent={Transform.Parent?.SceneObject.Name ?? "-"} marker={GetComponent<Marker>() is not null} " +
                $"above={GetComponentInParent<Marker>() is not null} x={Transform.Position.X:0.##}");
    }
}
