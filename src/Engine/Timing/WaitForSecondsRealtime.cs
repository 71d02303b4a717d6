namespace Vantorel.Engine.Timing;

/// <summary>A routine wait of a number of seconds of real time, whatever the time scale.</summary>
/// <remarks>Holds no state of a running routine, so one object can be shared by many routines.</remarks>
public sealed class WaitForSecondsRealtime(float seconds)
{
    /// <summary>The length of the wait in seconds.</summary>
    public float Seconds { get; } = seconds;
}
