using R3;

namespace Vantorel.Engine.Tests;

public sealed class FrameOrderTests : EngineFixture
{
    [Fact]
    public void ComponentCreatedDuringAFrame_StartsBeforeTheNextFramesUpdates()
    {
        var journal = new List<string>();
        Observable.EveryUpdate().Subscribe(_ => journal.Add($"update{Engine.FrameCount}"));
        Engine.StepFrames(1);

        // Created during frame 2's update, as game code would.
        Observable.EveryUpdate().Take(1).Subscribe(_ =>
        {
            var probe = Engine.Scene.Create("late").AddComponent<Probe>();
            probe.Journal = journal;
        });
        Engine.StepFrames(2);

        Assert.Equal(["update1", "update2", "probe.start", "update3"], journal.Where(e => e != "probe.create" && e != "probe.enable"));
    }

    [Fact]
    public void LifecycleHooks_RunInOrder_AndDestroyWaitsForTheEndOfTheFrame()
    {
        var obj = Engine.Scene.Create("thing");
        var probe = obj.AddComponent<Probe>();
        var journal = probe.Journal;
        Assert.Equal(["probe.create", "probe.enable"], journal);

        Engine.StepFrames(1);
        Assert.Equal("probe.start", journal[^1]);

        var disposed = false;
        Disposable.Create(() => disposed = true).AddTo(probe);
        var seenDuringFrame = new List<bool>();
        Observable.EveryUpdate().Take(1).Subscribe(_ =>
        {
            Engine.Scene.Destroy(obj);
            seenDuringFrame.Add(obj.IsDestroyed || Engine.Scene.Roots.Count == 0);
        });
        Engine.StepFrames(1);

        Assert.Equal([false], seenDuringFrame);
        Assert.True(obj.IsDestroyed);
        Assert.True(disposed);
        Assert.Empty(Engine.Scene.Roots);
        Assert.Equal(["probe.create", "probe.enable", "probe.start", "probe.disable", "probe.destroy"], journal);
    }

    [Fact]
    public void DeactivatingAParent_DisablesChildren_AndTheyStartOnlyOnceActive()
    {
        var journal = new List<string>();
        var parent = Engine.Scene.Create("parent");
        parent.SetActive(false);
        var child = Engine.Scene.Create("child", parent.Transform);
        var probe = child.AddComponent<Probe>();
        probe.Journal = journal;

        Engine.StepFrames(2);
        Assert.Empty(journal);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Engine.StepFrames(1);
        parent.SetActive(false);

        Assert.Equal(["probe.create", "probe.enable", "probe.start", "probe.disable"], journal);
    }

    [Fact]
    public void DisabledComponent_DoesNotStartUntilEnabled()
    {
        var obj = Engine.Scene.Create("thing");
        var probe = obj.AddComponent<Probe>();
        var journal = probe.Journal;
        probe.Enabled = false;
        Engine.StepFrames(2);
        Assert.DoesNotContain("probe.start", journal);

        probe.Enabled = true;
        Engine.StepFrames(1);
        Assert.Equal(["probe.create", "probe.enable", "probe.disable", "probe.enable", "probe.start"], journal);
    }

    [Fact]
    public void FailingHook_IsLogged_AndTheFrameGoesOn()
    {
        using var log = global::Vantorel.Engine.Logging.Log.Capture();
        Engine.Scene.Create("bad").AddComponent<Throwing>();
        var frames = 0;
        Observable.EveryUpdate().Subscribe(_ => frames++);
        Engine.StepFrames(2);

        Assert.Equal(2, frames);
        Assert.True(log.Contains(global::Vantorel.Engine.Logging.LogLevel.Error, "Throwing.OnStart"));
    }

    private sealed class Throwing : Component
    {
        protected internal override void OnStart() => throw new InvalidOperationException("boom");
    }
}
