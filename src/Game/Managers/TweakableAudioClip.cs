using System.Numerics;
using Vantorel.Engine.Devices;

namespace Vantorel.Managers;

/// <summary>What one sound entry plays: candidate clips, and the ranges each play draws its volume and pitch from.</summary>
public class TweakableAudioClip
{
    /// <summary>The candidate clips; each play draws one.</summary>
    public List<AudioClip>? clips = [];

    /// <summary>The range (minimum, maximum) of a play's volume before the master volume applies.</summary>
    public Vector2 volume = new(0.5f, 1f);

    /// <summary>The range (minimum, maximum) of a play's pitch.</summary>
    public Vector2 pitch = new(0.85f, 1.2f);

    /// <summary>The entry's own audio source, made when the audio manager starts.</summary>
    public AudioSource? source;

    /// <summary>The candidate clips.</summary>
    public List<AudioClip>? Clips => clips;

    /// <summary>The range of a play's volume before the master volume applies.</summary>
    public Vector2 Volume => volume;

    /// <summary>The range of a play's pitch.</summary>
    public Vector2 Pitch => pitch;
}
