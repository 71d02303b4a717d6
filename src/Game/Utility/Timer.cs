using System.Collections;
using Vantorel.Engine.Timing;

namespace Vantorel.Utility;

/// <summary>A motion that moves nothing: it waits its duration of scaled game time, then runs its completion event.</summary>
/// <remarks>
/// It keeps the play rules of every motion (play on start, on every activation, <see cref="Play"/> and <see cref="Stop"/>
/// from events) for a plain delay. Only <see cref="TweenDriver.duration"/>, the play flags, <see cref="TweenDriver.onStart"/>
/// and <see cref="TweenDriver.onComplete"/> matter. A second play while waiting starts a second wait beside the first and
/// keeps only the new one, so a stop then ends only the newer wait. Deactivating or destroying the object ends a wait
/// without its completion.
/// </remarks>
public class Timer : TweenDriver
{
    private Routine? waitRoutine;

    /// <summary>Invokes <see cref="TweenDriver.onStart"/>, then starts waiting.</summary>
    /// <remarks>
    /// The timer reports only through its events: <see cref="TweenDriver.Started"/> and <see cref="TweenDriver.Completed"/>
    /// never emit, so a sequence does not go on after a timer step; a sequence waits with its own step pauses.
    /// </remarks>
    public override void Play()
    {
        onStart?.Invoke();
        waitRoutine = StartRoutine(Wait());
    }

    /// <summary>Ends the latest wait without its completion.</summary>
    public override void Stop()
    {
        if (waitRoutine is not null)
        {
            StopRoutine(waitRoutine);
            waitRoutine = null;
        }
    }

    private IEnumerator Wait()
    {
        yield return Get.DelayInSeconds(duration);
        onComplete?.Invoke();
    }
}
