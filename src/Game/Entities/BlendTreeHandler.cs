using Vantorel.Engine.Animation;
using Vantorel.Engine.Tweening;

namespace Vantorel.Entities;

/// <summary>Cross-fades the float parameters of one blend tree of an animator: the parameter blended in rises to 1 while the previous one falls to 0.</summary>
/// <remarks>
/// A plain object, owned by the code that makes it. The tweens run on game time with the default ease; a missing animator
/// is logged and the call does nothing. Every operation returns the handler, so calls chain.
/// </remarks>
public class BlendTreeHandler
{
    private readonly Animator? animator;
    private readonly string blendTreeName;
    private readonly BlendTreeTweens blend;

    /// <summary>A handler with no parameter blended in yet.</summary>
    public BlendTreeHandler(Animator? animator, string blendTreeName)
        : this(animator, blendTreeName, -1)
    {
    }

    /// <summary>A handler that takes <paramref name="startID"/> as the parameter blended in.</summary>
    public BlendTreeHandler(Animator? animator, string blendTreeName, int startID)
    {
        this.animator = animator;
        this.blendTreeName = blendTreeName;
        blend = new BlendTreeTweens(startID);
    }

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
