using R3;
using Vantorel.Engine.Timing;
// In the root namespace the name Engine is the engine's namespace (an alias cannot take it), so the running engine is
// reached as the imported Current.
using static Vantorel.Engine.Engine;

namespace Vantorel;

/// <summary>One-shot delay streams and shared routine waits.</summary>
/// <remarks>Main thread only: the wait caches are not locked.</remarks>
public static class Get
{
    private static readonly Dictionary<float, WaitForSeconds> delays = new(100);
    private static readonly Dictionary<float, WaitForSecondsRealtime> delaysRealtime = new(100);

    /// <summary>The shared end-of-frame wait.</summary>
    public static WaitForEndOfFrame EndOfFrame => WaitForEndOfFrame.Instance;

    /// <summary>The shared wait for the next physics step.</summary>
    public static WaitForNextPhysicsStep NextPhysicsStep => WaitForNextPhysicsStep.Instance;

    /// <summary>A stream that emits 0 once <paramref name="delay"/> seconds of game time have passed, then completes.</summary>
    /// <remarks>
    /// Game time follows the time scale, so a scale of 0 holds the delay until it is raised. Each subscription starts
    /// its own timer. A delay of zero, below zero or not a number fires at the next frame.
    /// </remarks>
    public static Observable<long> Delay(float delay) => Timer(delay, Current.GameClock);

    /// <summary>A stream that emits 0 once <paramref name="delay"/> seconds of real time have passed, whatever the time scale, then completes.</summary>
    public static Observable<long> DelayRealtime(float delay) => Timer(delay, Current.RealClock);

    /// <summary>The shared game-time wait of exactly <paramref name="delay"/> seconds.</summary>
    public static WaitForSeconds DelayInSeconds(float delay)
    {
        if (!delays.TryGetValue(delay, out var wait))
        {
            wait = new WaitForSeconds(delay);
            delays.Add(delay, wait);
        }

        return wait;
    }

    /// <summary>The shared real-time wait of exactly <paramref name="delay"/> seconds.</summary>
    public static WaitForSecondsRealtime DelayInSecondsRealtime(float delay)
    {
        if (!delaysRealtime.TryGetValue(delay, out var wait))
        {
            wait = new WaitForSecondsRealtime(delay);
            delaysRealtime.Add(delay, wait);
        }

        return wait;
    }

    private static Observable<long> Timer(float delay, TimeProvider clock)
    {
        var dueTime = delay switch
        {
            > 0f when delay < TimeSpan.MaxValue.TotalSeconds => TimeSpan.FromSeconds(delay),
            > 0f => Timeout.InfiniteTimeSpan,
            _ => TimeSpan.Zero,
        };

        return Observable.Timer(dueTime, clock).Select(static _ => 0L);
    }
}
