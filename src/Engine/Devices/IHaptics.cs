namespace Vantorel.Engine.Devices;

/// <summary>The device's haptic feedback: the desktop imitates it with a short shake of the view; tests record it.</summary>
public interface IHaptics
{
    /// <summary>Gets the haptic engine ready; the game calls it once at start-up.</summary>
    void Initialise();

    /// <summary>Gives one feedback of <paramref name="kind"/>; <see cref="HapticKind.None"/> gives nothing.</summary>
    void Play(HapticKind kind);
}
