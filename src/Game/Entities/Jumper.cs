using System.Numerics;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Tweening;
using Vantorel.Utility;
using Vantorel.Variables;

namespace Vantorel.Entities;

/// <summary>Jumps its target to <see cref="endPos"/> (or to <see cref="jumpTo"/>'s transform) and, when looped, back and forth by counting its own runs.</summary>
/// <remarks>
/// With <see cref="TweenDriver.useCachedTween"/> the jump built at creation is replayed, aimed where the goal stood then.
/// Without it every run builds a new jump towards where <see cref="jumpTo"/>'s transform stands at that moment; such a run
/// reports its completion but not its start. Runs repeat as a mover's do: each completed run is rewound smoothly while
/// runs are left, and arriving back at the start begins the next.
/// </remarks>
public class Jumper : TweenDriver
{
    /// <summary>The local position to jump to.</summary>
    public Vector3 endPos;

    /// <summary>When it holds a transform, the jump goes to that transform's world position instead of <see cref="endPos"/>.</summary>
    public TransformVariableRef jumpTo = new();

    /// <summary>The height of each jump.</summary>
    public float power = 3f;

    /// <summary>The number of jumps.</summary>
    public int jumpCount = 1;

    private int loopsCount;
    private bool isPaused;
    private Tween tween2;
    private Tween freshJump;

    /// <summary>Plays a run from the start position, and lets the runs repeat.</summary>
    public override void Play()
    {
        isPaused = false;
        StartLoop();
    }

    /// <summary>Holds the jump where it stands and stops its repeating.</summary>
    public override void Stop()
    {
        isPaused = true;
        tween2.Pause();
        freshJump.Pause();
    }

    /// <summary>Reports the run, then rewinds it when runs are left.</summary>
    protected override void HandleComplete()
    {
        base.HandleComplete();
        if (CountRun(isPaused, ref loopsCount))
        {
            (useCachedTween ? tween2 : freshJump).SmoothRewind();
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
        tween2 = BuildJump(target!)
            .SetAutoKill(false)
            .SetAutoPlay(false)
            .OnRewind(StartLoop);
    }

    /// <remarks>
    /// A new jump replaces the last one built this way, which is killed where it stands, so a jump stopped halfway and
    /// played again starts from where it stopped. A new jump is rewound like the cached one, which is what carries a
    /// looped jump back to where it began.
    /// </remarks>
    private void StartLoop()
    {
        if (isPaused)
        {
            return;
        }

        if (useCachedTween)
        {
            HandleStart();
            tween2.Restart();
            return;
        }

        if (target is null)
        {
            Log.Warning($"Jumper on {Name} has no target to jump", this);
            return;
        }

        freshJump.Kill();
        freshJump = BuildJump(target).OnRewind(StartLoop);
    }

    private Tween BuildJump(Transform mover)
    {
        var goal = JumpGoal();
        var jump = goal is not null
            ? mover.JumpTo(goal.Position, power, jumpCount, duration)
            : mover.LocalJumpTo(endPos, power, jumpCount, duration);
        return jump.SetEase(ease).OnComplete(HandleComplete);
    }

    /// <summary>The transform <see cref="jumpTo"/> holds, or none (also when it follows no variable, or the transform is gone).</summary>
    private Transform? JumpGoal()
    {
        if (jumpTo is null || (!jumpTo.useValue && jumpTo.variable is null))
        {
            return null;
        }

        var goal = jumpTo.Value;
        return goal is not null && EngineObject.IsAlive(goal.SceneObject) ? goal : null;
    }
}
