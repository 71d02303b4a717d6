/*
 * Checks that a sequencer plays its steps one after another, each starting a set pause after the
 * previous one completes. Most tests build recording steps through Sequence or Recording, start
 * the chain with Play, and end a step by hand with Finish, so timing depends on the sequencer
 * alone. The frame of each play is kept per step in one dictionary, which the checks read. Others
 * cover real motions, broken steps, the editor tool that adds steps, and the gizmos.
 */
using System.Numerics;
using R3;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Entities;
using Vantorel.Tests.Utility;
using Vantorel.Utility;
using GameTimer = Vantorel.Utility.Timer;

namespace Vantorel.Tests.Entities;

public sealed class SequencerTests : MotionScene
{
    /// <summary>
    /// Recording must have added a driver before its entry is read; a step that has not played has
    /// an empty list.
    /// </summary>
    private readonly Dictionary<TweenDriver, List<long>> plays = [];

    [Fact]
    public void EachStep_StartsItsOwnPauseAfterThePreviousCompletes_AndTheLastEndsTheChain()
    {
        var (sequencer, steps) = Sequence(0.5f, 1f, 2f);
        sequencer.Play();
        // The first step plays within the Play call itself, with no frame and no pause before it.
        Assert.Equal([Engine.FrameCount], plays[steps[0]]);

        Engine.StepFrames(10);
        steps[0].Finish();
        var finished = Engine.FrameCount;
        // The pause of 0.5 s belongs to the step that has finished and lasts 30 frames: nothing
        // after 29, a play on the next.
        Engine.StepFrames(29);
        Assert.Empty(plays[steps[1]]);
        Engine.StepFrames(1);
        Assert.Equal([finished + 30], plays[steps[1]]);

        steps[1].Finish();
        Engine.StepFrames(60);
        // Step 1 finished at frame finished + 30, and its own pause of 1 s adds 60.
        Assert.Equal([finished + 90], plays[steps[2]]);

        steps[2].Finish();
        // Longer than the last step's pause of 2 s, or 120 frames, so a chain that looped back
        // would be caught.
        Engine.StepFrames(300);
        Assert.Equal([1, 1, 1], steps.Select(s => plays[s].Count));
    }

    [Fact]
    public void PlayOnStart_PlaysTheFirstStepWhenTheSequencerStarts()
    {
        var (sequencer, steps) = Sequence(0f);
        sequencer.playOnStart = true;

        Engine.StepFrames(1);

        Assert.Single(plays[steps[0]]);
    }

    [Fact]
    public void ARealChain_OfMotionsCompletingByThemselves_RunsThrough()
    {
        var sequencer = Engine.Scene.Create("sequencer").AddComponent<Sequencer>();
        var mover = Motion<Mover>(m =>
        {
            m.playOnStart = false;
            m.endPos = new Vector3(0f, 0f, 5f);
        });
        var scaler = Motion<Scaler>(s =>
        {
            s.playOnStart = false;
            s.targetScale = new Vector3(2f);
        });
        sequencer.list = [new SequencePart(mover, 0.25f), new SequencePart(scaler, 0f)];

        sequencer.Play();
        // The mover's pause of 0.25 s is 15 frames, so at this point the scaler must still have
        // its starting scale.
        Engine.StepFrames(Run + 14);
        Assert.Equal(Vector3.One, scaler.Transform.LocalScale);
        Engine.StepFrames(Run + 2);

        Assert.Equal(new Vector3(0f, 0f, 5f), mover.Transform.LocalPosition);
        Assert.Equal(new Vector3(2f), scaler.Transform.LocalScale);
    }

    [Fact]
    public void AStepAppendedWhileTheLastOneRuns_IsReached()
    {
        var (sequencer, steps) = Sequence(0f);
        sequencer.Play();
        var late = Recording("late");
        // Added after Play, so the sequencer has to look at the list again when step 0 finishes.
        sequencer.list.Add(new SequencePart(late, 0f));

        steps[0].Finish();
        Engine.StepFrames(2);

        Assert.Single(plays[late]);
    }

    [Fact]
    public void PlayingTwice_RunsTwoChainsSideBySide()
    {
        var (sequencer, steps) = Sequence(0f, 0f);
        sequencer.Play();
        sequencer.Play();

        // Both chains wait on this one step, so a single finish moves each of them on and step 1
        // plays twice.
        steps[0].Finish();
        Engine.StepFrames(2);

        Assert.Equal(2, plays[steps[1]].Count);
    }

    [Fact]
    public void DestroyingTheSequencer_EndsItsChain()
    {
        var (sequencer, steps) = Sequence(0f, 0f);
        sequencer.Play();
        Engine.Scene.Destroy(sequencer.SceneObject);
        Engine.StepFrames(1);

        // The step outlives its sequencer and can still finish, which must no longer start the
        // next one.
        steps[0].Finish();
        Engine.StepFrames(2);

        Assert.Empty(plays[steps[1]]);
    }

