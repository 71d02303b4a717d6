using R3;
using Vantorel.Engine;

namespace Vantorel.Variables;

/// <summary>One row of a receiver's table: the message variables that trigger it and the event it runs.</summary>
public class VariableAction
{
    /// <summary>What to run when one of the messages arrives; may be none.</summary>
    public GameEvent? action = new();

    /// <summary>The message variables that trigger this row; an empty list never runs it.</summary>
    public List<Variable>? message = [];

    /// <summary>What to run when one of the messages arrives; may be none.</summary>
    public GameEvent? Action
    {
        get => action;
        set => action = value;
    }

    /// <summary>The message variables that trigger this row.</summary>
    public List<Variable>? Message
    {
        get => message;
        set => message = value;
    }

    /// <summary>Runs this row once for every message of <paramref name="messages"/> that it lists.</summary>
    internal IDisposable SubscribeTo(Observable<Variable> messages)
        => messages
            .OfAny(message)
            .Subscribe(this, static (_, row) => row.action?.Invoke());
}
