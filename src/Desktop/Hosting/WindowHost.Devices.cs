using Raylib_cs;
using Vantorel.Desktop.Devices;
using Vantorel.Engine.Logging;

namespace Vantorel.Desktop.Hosting;

public sealed partial class WindowHost
{
    private RaylibAudioOutput? audio;
    private readonly ViewShakeHaptics haptics = new();

    /// <summary>Opens the sound device and gives the engine the desktop's audio output and haptics.</summary>
    /// <remarks>What the sound libraries print while the device opens goes to the log file only; the console gets the one warning.</remarks>
    private void StartDevices()
    {
        foreach (var line in NativeOutput.Capture(Raylib.InitAudioDevice))
        {
            Log.Write(LogLevel.Detail, $"sound device: {line}", null);
        }

        audio = new RaylibAudioOutput();
        engine.Audio = audio;
        engine.Haptics = haptics;
    }

    /// <summary>Restarts looping sounds and advances the view shake.</summary>
    private void UpdateDevices(float realDelta)
    {
        audio?.Update();
        haptics.Update(realDelta);
    }

    /// <summary>Releases the sounds (the engine disposes its output) and closes the sound device.</summary>
    private void StopDevices()
    {
        audio?.Dispose();
        if (Raylib.IsAudioDeviceReady())
        {
            Raylib.CloseAudioDevice();
        }
    }
}
