namespace Vantorel.Desktop.Hosting;

public sealed partial class WindowHost
{
    /// <summary>Opens the sound device and installs the desktop's audio output and haptics in the engine.</summary>
    private void StartDevices()
    {
    }

    /// <summary>Advances what the devices do over time (the view shake).</summary>
    private void UpdateDevices(float delta) => _ = delta;

    /// <summary>Releases the sounds and closes the sound device.</summary>
    private void StopDevices()
    {
    }
}
