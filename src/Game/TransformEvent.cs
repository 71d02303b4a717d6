using Vantorel.Engine;

namespace Vantorel;

/// <summary>An editor-bound event whose listeners receive one transform, for level content to wire and raise.</summary>
/// <remarks>Nothing in the game raises it; it carries a transform because that is what content that moves things hands on.</remarks>
public sealed class TransformEvent
{
    private readonly GameEvent<Transform> inner = new();

    /// <summary>The number of wired listeners.</summary>
    public int ListenerCount => inner.ListenerCount;

    /// <summary>Wires a listener at the end of the list.</summary>
    public void AddListener(Action<Transform> listener) => inner.AddListener(listener);

    /// <summary>Removes the first wiring of <paramref name="listener"/>, if any.</summary>
    public void RemoveListener(Action<Transform> listener) => inner.RemoveListener(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => inner.RemoveAllListeners();

    /// <summary>Runs every listener with <paramref name="transform"/> in wiring order.</summary>
    public void Invoke(Transform transform) => inner.Invoke(transform);
}
