using System.Numerics;
using Vantorel.Engine.Devices;
using Vantorel.Engine.Logging;
using Vantorel.Variables;

namespace Vantorel.Desktop.Devices;

/// <summary>The desktop's haptic feedback: a short shake of the view, as strong and as long as the kind says, and a log line.</summary>
/// <remarks>The shake runs in real time, so it also plays while the game's time is slowed or halted.</remarks>
public sealed class ViewShakeHaptics : IHaptics
{
    /// <summary>How far the view moves, in world units, at the strongest feedback.</summary>
    public const float MaxOffset = 0.12f;

    /// <summary>The player's reduced-motion setting; while it is on, a feedback is logged but never shakes the view.</summary>
    public BoolVariable? reducedMotion;

    private float strength;
    private float duration;
    private float elapsed;
    private float phase;

    /// <summary>The shake of this frame: sideways (x) and up (y) in view units.</summary>
    public Vector2 Offset { get; private set; }

    /// <summary>True while a feedback is shaking the view.</summary>
    public bool IsShaking => elapsed < duration;

    /// <inheritdoc />
    public void Initialise() => Log.Info("Haptics: the desktop shakes the view for each feedback");

    /// <inheritdoc />
    public void Play(HapticKind kind)
    {
        var kindStrength = kind.Strength();
        var kindDuration = kind.Duration();
        if (kindStrength <= 0f || kindDuration <= 0f)
        {
            return;
        }

        Log.Info($"Haptic feedback: {kind}");
        if (reducedMotion is { Value: true })
        {
            return;
        }

        // A weaker feedback during a stronger one does not cut it short.
        if (IsShaking && strength * (1f - (elapsed / duration)) > kindStrength)
        {
            return;
        }

        strength = kindStrength;
        duration = kindDuration;
        elapsed = 0f;
    }

    /// <summary>Advances the shake by <paramref name="realDelta"/> seconds of real time.</summary>
    public void Update(float realDelta)
    {
        if (reducedMotion is { Value: true })
        {
            // Switched on during a shake: the view settles at once.
            duration = 0f;
        }

        if (!IsShaking)
        {
            Offset = Vector2.Zero;
            return;
        }

        elapsed += Math.Max(realDelta, 0f);
        phase += Math.Max(realDelta, 0f);
        var fade = Math.Clamp(1f - (elapsed / duration), 0f, 1f);
        var amplitude = strength * MaxOffset * fade;
        // Two unrelated frequencies make the shake wander rather than swing on a line.
        Offset = new Vector2(MathF.Sin(phase * 97f), MathF.Sin((phase * 71f) + 1.3f)) * amplitude;
    }
}
