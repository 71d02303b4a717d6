using Vantorel.Engine;
using Vantorel.Engine.Physics;

namespace Vantorel;

/// <summary>An editor-bound event whose listeners receive one rigid body, for level content to wire and raise.</summary>
/// <remarks>Nothing in the game raises it; it has the same surface as the engine's one-argument event, which it wraps.</remarks>
public sealed class RigidbodyEvent
{
    private readonly GameEvent<Rigidbody> inner = new();

    /// <summary>The number of wired listeners.</summary>
    public int ListenerCount => inner.ListenerCount;

    /// <summary>Wires a listener at the end of the list.</summary>
    public void AddListener(Action<Rigidbody> listener) => inner.AddListener(listener);

    /// <summary>Removes the first wiring of <paramref name="listener"/>, if any.</summary>
    public void RemoveListener(Action<Rigidbody> listener) => inner.RemoveListener(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => inner.RemoveAllListeners();

    /// <summary>Runs every listener with <paramref name="body"/> in wiring order.</summary>
    public void Invoke(Rigidbody body) => inner.Invoke(body);
}