    [Fact]
    public void ATimerStep_PlaysButTheSequenceDoesNotGoOn()
    {
        var sequencer = Engine.Scene.Create("sequencer").AddComponent<Sequencer>();
        var timer = Motion<GameTimer>(t => t.playOnStart = false);
        var after = Recording("after");
        sequencer.list = [new SequencePart(timer, 0f), new SequencePart(after, 0f)];
        var reports = new Reports(timer);

        sequencer.Play();
        Engine.StepFrames(Run * 4);

        // The timer does report its start and its completion, so the chain does not stop for lack
        // of a finished timer.
        Assert.Equal((1, 1), (reports.OnStart, reports.OnComplete));
        Assert.Empty(plays[after]);
    }

    [Theory]
    [InlineData(false, "Sequencer on sequencer has no steps to play")]
    [InlineData(true, "Sequencer on sequencer has no motion in step 1")]
    public void AMissingStepOrMotion_WarnsAndEndsTheChainThere(bool withFirstStep, string warning)
    {
        var sequencer = Engine.Scene.Create("sequencer").AddComponent<Sequencer>();
        var first = Recording("first");
        // Without a first step the list stays empty and Play itself warns. With one, the chain
        // reaches the null motion at index 1 after the first step finishes.
        if (withFirstStep)
        {
            sequencer.list = [new SequencePart(first, 0f), new SequencePart(null, 0f)];
        }

        using var log = Log.Capture();
        sequencer.Play();
        first.Finish();
        Engine.StepFrames(2);

        Assert.True(log.Contains(LogLevel.Warning, warning));
        Assert.Equal(withFirstStep ? 1 : 0, plays[first].Count);
    }

    [Fact]
    public void EditorTool_AddsAChildStepOfTheChosenMotion_AimedAtTheTarget()
    {
        var prop = Engine.Scene.Create("prop");
        var sequencer = Engine.Scene.Create("sequencer").AddComponent<Sequencer>();
        sequencer.target = prop.Transform;
        sequencer.addPartType = sequencer.addPart.Single(p => p.Key == "Scaler").Value;

        sequencer.AddNewPart();

        var step = Assert.Single(sequencer.list);
        var scaler = Assert.IsType<Scaler>(step.part);
        Assert.Equal("Scaler", scaler.SceneObject.Name);
        Assert.Same(sequencer.Transform, scaler.Transform.Parent);
        Assert.Same(prop.Transform, scaler.target);
        // Both self-start flags are off, so the new step waits for the sequencer to play it.
        Assert.Equal((false, false, 0f), (scaler.PlayOnStart, scaler.PlayOnEveryActivation, step.delayToNext));
    }

    [Fact]
    public void EditorTool_WithoutAChosenType_DoesNothing_AndRefusesATypeThatIsNoMotion()
    {
        var sequencer = Engine.Scene.Create("sequencer").AddComponent<Sequencer>();
        using var log = Log.Capture();

        sequencer.AddNewPart();
        sequencer.addPartType = typeof(TweenDriver);
        sequencer.AddNewPart();

        Assert.Empty(sequencer.list);
        // A refused type must leave no empty child object behind either.
        Assert.Equal(0, sequencer.Transform.ChildCount);
        Assert.True(log.Contains(LogLevel.Warning, "cannot add a step of TweenDriver"));
    }

    [Fact]
    public void Gizmos_LinkTheSequencerToEveryObjectItsStepsMove()
    {
        var (sequencer, _) = Sequence(0f, 0f);
        sequencer.list.Add(new SequencePart(null, 0f));
        var gizmos = new GizmoRecorder();

        sequencer.DrawGizmos(gizmos);

        // Three entries but two lines: the step without a motion is skipped.
        Assert.Equal(2, gizmos.Shapes.Count(s => s.Kind == "line"));
    }

    private (Sequencer Sequencer, RecordingDriver[] Steps) Sequence(params float[] delays)
    {
        var sequencer = Engine.Scene.Create("sequencer").AddComponent<Sequencer>();
        var steps = new RecordingDriver[delays.Length];
        for (var i = 0; i < delays.Length; i++)
        {
            steps[i] = Recording($"step {i}");
            sequencer.list.Add(new SequencePart(steps[i], delays[i]));
        }

        return (sequencer, steps);
    }

    private RecordingDriver Recording(string name)
    {
        // Self-start is turned off during setup, so each recorded frame comes from a play that the
        // test caused.
        var driver = Motion<RecordingDriver>(d => d.playOnStart = false, name);
        var frames = new List<long>();
        plays[driver] = frames;
        driver.Started.Subscribe(_ => frames.Add(Engine.FrameCount));
        return driver;
    }
}
