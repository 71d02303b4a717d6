/*
 * Tests what a tween driver does around its tween, using RecordingDriver, which counts plays and
 * can be finished by hand. The subjects are when it plays by itself, in what order it reports
 * start and completion, and which transform it targets. Where a setting must be in place before
 * the object comes alive, the test builds a detached SceneObject, configures it and only then adds
 * it to the scene.
 */
using R3;
using Vantorel.Engine;
using Vantorel.Engine.Tweening;
using Vantorel.Utility;

namespace Vantorel.Tests.Utility;

public sealed class TweenDriverTests : EngineTest
{
    [Fact]
    public void FreshDriver_HasTheDefaultSettings_AndPlaysOnceWhenItStarts()
    {
        var driver = Engine.Scene.Create("prop").AddComponent<RecordingDriver>();

        // Several frames pass, so a count of 1 also shows that the driver does not play again on
        // later frames.
        Engine.StepFrames(3);

        Assert.Equal((0.5f, Ease.Linear, 0, LoopType.Restart, 0f), (driver.duration, driver.ease, driver.loops, driver.loopType, driver.delayy));
        Assert.True(driver.useCachedTween);
        Assert.False(driver.haveLoops());
        Assert.Equal(1, driver.Plays);
    }

    /// <summary>
    /// The two flags add up. With both set, the first activation plays once for each, giving 2, and
    /// the second adds only the activation's play, giving 3. With onStart alone the count stays at
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1, 1)]
    [InlineData(false, true, 1, 2)]
    [InlineData(true, true, 2, 3)]
    [InlineData(false, false, 0, 0)]
    public void PlayFlags_DecideHowOftenItPlaysOnItsFirstAndLaterActivations(bool onStart, bool onEveryActivation, int afterFirst, int afterSecond)
    {
        // Built outside the scene so that both flags are set before the first activation;
        // Scene.Create would put the object in the scene first.
        var obj = new SceneObject("prop");
        var driver = obj.AddComponent<RecordingDriver>();
        driver.PlayOnStart = onStart;
        driver.PlayOnEveryActivation = onEveryActivation;
        Engine.Scene.Add(obj);
        Engine.StepFrames(1);
        Assert.Equal(afterFirst, driver.Plays);

        // Off and on again with no frame between still counts as one new activation.
        obj.SetActive(false);
        obj.SetActive(true);
        Engine.StepFrames(1);

        Assert.Equal(afterSecond, driver.Plays);
    }

    [Fact]
    public void StartAndCompletion_RunTheEventBeforeTheStream()
    {
        var obj = new SceneObject("prop");
        var driver = obj.AddComponent<RecordingDriver>();
        // Leaves the explicit Play as the one source of entries, so the list can be compared
        // whole.
        driver.playOnStart = false;
        var heard = new List<string>();
        driver.onStart!.AddListener(() => heard.Add("onStart"));
        driver.onComplete!.AddListener(() => heard.Add("onComplete"));
        driver.Started.Subscribe(v => heard.Add($"Started {v}"));
        driver.Completed.Subscribe(v => heard.Add($"Completed {v}"));
        Engine.Scene.Add(obj);

        driver.Play();
        driver.Finish();

        Assert.Equal(["onStart", "Started 1", "onComplete", "Completed 1"], heard);
    }

    [Fact]
    public void AbsentEvents_AreSkipped_AndTheStreamsStillEmit()
    {
        var driver = Engine.Scene.Create("prop").AddComponent<RecordingDriver>();
        driver.onStart = null;
        driver.onComplete = null;
        var emitted = 0;
        driver.Started.Subscribe(_ => emitted++);
        driver.Completed.Subscribe(_ => emitted++);

        driver.Play();
        driver.Finish();

        // One emission comes from Play and one from Finish, so a null event stops neither stream.
        Assert.Equal(2, emitted);
    }

    [Fact]
    public void SetTarget_TakesTheObjectsTransform_AndNoneEmptiesIt()
    {
        var driver = Engine.Scene.Create("prop").AddComponent<RecordingDriver>();
        var other = Engine.Scene.Create("other");

        driver.SetTarget(other);
        Assert.Same(other.Transform, driver.target);

        // Once the driver exists, null leaves the target empty; the fall back to its own transform
        // belongs to creation and the editor step.
        driver.SetTarget(null);
        Assert.Null(driver.target);
    }

    [Fact]
    public void EmptyTarget_BecomesTheOwnTransform_InTheEditorAndAtCreation()
    {
        // The template's root is never added to the scene here, yet its target is already filled
        // in; the driver built below gets its own at creation.
        var template = new ObjectTemplate("prop", obj => obj.AddComponent<RecordingDriver>());
        Assert.Same(template.Root.Transform, template.Root.GetComponent<RecordingDriver>()!.target);

        var built = Engine.Scene.Create("built").AddComponent<RecordingDriver>();
        Assert.Same(built.Transform, built.target);
    }

    [Fact]
    public void AnAuthoredTarget_IsKeptByTheEditorStep()
    {
        var template = new ObjectTemplate("prop", obj =>
        {
            var lid = new SceneObject("lid", obj.Transform);
            // Set inside the build callback, so the target is no longer empty when the editor step
            // looks at it.
            obj.AddComponent<RecordingDriver>().target = lid.Transform;
        });

        var driver = template.Root.GetComponent<RecordingDriver>()!;

        Assert.Same(template.Root.Transform.GetChild(0), driver.target);
    }

    [Fact]
    public void TargetGivenBeforeCreation_IsKept()
    {
        var other = Engine.Scene.Create("other");
        var obj = new SceneObject("prop");
        var driver = obj.AddComponent<RecordingDriver>();
        // Given while the object is still detached. Joining the scene may fill only an empty
        // target, otherwise this one would be overwritten.
        driver.SetTarget(other);

        Engine.Scene.Add(obj);

        Assert.Same(other.Transform, driver.target);
    }
}
