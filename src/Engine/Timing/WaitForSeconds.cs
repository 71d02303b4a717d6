namespace Vantorel.Engine.Timing;

/// <summary>A routine wait of a number of seconds of game time (stops while the time scale is 0).</summary>
/// <remarks>Holds no state of a running routine, so one object can be shared by many routines.</remarks>
public sealed class WaitForSeconds(float seconds)
{
    /// <summary>The length of the wait in seconds.</summary>
    public float Seconds { get; } = seconds;
}
