/*
 * Runs two half-second blends through a BlendTreeHandler on one animator and checks the state
 * being played, the identifier left after a reset and the two blend weights.
 */
using Vantorel.Engine.Animation;
using Vantorel.Utility;

namespace Vantorel.Tests.Utility;

public sealed class BlendTreeHandlerTests : EngineTest
{
    [Fact]
    public void TheComponent_PlaysBlendTreeByDefault_AndCrossFadesLikeThePlainHandler()
    {
        var obj = Engine.Scene.Create("character");
        var animator = obj.AddComponent<Animator>();
        var handler = obj.AddComponent<BlendTreeHandler>();
        handler.animator = animator;
        var run = Animator.StringToHash("Run");
        var cheer = Animator.StringToHash("Cheer");

        // Each 0.5 s blend is followed by 0.6 s of stepping, so it has finished before the next
        // call or the assertions. That is why the weights can be compared with exactly 0 and 1.
        handler.BlendTo(run, 0.5f, false);
        Engine.StepSeconds(0.6f);
        handler.BlendTo(cheer, 0.5f, false);
        Engine.StepSeconds(0.6f);

        Assert.Equal("BlendTree", animator.CurrentStateName);
        Assert.Equal(-1, handler.Reset().CurID);
        Assert.Equal((0f, 1f), (animator.GetFloat(run), animator.GetFloat(cheer)));
    }
}
