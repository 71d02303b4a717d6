/*
 * Follows a target from a trigger volume through a TargetInjector to its receivers, by moving
 * walkers in and out of a volume at the origin. An entry makes the injector store the object and
 * hand it on; an exit can hand on none. Each test sets its options and then steps a frame before
 * the first move, so that the injector is ready with its trigger and receivers. Heard lists what a
 * receiver was given, with "none" for a release.
 */
using System.Numerics;
using Vantorel.Engine.Logging;
using Vantorel.Utility;

namespace Vantorel.Tests.Utility;

public sealed class TargetInjectorTests : TriggerScene
{
    private static readonly Vector3 inside = Vector3.Zero;

    [Fact]
    public void Entering_TargetsEveryReceiver_AndLeavingReleasesIt()
    {
        var (injector, mover, watcher) = Injector();
        var player = Walker("player");
        Engine.StepFrames(1);

        MoveTo(player, inside);
        Assert.Same(player, mover.Target);
        Assert.Same(player, watcher.Target);
        Assert.Same(player, injector.Target);

        // Leaving hands none to both receivers. The mover drops its target, while the watcher
        // ignores none and still holds the player.
        MoveTo(player, away);
        Assert.Null(mover.Target);
        Assert.Same(player, watcher.Target);
        Assert.Null(injector.Target);
    }

    [Fact]
    public void HoldFirstEntered_IgnoresOthersUntilTheHeldOneLeaves()
    {
        var (injector, mover, _) = Injector();
        injector.holdFirstEntered = true;
        var first = Walker("first");
        var second = Walker("second");
        var third = Walker("third");
        Engine.StepFrames(1);

        MoveTo(first, inside);
        // The second walker is turned away and not queued. It is still inside when the first
        // leaves, yet the third, which enters later, becomes the next target.
        MoveTo(second, inside);
        Assert.Same(first, mover.Target);
        MoveTo(first, away);
        MoveTo(third, inside);

        Assert.Equal(["first", "none", "third"], mover.Heard);
    }

    [Fact]
    public void WithoutHold_EachEntryReplacesTheTarget_AndTheReplacedOnesExitIsIgnored()
    {
        var (_, mover, _) = Injector();
        var first = Walker("first");
        var second = Walker("second");
        Engine.StepFrames(1);

        MoveTo(first, inside);
        MoveTo(second, inside);
        // By now the second walker is the target, so the first one's exit does not match it and no
        // "none" is handed on.
        MoveTo(first, away);

        Assert.Equal(["first", "second"], mover.Heard);
        Assert.Same(second, mover.Target);
    }

    [Fact]
    public void WithoutReleaseOnExit_TheTargetStays()
    {
        var (injector, mover, _) = Injector();
        // With this off, an exit changes neither the receivers' target nor the injector's own.
        injector.releaseTargetOnExit = false;
        var player = Walker("player");
        Engine.StepFrames(1);

        MoveTo(player, inside);
        MoveTo(player, away);

        Assert.Same(player, mover.Target);
        Assert.Same(player, injector.Target);
    }

    [Fact]
    public void SetNullTarget_LetsTheNextEntryInWithoutTellingTheReceivers()
    {
        var (injector, mover, _) = Injector();
        injector.holdFirstEntered = true;
        var first = Walker("first");
        var second = Walker("second");
        Engine.StepFrames(1);
        MoveTo(first, inside);

        // Only the injector's hold is cleared. The mover keeps the first walker until the next
        // entry, so Heard goes straight from first to second with no "none" between.
        injector.SetNullTarget();
        Assert.Same(first, mover.Target);
        MoveTo(second, inside);

        Assert.Equal(["first", "second"], mover.Heard);
    }

    [Fact]
    public void HeldTargetDestroyedInside_DoesNotBlockTheNextEntry()
    {
        var (injector, mover, _) = Injector();
        injector.holdFirstEntered = true;
        var first = Walker("first");
        var second = Walker("second");
        Engine.StepFrames(1);
        MoveTo(first, inside);

        // A destroyed walker is never moved out of the volume, so the hold must not depend on an
        // exit to end. The frame after it lets the destruction take effect before the next entry.
        Engine.Scene.Destroy(first);
        Engine.StepFrames(1);
        MoveTo(second, inside);

        Assert.Same(second, mover.Target);
    }

