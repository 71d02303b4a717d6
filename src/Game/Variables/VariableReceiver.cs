using R3;
using Vantorel.Engine;

namespace Vantorel.Variables;

/// <summary>A scene component that runs the events of its rows when their message variables are published.</summary>
/// <remarks>
/// The rows subscribe when the component starts, in row order, and end with the scene object. While the component is
/// disabled or its own object's active flag is off, messages are dropped, not queued; an inactive parent does not stop it.
/// </remarks>
public class VariableReceiver : Component
{
    /// <summary>The rows in authoring order.</summary>
    public List<VariableAction> list = [];

    private bool IsListening => Enabled && SceneObject.ActiveSelf;

    /// <inheritdoc />
    protected override void OnStart()
    {
        var delivered = MessageBroker.Receive<Variable>().Where(this, static (_, receiver) => receiver.IsListening);
        foreach (var row in list)
        {
            row?.SubscribeTo(delivered).AddTo(this);
        }
    }
}
