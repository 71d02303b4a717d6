/*
 * Pins an Animator's parameters and its state clock. A parameter is reached by name or by the
 * number StringToHash gives for that name, so the hash must be stable and must keep names apart.
 * The other tests cover damped floats, the kind a parameter keeps, and how playing a state affects
 * its time.
 */
using Vantorel.Engine.Animation;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Tests.Rendering;

namespace Vantorel.Engine.Tests.Animation;

public sealed class AnimatorTests : EngineFixture
{
    /// <summary>
    /// The numbers are written out because a hash that varies between processes, as
    /// string.GetHashCode does in .NET, would break any number kept from an earlier run.
    /// </summary>
    [Theory]
    [InlineData("Speed", 174817312)]
    [InlineData("Cheer", 1345387754)]
    [InlineData("", -2128831035)]
    public void StringToHash_IsTheSameInEveryRun(string name, int expected)
        => Assert.Equal(expected, Animator.StringToHash(name));

    /// <summary>
    /// Two names with one hash would share one parameter; Distinct would then count fewer than the
    /// ten names.
    /// </summary>
    [Fact]
    public void StringToHash_TellsTheGameNamesApart()
    {
        string[] names = ["Speed", "Cheer", "Fall", "Idle", "Run", "Walk", "Dance", "Win", "Lose", "BlendTree"];

        Assert.Equal(names.Length, names.Select(Animator.StringToHash).Distinct().Count());
    }

    /// <summary>
    /// A parameter not yet set reads 0. Each write is read back the other way round, so name and
    /// number must lead to one stored value.
    /// </summary>
    [Fact]
    public void SetFloat_ByNameOrNumber_ReadsBackEitherWay()
    {
        var animator = Engine.Scene.Create("hero").AddComponent<Animator>();
        var id = Animator.StringToHash("Speed");

        Assert.Equal(0f, animator.GetFloat(id));
        animator.SetFloat("Speed", 0.75f);
        Assert.Equal(0.75f, animator.GetFloat(id));
        animator.SetFloat(id, 0.25f);
        Assert.Equal(0.25f, animator.GetFloat("Speed"));
        Assert.Equal("Speed", animator.GetParameterName(id));
    }

    /// <summary>
    /// From 0 towards 1, with frame time equal to the time constant, the share closed is 1 - 1/e,
    /// about 0.632.
    /// </summary>
    [Fact]
    public void SetFloat_WithDamping_ClosesPartOfTheGap()
    {
        var animator = Engine.Scene.Create("hero").AddComponent<Animator>();

        animator.SetFloat(1, 1f, 0.1f, 0.1f);

        Assert.Equal(1f - MathF.Exp(-1f), animator.GetFloat(1), 4);
    }

    /// <summary>
    /// The share closed is 1 - e^(-frame time / time constant). A constant of -1 put through that
    /// would give 0.5 + 0.5 x (1 - e^0.1), about 0.447, moving away from the target, so zero and
    /// below count as no damping. A negative frame time likewise counts as none passed.
    /// </summary>
    [Theory]
    // a walk blend at 0.5 heading for 1: time constant, frame time, value after the frame
    [InlineData(0.1f, 0.1f, 0.8160603f)] // 0.5 + 0.5 x (1 - 1/e)
    [InlineData(0f, 0.1f, 1f)] // no damping: straight there
    [InlineData(-1f, 0.1f, 1f)]
    [InlineData(0.1f, 0f, 0.5f)] // no time passed: it stays
    [InlineData(0.1f, -1f, 0.5f)]
    public void SetFloat_WithDamping_ClosesItsShareOfTheGapFromWhereItStands(float dampTime, float deltaTime, float expected)
    {
        var animator = Engine.Scene.Create("hero").AddComponent<Animator>();
        animator.SetFloat(1, 0.5f);

        animator.SetFloat(1, 1f, dampTime, deltaTime);

        Assert.Equal(expected, animator.GetFloat(1), 4);
    }

    /// <summary>
    /// The first write fixes the kind. The float write is dropped with a warning, and reading the
    /// bool as a float gives 0, neither 1 nor the refused 3.
    /// </summary>
    [Fact]
    public void Parameter_KeepsItsKind()
    {
        using var log = Log.Capture();
        var animator = Engine.Scene.Create("hero").AddComponent<Animator>();
        animator.SetBool("Grounded", true);

        animator.SetFloat("Grounded", 3f);

        Assert.True(animator.GetBool("Grounded"));
        Assert.Equal(0f, animator.GetFloat("Grounded"));
        Assert.True(log.Contains(LogLevel.Warning, "Grounded"));
    }

    /// <summary>
    /// Thirty frames are 0.5 s, which at speed 2 makes 1 s of state time. The second Play names the
    /// state already running and must not restart it; another state starts from 0.
    /// </summary>
    [Fact]
    public void Play_SetsTheStateAndItsTimeRunsAtTheSpeed()
    {
        var animator = Engine.Scene.Create("hero").AddComponent<Animator>();
        animator.Play("BlendTree");
        animator.Speed = 2f;

        Engine.StepFrames(30);
        animator.Play("BlendTree");

        Assert.Equal("BlendTree", animator.CurrentStateName);
        Assert.Equal(Animator.StringToHash("BlendTree"), animator.CurrentStateHash);
        Assert.True(animator.IsInState("BlendTree"));
        Assert.Equal(1f, animator.StateTime, 3);

        animator.Play("Other");
        Assert.Equal(0f, animator.StateTime);
    }
}
