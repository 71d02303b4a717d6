using Vantorel.Engine;

namespace Vantorel.Variables;

/// <summary>A receiver table held by a manager: its rows run for the whole run once <see cref="Init"/> has subscribed them.</summary>
public class VariableReceiverExt
{
    /// <summary>The rows in authoring order.</summary>
    public List<VariableAction> list = [];

    /// <summary>Subscribes every row, in row order, for the rest of the run.</summary>
    /// <remarks>There is no guard: a second call subscribes every row again, so each row then runs twice per message.</remarks>
    public void Init()
    {
        var messages = MessageBroker.Receive<Variable>();
        foreach (var row in list)
        {
            // Managers keep their subscriptions until the application ends.
            row?.SubscribeTo(messages);
        }
    }
}
