using R3;
using Vantorel.Engine;
using Vantorel.Variables;

namespace Vantorel.Managers;

using Engine = Vantorel.Engine.Engine;

/// <summary>Gives haptic feedback on message variables while <see cref="tapticActive"/> holds true.</summary>
/// <remarks>Its subscriptions, made in <see cref="Init"/>, last for the whole run.</remarks>
public class TapticManagerSO : ManagerSOReceiver
{
    /// <summary>Haptics on or off; read at every message, and a missing flag counts as off.</summary>
    public BoolVariable? tapticActive;

    /// <summary>The haptic reactions.</summary>
    public List<MessageTaptic>? list = [];

    /// <summary>Readies the device's haptics, subscribes the receiver table, then gives each entry's feedback on its messages.</summary>
    public override void Init()
    {
        var haptics = Engine.Current.Haptics;
        haptics.Initialise();
        base.Init();
        var messages = MessageBroker.Receive<Variable>();
        foreach (var entry in list ?? [])
        {
            if (entry is null)
            {
                continue;
            }

            messages.OfAny(entry.message)
                .Where(this, static (_, manager) => (bool)manager.tapticActive)
                .Subscribe((haptics, entry), static (_, s) => s.haptics.Play(s.entry.type));
        }
    }
}
