using Vantorel.Variables;

namespace Vantorel.Managers;

/// <summary>One sound of the audio manager: the messages that start it, those that stop it, and what it plays.</summary>
public class MessageAudio
{
    /// <summary>The message variables that play the sound.</summary>
    public List<Variable>? message = [];

    /// <summary>The message variables that stop the sound, when <see cref="shouldStop"/> is set.</summary>
    public List<Variable>? messageStop = [];

    /// <summary>Whether <see cref="messageStop"/> is listened to.</summary>
    public bool shouldStop;

    /// <summary>Whether the sound repeats until stopped.</summary>
    public bool loop;

    /// <summary>What is played.</summary>
    public TweakableAudioClip? audio = new();

    /// <summary>The choices the editor offers for <see cref="loop"/>.</summary>
    public readonly IReadOnlyList<KeyValuePair<string, bool>> loopingValues =
        [new("No Repeat", false), new("Repeat", true)];

    /// <summary>The message variables that play the sound.</summary>
    public List<Variable>? Message => message;

    /// <summary>The message variables that stop the sound.</summary>
    public List<Variable>? MessageStop => messageStop;

    /// <summary>What is played.</summary>
    public TweakableAudioClip? Audio => audio;

    /// <summary>Whether the stop messages are listened to.</summary>
    public bool ShouldStop => shouldStop;

    /// <summary>Whether the sound repeats until stopped.</summary>
    public bool Loop => loop;
}
