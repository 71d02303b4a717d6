using System.Numerics;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Tweening;

namespace Vantorel.Utility;

/// <summary>Turns its target to <see cref="endRotation"/> and back to <see cref="startRotation"/>, as often as its loops say.</summary>
/// <remarks>
/// Each way is a one-shot tween made when it is needed (the shortest turn, killed when done), so a target set at run time
/// is used from the next turn on. A play invokes <see cref="TweenDriver.onStart"/> and each finished round trip
/// <see cref="TweenDriver.onComplete"/>, but the streams never emit: a sequencer step on this motion would never go on.
/// With <see cref="TweenDriver.loops"/> 2 it turns there and back twice; with 0 or 1, once. Neither the loop kind nor
/// the delay applies.
/// </remarks>
public class RotatorStartEnd : TweenDriver
{
    /// <summary>The local Euler angles turned back to.</summary>
    public Vector3 startRotation;

    /// <summary>The local Euler angles turned to.</summary>
    public Vector3 endRotation;

    private int loopsCount;
    private bool isPaused;
    private Tween tween;
    private Tween tween2;

    /// <summary>Turns on towards the end (resuming a turn under way), then invokes <see cref="TweenDriver.onStart"/>.</summary>
    public override void Play()
    {
        isPaused = false;
        StartLoop();
        onStart?.Invoke();
    }

    /// <summary>Kills both turns where they stand, without completing; the next play turns from there.</summary>
    public override void Stop()
    {
        isPaused = true;
        tween.Kill();
        tween2.Kill();
    }

    /// <summary>Editor aid: <see cref="startRotation"/> becomes the target's current local Euler angles.</summary>
    internal void SetStartRotation() => startRotation = (target ?? Transform).LocalEulerAngles;

    /// <summary>Editor aid: <see cref="endRotation"/> becomes the target's current local Euler angles.</summary>
    internal void SetEndRotation() => endRotation = (target ?? Transform).LocalEulerAngles;

    /// <summary>Editor aid: the target is turned to <see cref="startRotation"/>.</summary>
    internal void MoveToStartRotation() => (target ?? Transform).LocalEulerAngles = startRotation;

    private void StartLoop()
    {
        if (isPaused)
        {
            return;
        }

        if (tween.IsActive)
        {
            tween.Play();
            return;
        }

        tween = Turn(endRotation, HandleForwardComplete);
    }

    private void HandleForwardComplete()
    {
        if (tween2.IsActive)
        {
            tween2.Play();
            return;
        }

        tween2 = Turn(startRotation, HandleBackwardComplete);
    }

    private void HandleBackwardComplete()
    {
        onComplete?.Invoke();
        if (CountRun(isPaused, ref loopsCount))
        {
            StartLoop();
        }
    }

    private Tween Turn(Vector3 to, Action done)
    {
        if (!EngineObject.IsAlive(target?.SceneObject))
        {
            Log.Warning($"RotatorStartEnd on {Name} has no target to turn", this);
            return default;
        }

        return target!.TweenLocalRotation(to, duration, RotateMode.Fast).SetEase(ease).OnComplete(done);
    }
}