    [Fact]
    public void ObjectTheVolumeRejects_IsNeverHandedOn()
    {
        var (_, mover, _) = Injector();
        // The volume does not accept this tag. Heard stays empty, so not even a "none" reaches the
        // receivers.
        var enemy = Walker("enemy", "Enemy");
        Engine.StepFrames(1);

        MoveTo(enemy, inside);

        Assert.Empty(mover.Heard);
    }

    [Fact]
    public void WithoutGathering_TheAuthoredListIsUsed()
    {
        var (injector, mover, _) = Injector();
        var elsewhere = Engine.Scene.Create("elsewhere").AddComponent<TargetReceiver>();
        // Both fields are set before the first frame. The receiver sits on another object, so
        // reaching it while the volume's own mover hears nothing shows that the list was used as
        // given.
        injector.gatherInjectables = false;
        injector.injectables = [elsewhere];
        var player = Walker("player");
        Engine.StepFrames(1);

        MoveTo(player, inside);

        Assert.Same(player, elsewhere.Target);
        Assert.Empty(mover.Heard);
    }

    [Fact]
    public void WithoutAnyVolume_WarnsAndHandsOnNothing()
    {
        var injector = Engine.Scene.Create("injector").AddComponent<TargetInjector>();
        using var log = Log.Capture();

        // The search for a trigger happens when the injector first runs, so the warning needs a
        // stepped frame.
        Engine.StepFrames(1);

        Assert.True(log.Contains(LogLevel.Warning, "TargetInjector on injector has no trigger"));
        Assert.Null(injector.Target);
    }

    [Fact]
    public void Authoring_FillsAnEmptyListAndTheVolumeFromTheObject()
    {
        var template = new Vantorel.Engine.ObjectTemplate("lift", obj =>
        {
            obj.AddComponent<TriggerObject>();
            obj.AddComponent<TargetReceiver>();
            obj.AddComponent<TargetInjector>();
        });

        var injector = template.Root.GetComponent<TargetInjector>()!;

        // Both fields are already filled on the template itself, without a frame being stepped.
        Assert.Same(template.Root.GetComponent<TriggerObject>(), injector.trigger);
        Assert.Equal<ITargetInjectable>([template.Root.GetComponent<TargetReceiver>()!], injector.injectables);
    }

    [Fact]
    public void Authoring_KeepsAnAuthoredListAndVolume()
    {
        // The references point to a different object although the template's own has a trigger and
        // a receiver to offer, so any overwriting would show.
        var elsewhere = Engine.Scene.Create("elsewhere");
        var receiver = elsewhere.AddComponent<TargetReceiver>();
        var volume = elsewhere.AddComponent<TriggerObject>();
        var template = new Vantorel.Engine.ObjectTemplate("lift", obj =>
        {
            obj.AddComponent<TriggerObject>();
            obj.AddComponent<TargetReceiver>();
            var injector = obj.AddComponent<TargetInjector>();
            // These are assigned after the component is added and must still be in place once the
            // template is built: only what is left empty gets filled.
            injector.injectables = [receiver];
            injector.trigger = volume;
        });

        var authored = template.Root.GetComponent<TargetInjector>()!;

        Assert.Same(volume, authored.trigger);
        Assert.Equal<ITargetInjectable>([receiver], authored.injectables);
    }

    /// <summary>A volume at the origin with a motion-like receiver, an angle-check-like receiver and an injector that leaves its trigger to be found.</summary>
    private (TargetInjector Injector, TargetReceiver Mover, KeepingTargetReceiver Watcher) Injector()
    {
        var volume = Volume("volume", inside);
        // The receivers and the injector share the volume's object, which is where the injector
        // looks for its trigger and, while gathering is on, for its receivers.
        var mover = volume.SceneObject.AddComponent<TargetReceiver>();
        var watcher = volume.SceneObject.AddComponent<KeepingTargetReceiver>();
        var injector = volume.SceneObject.AddComponent<TargetInjector>();
        return (injector, mover, watcher);
    }
}
