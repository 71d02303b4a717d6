namespace Vantorel.Engine.Timing;

/// <summary>A time provider driven by one of the engine's clocks: time moves only when the engine advances it.</summary>
/// <remarks>
/// The clock is kept in absolute ticks (100 ns), so sixty steps of a sixtieth of a second add up to exactly one second.
/// Advancing fires every timer that falls due, earliest first, each at its own due time, so a timer armed inside a
/// callback can fire in the same advance. Main thread only.
/// </remarks>
public sealed class ClockTimeProvider : TimeProvider
{
    private static readonly DateTimeOffset epoch = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    // One count for every clock, so timers of two clocks due at one moment fire in the order they were armed.
    private static long sequence;

    private readonly List<ClockTimer> armed = [];
    private long now;

    /// <summary>The clock's current time in ticks.</summary>
    public long Ticks => now;

    /// <summary>The clock's current time in seconds.</summary>
    public double Seconds => now / (double)TimeSpan.TicksPerSecond;

    /// <summary>The number of timers waiting to fire.</summary>
    public int PendingTimers => armed.Count;

    /// <inheritdoc />
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <inheritdoc />
    public override long GetTimestamp() => now;

    /// <inheritdoc />
    public override DateTimeOffset GetUtcNow() => epoch.AddTicks(now);

    /// <inheritdoc />
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    /// <inheritdoc />
    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var timer = new ClockTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Moves the clock to <paramref name="targetTicks"/>, firing due timers on the way.</summary>
    public void AdvanceTo(long targetTicks)
    {
        if (targetTicks < now)
        {
            return;
        }

        while (true)
        {
            var next = EarliestDue(targetTicks);
            if (next is null)
            {
                break;
            }

            now = Math.Max(now, next.DueTicks);
            next.Fire();
        }

        now = targetTicks;
    }

    /// <summary>Moves two clocks through one frame together, firing the timers due on either in the order they fall due.</summary>
    /// <remarks>
    /// Within the frame both clocks run evenly from where they stand to their targets, so a timer falls due at the share
    /// of its own clock's advance that its due time marks; of two timers due at one moment, the one armed first fires
    /// first. A clock that does not advance (game time at time scale 0) fires only what was already due.
    /// </remarks>
    public static void AdvanceTogether(ClockTimeProvider first, long firstTarget, ClockTimeProvider second, long secondTarget)
    {
        ArgumentNullException.ThrowIfNull(first);
        ArgumentNullException.ThrowIfNull(second);
        var firstStart = first.now;
        var secondStart = second.now;
        firstTarget = Math.Max(firstTarget, firstStart);
        secondTarget = Math.Max(secondTarget, secondStart);
        while (true)
        {
            var a = first.EarliestDue(firstTarget);
            var b = second.EarliestDue(secondTarget);
            if (a is null && b is null)
            {
                break;
            }

            var takeFirst = b is null || (a is not null && FallsDueFirst(a, firstStart, firstTarget, b, secondStart, secondTarget));
            var clock = takeFirst ? first : second;
            var timer = takeFirst ? a! : b!;
            clock.now = Math.Max(clock.now, timer.DueTicks);
            timer.Fire();
        }

        first.now = firstTarget;
        second.now = secondTarget;
    }

    /// <summary>Moves the clock by <paramref name="seconds"/>, firing due timers on the way.</summary>
    public void Advance(double seconds) => AdvanceTo(now + (long)Math.Round(seconds * TimeSpan.TicksPerSecond));

    /// <summary>True when timer <paramref name="a"/> falls due at an earlier share of its clock's advance than <paramref name="b"/> of its own.</summary>
    private static bool FallsDueFirst(ClockTimer a, long startA, long targetA, ClockTimer b, long startB, long targetB)
    {
        // Shares compared as cross products of whole ticks, so no rounding can swap two timers.
        var spanA = targetA - startA;
        var spanB = targetB - startB;
        Int128 intoA = spanA > 0 ? Math.Max(a.DueTicks - startA, 0) : 0;
        Int128 intoB = spanB > 0 ? Math.Max(b.DueTicks - startB, 0) : 0;
        var left = intoA * Math.Max(spanB, 1);
        var right = intoB * Math.Max(spanA, 1);
        return left != right ? left < right : a.Sequence < b.Sequence;
    }

    private ClockTimer? EarliestDue(long targetTicks)
    {
        ClockTimer? best = null;
        foreach (var timer in armed)
        {
            if (timer.DueTicks <= targetTicks &&
                (best is null || timer.DueTicks < best.DueTicks || (timer.DueTicks == best.DueTicks && timer.Sequence < best.Sequence)))
            {
                best = timer;
            }
        }

        return best;
    }

    private void Arm(ClockTimer timer, long dueTicks)
    {
        timer.DueTicks = dueTicks;
        timer.Sequence = ++sequence;
        if (!timer.IsArmed)
        {
            timer.IsArmed = true;
            armed.Add(timer);
        }
    }

    private void Disarm(ClockTimer timer)
    {
        if (timer.IsArmed)
        {
            timer.IsArmed = false;
            armed.Remove(timer);
        }
    }

    private sealed class ClockTimer(ClockTimeProvider clock, TimerCallback callback, object? state) : ITimer
    {
        private long periodTicks;
        private bool disposed;

        public long DueTicks { get; set; }

        public long Sequence { get; set; }

        public bool IsArmed { get; set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            if (disposed)
            {
                return false;
            }

            periodTicks = period <= TimeSpan.Zero ? 0 : period.Ticks;
            if (dueTime == Timeout.InfiniteTimeSpan || dueTime < TimeSpan.Zero)
            {
                clock.Disarm(this);
            }
            else
            {
                clock.Arm(this, clock.now + dueTime.Ticks);
            }

            return true;
        }

        public void Fire()
        {
            // A one-shot timer is dropped before its callback so that a callback re-arming it is kept.
            if (periodTicks > 0)
            {
                clock.Arm(this, DueTicks + periodTicks);
            }
            else
            {
                clock.Disarm(this);
            }

            callback(state);
        }

        public void Dispose()
        {
            disposed = true;
            clock.Disarm(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
