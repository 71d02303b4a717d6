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

    private readonly List<ClockTimer> armed = [];
    private long now;
    private long sequence;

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

    /// <summary>Moves the clock by <paramref name="seconds"/>, firing due timers on the way.</summary>
    public void Advance(double seconds) => AdvanceTo(now + (long)Math.Round(seconds * TimeSpan.TicksPerSecond));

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
