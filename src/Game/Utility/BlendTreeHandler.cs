using Vantorel.Engine;
using Vantorel.Engine.Animation;
using Vantorel.Engine.Tweening;
using Vantorel.Entities;

namespace Vantorel.Utility;

/// <summary>A component that cross-fades the float parameters of one blend tree of an animator set in the editor.</summary>
/// <remarks>
/// It acts like the plain handler of the run's code: the parameter blended in rises to 1 while the previous one falls to
/// 0, on game time with the default ease. A missing animator is logged and the call does nothing.
/// </remarks>
public class BlendTreeHandler : Component
{
    /// <summary>The animator whose parameters are driven.</summary>
    public Animator? animator;

    /// <summary>The name of the animator state holding the blend tree.</summary>
    public string blendTreeName = "BlendTree";

    private readonly BlendTreeTweens blend = new(-1);

    /// <summary>The parameter currently blended in; -1 for none.</summary>
    public int CurID => blend.CurID;

    /// <summary>The tween fading the previous parameter out.</summary>
    public Tween CurTween => blend.CurTween;

    /// <summary>The tween fading the chosen parameter in.</summary>
    public Tween NextTween => blend.NextTween;

    /// <summary>Plays the blend tree's state and blends from the current parameter to <paramref name="targetID"/> in <paramref name="time"/> seconds.</summary>
    /// <remarks>With <paramref name="completePrev"/> the running fades first jump to their ends (0 and 1); the new fades start from the values read before that.</remarks>
    public BlendTreeHandler BlendTo(int targetID, float time, bool completePrev)
    {
        blend.BlendTo(animator, blendTreeName, targetID, time, completePrev, this);
        return this;
    }

    /// <summary>Moves one parameter to <paramref name="targetValue"/>, tweened over <paramref name="time"/> seconds, or at once when it is 0.</summary>
    /// <remarks>The tween is not remembered: neither <see cref="Reset"/> nor <see cref="BlendTo"/> stops it.</remarks>
    public BlendTreeHandler SetFloat(int id, float targetValue, float time)
    {
        blend.SetFloat(animator, id, targetValue, time, this);
        return this;
    }

    /// <summary>Forgets the current parameter and stops both fades where they stand.</summary>
    public BlendTreeHandler Reset()
    {
        blend.Reset();
        return this;
    }
}
