using System.Collections;

namespace Vantorel.Engine.Timing;

/// <summary>A running routine: an enumerator that yields waits and resumes once they are over.</summary>
/// <remarks>
/// A routine may yield null (the next frame), a <see cref="WaitForSeconds"/>, a <see cref="WaitForSecondsRealtime"/>,
/// a <see cref="WaitForEndOfFrame"/>, a <see cref="WaitForNextPhysicsStep"/>, another enumerator (run to its end first)
/// or another <see cref="Routine"/> (waited for). A nested enumerator or an awaited routine lets its waiter go on in the
/// moment it ends (one already over is no wait). Timed waits are rounded to clock ticks as delays are, so
/// <c>WaitForSeconds(0.1f)</c> resumes after 6 frames at 60 fps. It ends with its owner's deactivation or destruction;
/// disabling the owning component does not stop it.
/// </remarks>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    /// <summary>The component that started the routine.</summary>
    public Component Owner { get; }

    /// <summary>True while the routine has not ended or been stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    internal RoutineWait Wait { get; private set; }

    /// <summary>The clock tick of a timed wait's end.</summary>
    internal long ResumeAt { get; private set; }

    internal Routine? WaitingFor { get; private set; }

    /// <summary>The routines waiting for this one to end, resumed the moment it does; none until one waits.</summary>
    private List<Routine>? waiters;

    internal long ArmedFrame { get; private set; }

    internal long ArmedStep { get; private set; }

    internal void Stop()
    {
        IsRunning = false;
        stack.Clear();
    }

    /// <summary>Runs the routine until its next wait; returns false once it has ended.</summary>
    internal bool Advance(RoutineRunner runner)
    {
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Logging.Log.Error($"Routine of {Owner.SceneObject.Name} failed: {e}", Owner);
                Stop();
                return false;
            }

            if (!moved)
            {
                stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case null:
                    SetWait(RoutineWait.NextFrame, 0, runner);
                    return true;
                case WaitForSeconds seconds:
                    SetWait(RoutineWait.GameTime, runner.GameTicks + ToTicks(seconds.Seconds), runner);
                    return true;
                case WaitForSecondsRealtime seconds:
                    SetWait(RoutineWait.RealTime, runner.RealTicks + ToTicks(seconds.Seconds), runner);
                    return true;
                case WaitForEndOfFrame:
                    SetWait(RoutineWait.EndOfFrame, 0, runner);
                    return true;
                case WaitForNextPhysicsStep:
                    SetWait(RoutineWait.PhysicsStep, 0, runner);
                    return true;
                case Routine { IsRunning: false }:
                    // Work that is already over is no wait, just as a nested enumerator that ends at once.
                    continue;
                case Routine other:
                    WaitingFor = other;
                    (other.waiters ??= []).Add(this);
                    SetWait(RoutineWait.OtherRoutine, 0, runner);
                    return true;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    SetWait(RoutineWait.NextFrame, 0, runner);
                    return true;
            }
        }

        if (IsRunning)
        {
            IsRunning = false;
            ResumeWaiters(runner);
        }

        return false;
    }

    /// <summary>A float length in clock ticks, rounded as the clock's own timers round it.</summary>
    /// <remarks>0.1f is 0.1000000015 as a double; rounding to the tick makes it the 0.1 s a person counting frames expects.</remarks>
    private static long ToTicks(float seconds)
        => float.IsFinite(seconds) && seconds > 0f ? (long)Math.Round(seconds * (double)TimeSpan.TicksPerSecond) : 0;

    /// <summary>Routines that awaited this one go on in the same moment it ended, as a nested enumerator would.</summary>
    private void ResumeWaiters(RoutineRunner runner)
    {
        if (waiters is null)
        {
            return;
        }

        var waiting = waiters;
        waiters = null;
        for (var i = 0; i < waiting.Count; i++)
        {
            var waiter = waiting[i];
            if (waiter.IsRunning && waiter.Wait == RoutineWait.OtherRoutine && waiter.WaitingFor == this)
            {
                waiter.Advance(runner);
            }
        }
    }

    private void SetWait(RoutineWait wait, long resumeAt, RoutineRunner runner)
    {
        ArmedFrame = runner.Frame;
        ArmedStep = runner.PhysicsSteps;
        Wait = wait;
        ResumeAt = resumeAt;
        if (wait != RoutineWait.OtherRoutine)
        {
            WaitingFor = null;
        }
    }
}
