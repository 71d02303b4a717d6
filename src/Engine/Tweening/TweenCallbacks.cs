/*
 * Holds a record's optional delegates, set through SetCallback and cleared by Discard; null means
 * none.
 */
namespace Vantorel.Engine.Tweening;

/// <summary>The callbacks of one tween.</summary>
internal struct TweenCallbacks
{
    public Action? onStart;
    public Action? onUpdate;
    public Action? onLoopComplete;
    public Action? onComplete;
    public Action? onKill;
    public Action? onRewind;
}
