/*
 * Pins down the order of work inside a frame and the order of component lifecycle hooks. Streams,
 * routines, callbacks and Probe components write to a shared journal list, and a test compares
 * that list with the exact sequence it expects. Set-up comes before the frames under test, and a
 * journal handed to a probe after AddComponent misses the hooks that already ran there. The last
 * tests cover inactive parents, disabled components and a hook that throws.
 */
using System.Collections;
using System.Numerics;
using R3;
using Vantorel.Engine.Animation;
using Vantorel.Engine.Cameras;
using Vantorel.Engine.Physics;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.Timing;
using Vantorel.Engine.Tweening;
using Vantorel.Engine.UI;

namespace Vantorel.Engine.Tests;

public sealed class FrameOrderTests : EngineFixture
{
    /// <summary>
    /// Two frames are stepped: the first delivers the press and starts what already exists, the
    /// second is recorded. Things without an event of their own, the animator, particles and trail,
    /// are placed by reading their state from a routine before them and a camera callback after
    /// them.
    /// </summary>
    [Fact]
    public void OneFrame_RunsEveryStepInItsPlace()
    {
        var journal = new List<string>();
        // Off during set-up, so the notes of the first frame are dropped and only those of the
        // second reach the journal.
        var recording = false;
        void Note(string step)
        {
            if (recording)
            {
                journal.Add(step);
            }
        }

        // A stream made before the UI exists must still see the click of its own frame.
        var clicks = 0;
        Observable.EveryUpdate().Subscribe(_ => Note($"update sees {clicks} click"));

        var canvas = Engine.Scene.Create("canvas").AddComponent<Canvas>();
        var layout = Engine.Scene.Create("button", canvas.Transform).AddComponent<RectLayout>();
        layout.SizeDelta = new Vector2(400f, 200f);
        layout.SceneObject.AddComponent<UIImage>();
        layout.SceneObject.AddComponent<Button>().Clicked.Subscribe(_ =>
        {
            clicks++;
            Note("ui click");
        });
        Engine.Touch.FingerUp.Subscribe(_ => Note("finger up"));
        // The centre of a 1080 x 1920 window; press and release must both land on the button to
        // give a click.
        Engine.Input.MoveTo(540f, 960f);
        Engine.Input.Press();
        var doomed = Engine.Scene.Create("doomed").AddComponent<Probe>();
        doomed.Label = "doomed";
        doomed.Journal = journal;
        // Asks for the destruction early in the recorded frame. The routines of doomed still run
        // after that, and its disable and destroy hooks come last, which shows that Destroy waits
        // for the end of the frame.
        Observable.EveryUpdate().Subscribe(_ =>
        {
            if (recording)
            {
                Engine.Scene.Destroy(doomed.SceneObject);
            }
        });
        // Takes in the press, so that the release in the next frame completes a click, and gets
        // the start of doomed out of the way.
        Step();

        // The frame under test: the release clicks, and what is made now starts, is entered, moves and is drawn in it.
        var starter = Engine.Scene.Create("starter").AddComponent<Probe>();
        starter.Label = "starter";
        starter.Journal = journal;
        var trigger = Engine.Scene.Create("trigger").AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.SceneObject.AddComponent<TriggerNote>().Note = Note;
        // Ball and trigger are both left where they were created, so they overlap and the first
        // physics step reports the entry.
        Engine.Scene.Create("ball").AddComponent<SphereCollider>();
        var animator = Engine.Scene.Create("runner").AddComponent<Animator>();
        var sparks = animator.SceneObject.AddComponent<ParticleSystem>();
        sparks.BurstCount = 4;
        var trail = animator.SceneObject.AddComponent<TrailRenderer>();
        // Read when called, not when made. The routine gets False, 0, 0 and the camera callback
        // True, 4, 1, so animation, particles and trail must all have advanced between the two.
        var late = () => $"animator {animator.StateTime > 0f}, sparks {sparks.AliveCount}, trail {trail.PointCount}";
        var value = 0f;
        // Ten seconds long, so it is still running in the recorded frame and notes one update
        // there.
        Tween.To(() => value, v => value = v, 1f, 10f).OnUpdate(() => Note("tween"));
        doomed.StartRoutine(EveryFrame(() => Note($"routine: {late()}")));
        doomed.StartRoutine(AtEndOfFrame(() => Note("end of frame")));
        Engine.Scene.Create("camera").AddComponent<VirtualCamera>();
        Engine.CameraBrain.LiveCameraChanged.Subscribe(_ => Note($"camera: {late()}"));
        Engine.Input.Release();
        // Probes write to the journal without asking the recording flag, so what they left during
        // set-up is cleared by hand. This has to come after the last set-up step and before the
        // recorded frame.
        journal.Clear();
        recording = true;
        Step();

        Assert.Equal(
        [
            "finger up",
            "ui click",
            "starter.start",
            "trigger enter ball",
            "update sees 1 click",
            "tween",
            "routine: animator False, sparks 0, trail 0",
            "camera: animator True, sparks 4, trail 1",
            "end of frame",
            "doomed.disable",
            "doomed.destroy",
        ], journal);
    }

