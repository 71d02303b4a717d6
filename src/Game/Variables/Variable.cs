using R3;
using Vantorel.Engine;

namespace Vantorel.Variables;

/// <summary>A message variable: a named asset that announces an event by publishing itself on the message broker.</summary>
/// <remarks>
/// It has two independent ways to notify: <see cref="Changed"/> reaches only the holders of this asset, while
/// <see cref="Publish"/> reaches every receiver of <see cref="Variable"/> messages. Neither path triggers the other.
/// Lives for the whole run; main thread only.
/// </remarks>
public class Variable : DataAsset
{
    /// <summary>The change stream: emits 0 whenever holders should re-read the asset; hot, never completes.</summary>
    public Subject<int> Changed { get; } = new();

    /// <summary>Delivers this asset as a <see cref="Variable"/> message to every receiver, synchronously, in subscription order.</summary>
    public virtual void Publish() => MessageBroker.Publish(this);

    /// <summary>Emits 0 on <see cref="Changed"/> without altering anything, so that subscribers re-read the asset.</summary>
    public void FakeChanged() => Changed.OnNext(0);

    /// <summary>An edit made while the game runs makes holders re-read the asset.</summary>
    public override void NotifyEdited()
    {
        base.NotifyEdited();
        Changed.OnNext(0);
    }
}
