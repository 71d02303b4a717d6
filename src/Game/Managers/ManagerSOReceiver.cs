using Vantorel.Variables;

namespace Vantorel.Managers;

/// <summary>A manager with its own receiver table of message variables and the events they run.</summary>
public class ManagerSOReceiver : ManagerSO
{
    /// <summary>The manager's table of message variables and the events to run when one is published.</summary>
    public VariableReceiverExt receiver = new();

    /// <summary>Subscribes the receiver table; subclasses call this first, before any subscription of their own.</summary>
    /// <remarks>A second call subscribes the table again and every row then runs twice per message.</remarks>
    public override void Init() => receiver?.Init();
}
