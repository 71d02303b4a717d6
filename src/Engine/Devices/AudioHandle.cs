namespace Vantorel.Engine.Devices;

/// <summary>A voice of the audio output: one per audio source, so that a new play of a source cuts off its last one.</summary>
/// <param name="Id">The voice number; 0 is no voice.</param>
public readonly record struct AudioHandle(int Id)
{
    private static int last;

    /// <summary>True for a voice made by <see cref="Next"/>.</summary>
    public bool IsValid => Id != 0;

    /// <summary>A voice number not given out before in this process.</summary>
    public static AudioHandle Next() => new(Interlocked.Increment(ref last));
}
