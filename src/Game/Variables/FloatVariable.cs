using System.Globalization;
using R3;
using Vantorel.Engine.Logging;

namespace Vantorel.Variables;

/// <summary>A number variable with increase and decrease operations bounded below by <see cref="minValue"/>.</summary>
public class FloatVariable : VariableSO<float>
{
    /// <summary>The lower bound kept by <see cref="IncreaseBy(float)"/> and <see cref="DecreaseBy(float)"/>; assigning <see cref="VariableSO{T}.Value"/> directly is not bounded.</summary>
    public float minValue;

    /// <summary>Emits the requested amount of every increase (not the change actually made).</summary>
    public Subject<float> Increased { get; } = new();

    /// <summary>Emits the requested amount of every decrease (not the change actually made).</summary>
    public Subject<float> Decreased { get; } = new();

    /// <summary>Adds <paramref name="amount"/>; a result below <see cref="minValue"/> is raised to it by a second assignment.</summary>
    /// <remarks>A negative amount lowers the value; nothing checks it.</remarks>
    public void IncreaseBy(float amount) => Step(amount, amount, Increased, "{0} increased by {1} = {2}");

    /// <summary>Adds the current value of <paramref name="var"/>; a missing asset adds 0.</summary>
    public void IncreaseBy(FloatVariable? var) => IncreaseBy((float)var);

    /// <summary>Subtracts <paramref name="amount"/>; a result below <see cref="minValue"/> is raised to it by a second assignment.</summary>
    /// <remarks>A negative amount raises the value; nothing checks it.</remarks>
    public void DecreaseBy(float amount) => Step(-amount, amount, Decreased, "{0} decreased by {1} = {2}");

    /// <summary>Subtracts the current value of <paramref name="var"/>; a missing asset subtracts 0.</summary>
    public void DecreaseBy(FloatVariable? var) => DecreaseBy((float)var);

    private void Step(float delta, float amount, Subject<float> stream, string logFormat)
    {
        Value += delta;
        if (Value < minValue)
        {
            Value = minValue;
        }

        stream.OnNext(amount);
        if (debug)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, logFormat, Name, amount, Value), this);
        }
    }
}
