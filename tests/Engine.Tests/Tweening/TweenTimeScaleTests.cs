/*
 * Checks what tweens do while Engine.TimeScale is 0. A frozen tween must leave its target alone,
 * so that code or an unscaled tween can set the same value, and must later resume from where it
 * stood. The tests run a tween for a while, freeze time, step more frames and then read the
 * target.
 */
using System.Numerics;
using Vantorel.Engine.Tweening;

namespace Vantorel.Engine.Tests.Tweening;

public sealed class TweenTimeScaleTests : EngineFixture
{
    public enum Target
    {
        Setter,
        ArrayElement,
        EasedSetter,
        LocalPosition,
    }

    [Theory]
    [InlineData(Target.Setter)]
    [InlineData(Target.ArrayElement)]
    [InlineData(Target.EasedSetter)]
    [InlineData(Target.LocalPosition)]
    public void FrozenTween_WritesNothing_SoAValueSetByHandStays(Target target)
    {
        var value = 0f;
        var array = new float[1];
        var transform = Engine.Scene.Create("panel").Transform;
        switch (target)
        {
            case Target.Setter:
                Tween.To(() => value, v => value = v, 10f, 1f);
                break;
            case Target.ArrayElement:
                Tween.To(array, 0, 10f, 1f);
                break;
            case Target.EasedSetter:
                Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.InOutSine).OnUpdate(() => { });
                break;
            case Target.LocalPosition:
                transform.TweenLocalPosition(new Vector3(10f, 0f, 0f), 1f);
                break;
        }

        Engine.StepFrames(10);
        Engine.TimeScale = 0f;
        // One frozen frame passes before the values are set by hand, so the check covers a tween
        // that is already at rest.
        Engine.StepFrames(1);
        // All three stores get 42, but just the one the chosen tween drives is read back below.
        value = 42f;
        array[0] = 42f;
        transform.LocalPosition = new Vector3(42f, 0f, 0f);

        Engine.StepFrames(3);

        var written = target switch
        {
            Target.ArrayElement => array[0],
            Target.LocalPosition => transform.LocalPosition.X,
            _ => value,
        };
        Assert.Equal(42f, written);
    }

    [Fact]
    public void UnscaledTweenOfAPausedTarget_KeepsItsEndValue()
    {
        var alpha = 1f;
        Tween.To(() => alpha, v => alpha = v, 0.2f, 2f);
        Engine.StepFrames(10);
        Engine.TimeScale = 0f;

        // Drives the same variable as the frozen tween. It ends after 0.25 s, and in the remaining
        // time the frozen one must not pull alpha back towards 0.2.
        Tween.To(() => alpha, v => alpha = v, 1f, 0.25f).SetUnscaledTime();
        Engine.StepSeconds(0.5f);

        Assert.Equal(1f, alpha);
    }

    [Fact]
    public void FrozenTween_GoesOnWhereItStoodWhenTimeMovesAgain()
    {
        var value = 0f;
        Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear);
        Engine.StepSeconds(0.5f);
        Engine.TimeScale = 0f;
        Engine.StepFrames(30);

        Engine.TimeScale = 1f;
        Engine.StepSeconds(0.25f);

        // 0.5 s before the freeze plus 0.25 s after it is 0.75 of the way; counting the 30 frozen
        // frames would overshoot this.
        Assert.Equal(7.5f, value, 3);
    }
}