    /// <summary>
    /// A frame exactly one physics step long, so that the recorded frame has time for the step that
    /// finds the trigger overlap.
    /// </summary>
    private void Step() => Engine.Step(PhysicsWorld.FixedDeltaTime);

    /// <summary>
    /// Notes before it yields, so it has something to say in each frame that resumes it.
    /// </summary>
    private static IEnumerator EveryFrame(Action note)
    {
        while (true)
        {
            note();
            yield return null;
        }
    }

    /// <summary>
    /// Yields before it notes, so nothing is written until the end of a frame is reached, after the
    /// camera's note.
    /// </summary>
    private static IEnumerator AtEndOfFrame(Action note)
    {
        while (true)
        {
            yield return new WaitForEndOfFrame();
            note();
        }
    }

    /// <summary>
    /// The probe is made in the update of frame 2, too late for that frame's starts, so its start
    /// falls between update2 and update3.
    /// </summary>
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

        // Create and enable are left out, as only the place of the start matters here.
        Assert.Equal(["update1", "update2", "probe.start", "update3"], journal.Where(e => e != "probe.create" && e != "probe.enable"));
    }

    /// <summary>
    /// Create and enable run inside AddComponent, start waits for the next frame, and disable and
    /// destroy come at the end of the frame that asked for them.
    /// </summary>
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
        // Tied to the probe's lifetime, so it shows that destroying the object also disposes what
        // was added to its components.
        Disposable.Create(() => disposed = true).AddTo(probe);
        var seenDuringFrame = new List<bool>();
        Observable.EveryUpdate().Take(1).Subscribe(_ =>
        {
            Engine.Scene.Destroy(obj);
            // The object is the only root, so a count of zero would mean it had left the scene
            // early. The expected false says that neither had happened yet.
            seenDuringFrame.Add(obj.IsDestroyed || Engine.Scene.Roots.Count == 0);
        });
        Engine.StepFrames(1);

        Assert.Equal([false], seenDuringFrame);
        Assert.True(obj.IsDestroyed);
        Assert.True(disposed);
        Assert.Empty(Engine.Scene.Roots);
        Assert.Equal(["probe.create", "probe.enable", "probe.start", "probe.disable", "probe.destroy"], journal);
    }

    /// <summary>
    /// Under an inactive parent AddComponent runs no hooks, so the journal set afterwards still
    /// catches the create. The child stays active by its own flag and is inactive only through the
    /// parent.
    /// </summary>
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

    /// <summary>
    /// Switching off before the first frame holds back the start but not the enable and disable
    /// hooks, so enable stands twice in the journal and start once, at the end.
    /// </summary>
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

    /// <summary>
    /// The update stream must count both frames, the one in which the start hook throws and the one
    /// after it, and the log has to name the component and hook.
    /// </summary>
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

    private sealed class TriggerNote : Component, ITriggerReceiver
    {
        /// <summary>
        /// Does nothing until the test sets it, so the callbacks need no null check.
        /// </summary>
        public Action<string> Note { get; set; } = _ => { };

        public void OnTriggerEnter(Collider other) => Note($"trigger enter {other.Name}");

        public void OnTriggerExit(Collider other) => Note($"trigger exit {other.Name}");
    }
}
