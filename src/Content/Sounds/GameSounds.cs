using Vantorel.Engine.Devices;

namespace Vantorel.Content.Sounds;

/// <summary>The game's sound effects, one for each thing that sounds, made once with the synthesiser.</summary>
/// <remarks>
/// Every clip is short (the win jingle, the longest, lasts under two seconds) and peaks well below full scale, so that the
/// few that can sound at once (a coin over a gate, the last fill tick over the win) add up without clipping. Notes keep to
/// one key (C major), so sounds that overlap agree.
/// </remarks>
internal static class GameSounds
{
    /// <summary>A coin picked up: two bright notes, the second a fourth higher.</summary>
    public static AudioClip Coin { get; } = SoundPresets.PickUp();

    /// <summary>A gate that raises the charge: a rising sweep under a sparkle.</summary>
    public static AudioClip GoodGate { get; } = new SoundSynth()
        .Tone(Waveform.Triangle, 392f, 1175f, 0.22f, Envelope.Swell with { Attack = 0.01f, Release = 0.08f }, 0.45f)
        .Tone(Waveform.Sine, 1568f, 0.12f, Envelope.Pluck, 0.18f, start: 0.16f)
        .Build("good gate");

    /// <summary>A gate that lowers the charge: a falling, slightly buzzing sweep.</summary>
    public static AudioClip BadGate { get; } = new SoundSynth()
        .Tone(Waveform.Triangle, 587f, 196f, 0.28f, Envelope.Swell with { Attack = 0.01f, Release = 0.1f }, 0.45f)
        .Tone(Waveform.Square, 294f, 147f, 0.22f, Envelope.Pluck, 0.08f)
        .Build("bad gate");

    /// <summary>A charge launched: a falling zap over a short whoosh.</summary>
    public static AudioClip Launch { get; } = SoundPresets.Launch();

    /// <summary>A charge hitting an obstacle: a low thud under a burst of noise.</summary>
    public static AudioClip Hit { get; } = SoundPresets.Impact();

    /// <summary>An obstacle cleared and passed: a crumble of noise under two quick rising notes.</summary>
    public static AudioClip Cleared { get; } = new SoundSynth()
        .Noise(0.3f, Envelope.Hit with { Decay = 0.3f }, 0.25f, 0f, 3000f, 600f)
        .Tone(Waveform.Triangle, 659f, 0.1f, Envelope.Pluck, 0.4f, start: 0.02f)
        .Tone(Waveform.Triangle, 988f, 0.25f, Envelope.Pluck, 0.4f, start: 0.11f)
        .Build("cleared");

    /// <summary>A failed run: two falling, buzzing notes.</summary>
    public static AudioClip Fail { get; } = SoundPresets.Failure();

    /// <summary>The finish fill reaching a marked point: a short bell-like tick, pitched up point by point.</summary>
    public static AudioClip FillTick { get; } = new SoundSynth()
        .Tone(Waveform.Sine, 1047f, 0.16f, Envelope.Hit with { Decay = 0.16f }, 0.45f)
        .Tone(Waveform.Sine, 2094f, 0.08f, Envelope.Hit with { Decay = 0.08f }, 0.12f)
        .Build("fill tick");

    /// <summary>A level won: a little fanfare ending on a held chord.</summary>
    public static AudioClip Win { get; } = WinJingle();

    /// <summary>A button pressed: a very short soft blip.</summary>
    public static AudioClip Button { get; } = SoundPresets.Click();

    /// <summary>The roulette hopping to another tile: a tiny wooden tick.</summary>
    public static AudioClip RouletteHop { get; } = new SoundSynth()
        .Tone(Waveform.Triangle, 1760f, 1320f, 0.03f, Envelope.Hit with { Decay = 0.03f }, 0.35f)
        .Noise(0.012f, Envelope.Hit with { Decay = 0.012f }, 0.12f, 0f, 6000f)
        .Build("roulette hop");

    /// <summary>A skin unlocked: a quick rising run of bright notes over a sparkle.</summary>
    public static AudioClip Unlock { get; } = SoundPresets.Purchase();

    /// <summary>The pitch of the fill tick at marked point <paramref name="point"/> (0 the first): up the major scale, an octave every seven points.</summary>
    public static float FillTickPitch(int point)
    {
        ReadOnlySpan<int> scale = [0, 2, 4, 5, 7, 9, 11];
        point = Math.Max(0, point);
        var semitones = (12 * (point / scale.Length)) + scale[point % scale.Length];
        return MathF.Pow(2f, semitones / 12f);
    }

    private static AudioClip WinJingle()
    {
        var synth = new SoundSynth();
        ReadOnlySpan<float> melody = [523.25f, 659.25f, 783.99f, 659.25f, 783.99f];
        ReadOnlySpan<float> starts = [0f, 0.1f, 0.2f, 0.3f, 0.4f];
        for (var i = 0; i < melody.Length; i++)
        {
            synth.Tone(Waveform.Square, melody[i], 0.12f, Envelope.Pluck, 0.14f, start: starts[i]);
        }

        // The closing chord: C major with the octave on top, a soft sine under a bright triangle.
        ReadOnlySpan<float> chord = [523.25f, 659.25f, 783.99f, 1046.5f];
        for (var i = 0; i < chord.Length; i++)
        {
            synth.Tone(Waveform.Triangle, chord[i], 0.9f, Envelope.Pluck with { Decay = 0.2f, Sustain = 0.5f, Release = 0.45f }, 0.16f, start: 0.52f);
        }

        synth.Tone(Waveform.Sine, 130.81f, 1f, Envelope.Pluck with { Sustain = 0.6f, Release = 0.5f }, 0.25f, start: 0.52f);
        return synth.Build("win");
    }
}
