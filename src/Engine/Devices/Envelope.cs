namespace Vantorel.Engine.Devices;

/// <summary>How a note's loudness rises and falls: attack to full, decay to the sustain level, hold, release to silence.</summary>
/// <param name="Attack">Seconds from silence to full loudness.</param>
/// <param name="Decay">Seconds from full loudness down to <paramref name="Sustain"/>.</param>
/// <param name="Sustain">The loudness held after the decay, 0..1.</param>
/// <param name="Release">Seconds of fading to silence at the end of the note.</param>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Full loudness from start to end, with a few milliseconds of fade at each end against clicks.</summary>
    public static Envelope Flat => new(0.003f, 0f, 1f, 0.005f);

    /// <summary>A plucked note: a quick rise, a fall to a soft level and a short tail.</summary>
    public static Envelope Pluck => new(0.003f, 0.06f, 0.45f, 0.06f);

    /// <summary>A hit: an instant rise and a fall to silence.</summary>
    public static Envelope Hit => new(0.001f, 0.12f, 0f, 0.02f);

    /// <summary>A swell: a slow rise and a long tail.</summary>
    public static Envelope Swell => new(0.08f, 0.05f, 0.8f, 0.12f);

    /// <summary>The loudness at <paramref name="time"/> seconds into a note of <paramref name="duration"/> seconds, 0..1.</summary>
    /// <remarks>A note shorter than its attack and release together shortens both in proportion, so it still reaches full loudness.</remarks>
    public float LevelAt(float time, float duration)
    {
        if (time < 0f || time > duration)
        {
            return 0f;
        }

        var attack = Math.Max(Attack, 0f);
        var release = Math.Max(Release, 0f);
        if (attack + release > duration)
        {
            var fit = duration / (attack + release);
            attack *= fit;
            release *= fit;
        }

        var releaseStart = duration - release;
        var level = LevelBeforeRelease(Math.Min(time, releaseStart), attack);
        if (time > releaseStart && release > 0f)
        {
            level *= 1f - ((time - releaseStart) / release);
        }

        return Math.Clamp(level, 0f, 1f);
    }

    private float LevelBeforeRelease(float time, float attack)
    {
        var sustain = Math.Clamp(Sustain, 0f, 1f);
        if (attack > 0f && time < attack)
        {
            return time / attack;
        }

        var afterAttack = time - attack;
        if (Decay > 0f && afterAttack < Decay)
        {
            return 1f - ((1f - sustain) * (afterAttack / Decay));
        }

        return sustain;
    }
}
