using System.Numerics;
using Vantorel.Engine.Tweening;
using Vantorel.Utility;

namespace Vantorel.Entities;

/// <summary>Moves its target's local position to <see cref="endPos"/> and, when looped, back and forth by counting its own runs.</summary>
/// <remarks>
/// One paused tween is built at creation and lives as long as the component. Each run out reports completion; while runs
/// are left (<see cref="TweenDriver.loops"/> -1 without end), the tween is rewound smoothly to its start, and arriving
/// there starts the next run out. So <see cref="TweenDriver.loops"/> 3 goes out, back, out, back, out and stays at the
/// end; 0 or 1 goes out once. The run count is never reset: once it is used up, each later play makes one run out.
/// </remarks>
public class Mover : TweenDriver
{
    /// <summary>The local position to move to.</summary>
    public Vector3 endPos;

    private int loopsCount;
    private Tween startPosTween;
    private bool isPaused;

    /// <summary>Sets the height of <see cref="endPos"/> and returns the mover; a tween already built keeps its end.</summary>
    public Mover SetStartY(float y)
    {
        endPos.Y = y;
        return this;
    }

    /// <summary>Plays a run out from the start position, and lets the runs repeat.</summary>
    public override void Play()
    {
        isPaused = false;
        StartLoop();
    }

    /// <summary>Holds the mover where it stands and stops its repeating.</summary>
    public override void Stop()
    {
        isPaused = true;
        startPosTween.Pause();
    }

    /// <summary>Reports the run, then rewinds it when runs are left.</summary>
    protected override void HandleComplete()
    {
        base.HandleComplete();
        if (CountRun(isPaused, ref loopsCount))
        {
            startPosTween.SmoothRewind();
        }
    }

    /// <summary>Editor aid: <see cref="endPos"/> becomes the target's current local position.</summary>
    internal void SetEndPos() => endPos = (target ?? Transform).LocalPosition;

    /// <summary>Editor aid: the target is placed at <see cref="endPos"/>.</summary>
    internal void MoveToEndPos() => (target ?? Transform).LocalPosition = endPos;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        startPosTween = target!.TweenLocalPosition(endPos, duration)
            .SetEase(ease)
            .SetAutoKill(false)
            .SetAutoPlay(false)
            .OnComplete(HandleComplete)
            .OnRewind(StartLoop);
    }

    private void StartLoop()
    {
        if (isPaused)
        {
            return;
        }

        startPosTween.Restart();
        HandleStart();
    }
}
