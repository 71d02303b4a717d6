using System.Collections;
using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Timing;

/// <summary>Keeps the running routines and resumes each at the point of the frame its wait names.</summary>
/// <remarks>
/// Routines resume in the order they were started. A wait armed in one frame is over at the earliest in the next
/// frame (end-of-frame waits: at the end of the frame they were armed in; physics waits: after the next step).
/// Main thread only.
/// </remarks>
public sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];
    private readonly List<Routine> started = [];
    private readonly Engine engine;

    internal RoutineRunner(Engine engine) => this.engine = engine;

    /// <summary>The number of routines still running.</summary>
    public int Count => routines.Count + started.Count;

    internal long GameTicks => engine.GameClock.Ticks;

    internal long RealTicks => engine.RealClock.Ticks;

    internal long Frame => engine.FrameCount;

    internal long PhysicsSteps { get; private set; }

    /// <summary>Starts a routine for <paramref name="owner"/> and runs it up to its first wait.</summary>
    /// <remarks>
    /// Routines belong to active objects: on an inactive or destroyed object the routine is refused with a warning and
    /// the routine handed back has already ended.
    /// </remarks>
    public Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body);
        var sceneObject = owner.SceneObject;
        if (owner.IsDestroyed || sceneObject.IsDestroyed || (sceneObject.Scene is not null && !sceneObject.ActiveInHierarchy))
        {
            var why = owner.IsDestroyed || sceneObject.IsDestroyed ? "destroyed" : "inactive";
            Log.Warning($"A routine cannot start on {why} object {sceneObject.Name}", owner);
            routine.Stop();
            return routine;
        }

        if (routine.Advance(this))
        {
            started.Add(routine);
        }

        return routine;
    }

    /// <summary>Stops every routine of <paramref name="owner"/>.</summary>
    public void StopAll(Component owner)
    {
        StopWhere(routines, owner, null);
        StopWhere(started, owner, null);
    }

    /// <summary>Stops every routine of every component on <paramref name="sceneObject"/>.</summary>
    public void StopAll(SceneObject sceneObject)
    {
        StopWhere(routines, null, sceneObject);
        StopWhere(started, null, sceneObject);
    }

    internal void ResumeFrame() => Resume(RoutineWait.NextFrame);

    internal void ResumeEndOfFrame() => Resume(RoutineWait.EndOfFrame);

    internal void ResumePhysicsStep()
    {
        PhysicsSteps++;
        Resume(RoutineWait.PhysicsStep);
    }

    private static void StopWhere(List<Routine> list, Component? owner, SceneObject? sceneObject)
    {
        foreach (var routine in list)
        {
            if (routine.Owner == owner || routine.Owner.SceneObject == sceneObject)
            {
                routine.Stop();
            }
        }
    }

    private void Resume(RoutineWait phase)
    {
        routines.AddRange(started);
        started.Clear();

        var kept = 0;
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (routine.IsRunning && IsDue(routine, phase))
            {
                routine.Advance(this);
            }

            if (routine.IsRunning)
            {
                routines[kept++] = routine;
            }
        }

        routines.RemoveRange(kept, count - kept);
        routines.AddRange(started);
        started.Clear();
    }

    private bool IsDue(Routine routine, RoutineWait phase)
    {
        var earlierFrame = routine.ArmedFrame < Frame;
        return routine.Wait switch
        {
            RoutineWait.NextFrame => phase == RoutineWait.NextFrame && earlierFrame,
            RoutineWait.GameTime => phase == RoutineWait.NextFrame && earlierFrame && GameTicks >= routine.ResumeAt,
            RoutineWait.RealTime => phase == RoutineWait.NextFrame && earlierFrame && RealTicks >= routine.ResumeAt,
            RoutineWait.OtherRoutine => phase == RoutineWait.NextFrame && earlierFrame && routine.WaitingFor is { IsRunning: false },
            RoutineWait.EndOfFrame => phase == RoutineWait.EndOfFrame,
            RoutineWait.PhysicsStep => phase == RoutineWait.PhysicsStep && routine.ArmedStep < PhysicsSteps,
            _ => false,
        };
    }
}
