using Vantorel.Engine.Logging;

namespace Vantorel.Engine;

/// <summary>An editor-bound event without arguments: content wires its listeners, code invokes it.</summary>
/// <remarks>Listeners added or removed while the event runs take effect from its next invocation.</remarks>
public sealed class GameEvent
{
    private Action[] listeners = [];

    /// <summary>The number of wired listeners.</summary>
    public int ListenerCount => listeners.Length;

    /// <summary>Wires a listener at the end of the list.</summary>
    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners = [.. listeners, listener];
    }

    /// <summary>Removes the first wiring of <paramref name="listener"/>, if any.</summary>
    public void RemoveListener(Action listener)
    {
        listeners = ListenerArrays.Without(listeners, listener);
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners = [];

    /// <summary>Runs every listener in wiring order; a failing listener is logged and the rest still run.</summary>
    public void Invoke()
    {
        var current = listeners;
        for (var i = 0; i < current.Length; i++)
        {
            try
            {
                current[i]();
            }
            catch (Exception e)
            {
                Log.Error($"Event listener failed: {e}", null);
            }
        }
    }
}

/// <summary>An editor-bound event with one argument.</summary>
/// <remarks>Listeners added or removed while the event runs take effect from its next invocation.</remarks>
public sealed class GameEvent<T>
{
    private Action<T>[] listeners = [];

    /// <summary>The number of wired listeners.</summary>
    public int ListenerCount => listeners.Length;

    /// <summary>Wires a listener at the end of the list.</summary>
    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners = [.. listeners, listener];
    }

    /// <summary>Removes the first wiring of <paramref name="listener"/>, if any.</summary>
    public void RemoveListener(Action<T> listener)
    {
        listeners = ListenerArrays.Without(listeners, listener);
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners = [];

    /// <summary>Runs every listener with <paramref name="value"/> in wiring order; a failing listener is logged.</summary>
    public void Invoke(T value)
    {
        var current = listeners;
        for (var i = 0; i < current.Length; i++)
        {
            try
            {
                current[i](value);
            }
            catch (Exception e)
            {
                Log.Error($"Event listener failed: {e}", null);
            }
        }
    }
}
