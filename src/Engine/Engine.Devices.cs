using Vantorel.Engine.Devices;
using Vantorel.Engine.Logging;

namespace Vantorel.Engine;

/// <summary>The engine's devices: sound output, haptics and analytics, which the desktop host may replace.</summary>
public sealed partial class Engine
{
    private IAudioOutput? audio;
    private IHaptics haptics = new RecordingHaptics();
    private IAnalytics? analytics;

    /// <summary>Where sounds are heard; a recorder timed on the game clock until the host sets the sound device.</summary>
    /// <remarks>The engine disposes the devices it holds when it is disposed.</remarks>
    public IAudioOutput Audio
    {
        get => audio ??= new RecordingAudioOutput(GameClock);
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            audio = value;
        }
    }

    /// <summary>The haptic feedback; a recorder until the host sets its own.</summary>
    public IHaptics Haptics
    {
        get => haptics;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            haptics = value;
        }
    }

    /// <summary>Where level starts and ends are reported; JSON lines in the data folder unless the host sets another.</summary>
    /// <remarks>The default keeps to this engine's data folder option, so a later engine's folder does not take its events.</remarks>
    public IAnalytics Analytics
    {
        get => analytics ??= new JsonLinesAnalytics(DataFolder);
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            analytics = value;
        }
    }

    partial void DisposeDevices()
    {
        DisposeDevice(audio);
        DisposeDevice(haptics);
        DisposeDevice(analytics);
    }

    private static void DisposeDevice(object? device)
    {
        if (device is not IDisposable disposable)
        {
            return;
        }

        try
        {
            disposable.Dispose();
        }
        catch (Exception e)
        {
            Log.Error($"Releasing {device.GetType().Name} failed: {e}");
        }
    }
}
