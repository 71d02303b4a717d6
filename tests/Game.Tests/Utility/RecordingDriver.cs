using Vantorel.Utility;

namespace Vantorel.Tests.Utility;

/// <summary>A driver that moves nothing and records its plays and stops, reporting through the base's start and completion.</summary>
public sealed class RecordingDriver : TweenDriver
{
    public int Plays { get; private set; }

    public int Stops { get; private set; }

    public override void Play()
    {
        Plays++;
        HandleStart();
    }

    public override void Stop() => Stops++;

    public void Finish() => HandleComplete();
}
