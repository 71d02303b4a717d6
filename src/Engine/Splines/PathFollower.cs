using R3;

namespace Vantorel.Engine.Splines;

/// <summary>Moves its object along a path at a speed in world units per second and turns it to face along the path.</summary>
/// <remarks>
/// Each frame, while enabled in an active object and following, the percent advances by the follow speed times the
/// frame's game time, so it halts with the time scale; it stops at 1 (or at 0 for a negative speed). The object is placed
/// whenever the percent changes and whenever the path's curve is rebuilt (a path with local points that moves carries its
/// follower with it). Setting <see cref="Percent"/> or <see cref="Path"/> places the object at once. The per-frame work is
/// a state-passing every-frame subscription, so following allocates nothing per frame.
/// </remarks>
public sealed class PathFollower : Component
{
    // Closer to an end than this (in world units) counts as at the end, so float steps do not stop a hair short.
    private const float EndTolerance = 1e-4f;

    private SplinePath? path;
    private double percent;
    private int placedVersion = -1;
    private Subject<PathFollower>? endReached;

    /// <summary>The path to follow; setting another path starts it from its first point.</summary>
    public SplinePath? Path
    {
        get => IsAlive(path) ? path : null;
        set
        {
            if (value == path)
            {
                return;
            }

            path = value;
            percent = 0;
            Place();
        }
    }

    /// <summary>True while the follower moves along its path each frame.</summary>
    public bool Follow { get; set; }

    /// <summary>The speed along the path in world units per second of game time; negative runs backwards.</summary>
    public float FollowSpeed { get; set; }

    /// <summary>Whether the object is turned to face along the path as well as moved.</summary>
    public bool ApplyRotation { get; set; } = true;

    /// <summary>How far along the path the follower is, 0 at the first point and 1 at the last, by distance.</summary>
    /// <remarks>Values are clamped to 0..1; setting it places the object at once.</remarks>
    public double Percent
    {
        get => percent;
        set
        {
            percent = double.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            Place();
        }
    }

    /// <summary>How far along the path the follower is, in world units.</summary>
    public float Distance => Path?.PercentToDistance(percent) ?? 0f;

    /// <summary>Emits the follower each time following brings it to the end of its path.</summary>
    public Observable<PathFollower> EndReached => endReached ??= new Subject<PathFollower>();

    /// <inheritdoc />
    protected internal override void OnStart()
    {
        // The object may have been placed elsewhere since the path was given (a copy of a template, for one).
        Place();
        Observable.EveryUpdate().Subscribe(this, static (_, follower) => follower.Tick()).AddTo(this);
    }

    /// <inheritdoc />
    protected internal override void OnDestroy()
    {
        endReached?.OnCompleted();
        endReached?.Dispose();
        endReached = null;
    }

    private void Tick()
    {
        var current = Path;
        if (current is null || !IsActiveAndEnabled)
        {
            return;
        }

        var reachedEnd = false;
        if (Follow && FollowSpeed != 0f)
        {
            var before = percent;
            percent = Advance(current, percent, FollowSpeed * Engine.DeltaTime);
            reachedEnd = percent >= 1 && before < 1;
            if (percent != before)
            {
                Place();
            }
        }

        if (current.Version != placedVersion)
        {
            Place();
        }

        if (reachedEnd)
        {
            endReached?.OnNext(this);
        }
    }

    private static double Advance(SplinePath path, double percent, float step)
    {
        var length = path.Length;
        if (length <= EndTolerance)
        {
            // A path with no length is passed through at once.
            return step > 0f ? 1 : 0;
        }

        var distance = (percent * length) + step;
        if (distance >= length - EndTolerance)
        {
            return 1;
        }

        return distance <= EndTolerance ? 0 : distance / length;
    }

    private void Place()
    {
        var current = Path;
        if (current is null)
        {
            return;
        }

        var sample = current.EvaluatePercent(percent);
        if (ApplyRotation)
        {
            Transform.SetPositionAndRotation(sample.Position, sample.Rotation);
        }
        else
        {
            Transform.Position = sample.Position;
        }

        placedVersion = current.Version;
    }
}
