using System.Globalization;
using Vantorel.Engine;
using Vantorel.Engine.Logging;

namespace Vantorel.Variables;

/// <summary>A typed variable: holds a value and emits on <see cref="Variable.Changed"/> at every assignment.</summary>
/// <typeparam name="T">The type of the value held.</typeparam>
public class VariableSO<T> : Variable
{
    /// <summary>The current value, as authored.</summary>
    public T value = default!;

    /// <summary>True writes every assignment and publish of this asset to the log.</summary>
    public bool debug;

    /// <summary>The current value; assigning it always emits on <see cref="Variable.Changed"/>, even when the value is unchanged.</summary>
    /// <remarks>Subscribers run before the setter returns, so an assignment made by a subscriber is delivered nested.</remarks>
    public virtual T Value
    {
        get => value;
        set => Assign(value);
    }

    /// <summary>Reads the value of <paramref name="variable"/>; a missing or destroyed asset reads as the default of <typeparamref name="T"/>.</summary>
    public static implicit operator T(VariableSO<T>? variable) => EngineObject.IsAlive(variable) ? variable!.Value : default!;

    /// <summary>Assigns <paramref name="val"/> through <see cref="Value"/>, then publishes this asset.</summary>
    public void SetValueAndPublish(T val)
    {
        Value = val;
        Publish();
        if (debug)
        {
            Log.Info(Name + " published", this);
        }
    }

    private void Assign(T newValue)
    {
        value = newValue;
        Changed.OnNext(0);
        if (debug)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} changed to {1}", Name, newValue), this);
        }
    }
}
