using Raylib_cs;
using Vantorel.Desktop.Devices;

namespace Vantorel.Desktop.Hosting;

public sealed partial class WindowHost
{
    private RaylibAudioOutput? audio;
    private readonly ViewShakeHaptics haptics = new();

    /// <summary>Opens the sound device and gives the engine the desktop's audio output and haptics.</summary>
    private void StartDevices()
    {
        Raylib.InitAudioDevice();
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
