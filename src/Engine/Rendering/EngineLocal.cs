using System.Runtime.CompilerServices;

namespace Vantorel.Engine.Rendering;

/// <summary>One <typeparamref name="T"/> per engine, made on first use and gone with its engine.</summary>
/// <remarks>Main thread only; the last engine asked about is remembered so the common case costs a comparison.</remarks>
internal static class EngineLocal<T> where T : class
{
    private static readonly ConditionalWeakTable<Engine, T> table = [];
    private static Engine? lastEngine;
    private static T? lastValue;

    public static T Get(Engine engine, Func<Engine, T> create)
    {
        if (ReferenceEquals(engine, lastEngine))
        {
            return lastValue!;
        }

        if (!table.TryGetValue(engine, out var value))
        {
            value = create(engine);
            table.Add(engine, value);
        }

        lastEngine = engine;
        lastValue = value;
        return value;
    }
}
