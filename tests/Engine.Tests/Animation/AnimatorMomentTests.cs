/*
 * Pins when an Animator raises the named moments of its states. The constructor authors a looping
 * Run and a Throw that plays once, then listens both through onMoment and through the
 * MomentReached stream. Tests start a state, advance the engine by even frames or one long one,
 * and compare the names collected in order.
 */
using R3;
using Vantorel.Engine.Animation;

namespace Vantorel.Engine.Tests.Animation;

public sealed class AnimatorMomentTests : EngineFixture
{
    private readonly Animator animator;
    private readonly List<string> heard = [];
    private readonly List<string> streamed = [];

    public AnimatorMomentTests()
    {
        animator = Engine.Scene.Create("runner").AddComponent<Animator>();
        // The moments are added out of time order, yet the tests expect left before right in each
        // cycle. Length is set on the state that the chained calls return.
        animator.State("Run").AddMoment(0.4f, "right foot").AddMoment(0.1f, "left foot").Length = 0.6f;
        animator.State("Throw").AddMoment(0.3f, "release").Loop = false;
        // Asking for Throw again must reach the state made in the line above, not a new one.
        animator.State("Throw").Length = 0.5f;
        animator.onMoment.AddListener(heard.Add);
        animator.MomentReached.Subscribe(streamed.Add).AddTo(animator);
    }

    /// <summary>
    /// State time is seconds times speed. At 2.5, 3 s give 7.5 s: twelve whole cycles of 0.6 s end
    /// at 7.2, then left passes at 7.3 while right waits for 7.6, hence 13 and 12. At 0.3 the 0.9 s
    /// pass left at 0.1 and 0.7 but right just at 0.4.
    /// </summary>
    [Theory]
    // frame rate, playback speed, left and right footsteps in three seconds
    [InlineData(30, 1f, 5, 5)]
    [InlineData(60, 1f, 5, 5)]
    [InlineData(144, 1f, 5, 5)]
    [InlineData(7, 1f, 5, 5)]
    [InlineData(144, 2.5f, 13, 12)]
    [InlineData(7, 2.5f, 13, 12)]
    [InlineData(60, 0.3f, 2, 1)]
    public void LoopingState_RaisesEachMomentOncePerCycle_AtAnyFrameRateAndSpeed(int fps, float speed, int left, int right)
    {
        animator.Speed = speed;
        animator.Play("Run");

        Run(fps, 3f);

        Assert.Equal(left, heard.Count(name => name == "left foot"));
        Assert.Equal(right, heard.Count(name => name == "right foot"));
        for (var i = 0; i < heard.Count; i++)
        {
            Assert.Equal(i % 2 == 0 ? "left foot" : "right foot", heard[i]);
        }

        Assert.Equal(heard, streamed);
    }

    /// <summary>
    /// In the second case the time ends at 30.05 s, 0.05 s into a new cycle and short of its left
    /// foot at 0.1. That cycle adds nothing, so a limit of eight cycles that includes it leaves
    /// seven of each.
    /// </summary>
    [Theory]
    // seconds run at 60 frames a second, then one long frame; left and right footsteps in all
    [InlineData(10f, 1.2f, 19, 19)] // a hitch of two cycles late in the run: nothing lost, nothing repeated
    [InlineData(0.05f, 30f, 7, 7)] // a hitch of fifty cycles: only the last cycles' steps sound
    public void AHitch_RaisesTheMomentsItPassed_AtMostEightCyclesOfThem(float before, float hitch, int left, int right)
    {
        animator.Play("Run");
        Run(60, before);

        Engine.Step(hitch);

        Assert.Equal((left, right), (heard.Count(name => name == "left foot"), heard.Count(name => name == "right foot")));
    }

    /// <summary>
    /// Two seconds are four lengths of Throw, yet release sounds once. Cheer lies at time 0, so
    /// entering the state has to raise it even though no frame moves past it.
    /// </summary>
    [Fact]
    public void StateThatPlaysOnce_RaisesItsMomentsOnce_AndAgainWhenPlayedAgain()
    {
        animator.State("Win").AddMoment(0f, "cheer");
        animator.Play("Throw");
        Run(60, 2f);
        animator.Play("Win");
        Run(60, 0.5f);
        animator.Play("Throw");
        Run(60, 0.5f);

        Assert.Equal(["release", "cheer", "release"], heard);
    }

    /// <summary>
    /// Time stands in two ways, first by the engine's time scale and then by the animator's own
    /// speed. Neither may raise release or use it up, since it must still sound afterwards.
    /// </summary>
    [Fact]
    public void StandingTime_RaisesNothing_UntilTheStateMovesOn()
    {
        animator.Play("Throw");
        Engine.TimeScale = 0f;
        Run(60, 1f);
        animator.Speed = 0f;
        Engine.TimeScale = 1f;
        Run(60, 1f);
        Assert.Empty(heard);

        animator.Speed = 1f;
        Run(60, 1f);

        Assert.Equal(["release"], heard);
    }

    /// <summary>
    /// The frame covers 0.1 and 0.4 of Run, but the state changes during the first moment, so right
    /// foot must be dropped. Release, at 0.3 in Throw, must not sound either: the rest of the long
    /// frame is not played into the new state.
    /// </summary>
    [Fact]
    public void ListenerThatPlaysAnotherState_StopsTheOldStatesMoments()
    {
        animator.onMoment.AddListener(name =>
        {
            if (name == "left foot")
            {
                animator.Play("Throw");
            }
        });
        animator.Play("Run");

        // One long frame passes both footsteps.
        Engine.Step(0.5f);

        Assert.Equal(["left foot"], heard);
    }

    /// <summary>
    /// Rounds to whole frames so that a product just under a whole number does not lose one; 0.05 s
    /// at 60 frames a second gives 3.
    /// </summary>
    private void Run(int fps, float seconds)
    {
        var frames = (int)MathF.Round(seconds * fps);
        for (var i = 0; i < frames; i++)
        {
            Engine.Step(1f / fps);
        }
    }
}
