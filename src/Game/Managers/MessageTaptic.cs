using Vantorel.Engine.Devices;
using Vantorel.Variables;

namespace Vantorel.Managers;

/// <summary>One haptic reaction: the messages that give a feedback, and its kind.</summary>
public class MessageTaptic
{
    /// <summary>The feedback to give.</summary>
    public HapticKind type;

    /// <summary>The message variables that give the feedback.</summary>
    public List<Variable>? message = [];

    /// <summary>The feedback to give.</summary>
    public HapticKind Type
    {
        get => type;
        set => type = value;
    }

    /// <summary>The message variables that give the feedback.</summary>
    public List<Variable>? Message
    {
        get => message;
        set => message = value;
    }
}
