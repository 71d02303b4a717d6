using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Animation;

/// <summary>The timing of one animator state: how long its cycle lasts, whether it repeats, and the named moments in it.</summary>
/// <remarks>
/// Times are seconds of the state's own time, which runs at the animator's speed, so moments keep their place in the
/// cycle at any playback speed. Moments are kept in time order.
/// </remarks>
public sealed class AnimatorState
{
    private readonly List<AnimationMoment> moments = [];
    private float length = 1f;

    internal AnimatorState(string name) => Name = name;

    /// <summary>The state's name, as <see cref="Animator.Play"/> takes it.</summary>
    public string Name { get; }

    /// <summary>Seconds of one cycle at speed 1.</summary>
    public float Length
    {
        get => length;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                Log.Warning($"Animator state {Name}: a cycle of {value} s is not possible; it stays {length} s");
                return;
            }

            length = value;
        }
    }

    /// <summary>True repeats the cycle (a walk), raising its moments every cycle; false plays it once (a throw).</summary>
    public bool Loop { get; set; } = true;

    /// <summary>The named moments, earliest first.</summary>
    public IReadOnlyList<AnimationMoment> Moments => moments;

    /// <summary>Adds a moment named <paramref name="name"/> at <paramref name="time"/> seconds into the cycle.</summary>
    /// <remarks>A time outside the cycle is logged and kept at its nearer end.</remarks>
    public AnimatorState AddMoment(float time, string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!float.IsFinite(time) || time < 0f || time > length)
        {
            var kept = float.IsFinite(time) ? Math.Clamp(time, 0f, length) : 0f;
            Log.Warning($"Animator state {Name}: moment {name} at {time} s lies outside its {length} s cycle; it is kept at {kept} s");
            time = kept;
        }

        var at = moments.Count;
        while (at > 0 && moments[at - 1].Time > time)
        {
            at--;
        }

        moments.Insert(at, new AnimationMoment(time, name));
        return this;
    }
}
