using Vantorel.Engine.Logging;

namespace Vantorel.Variables;

/// <summary>A setting that holds either a constant typed into the component or a shared variable.</summary>
/// <typeparam name="T">The kind of variable the reference may follow.</typeparam>
/// <typeparam name="V">The type of the value.</typeparam>
/// <remarks>
/// With <see cref="useValue"/> false a variable must be set: the reference never falls back to its constant. Reading
/// such a reference without a variable logs an error and gives the default of <typeparamref name="V"/>; writing it logs
/// an error and stores nothing.
/// </remarks>
public class VariableReference<T, V>
    where T : VariableSO<V>
{
    /// <summary>True uses the constant <see cref="value"/>; false follows <see cref="variable"/>.</summary>
    public bool useValue = true;

    /// <summary>The labels under which an editor offers <see cref="useValue"/>: "Value" for true, "Reference" for false.</summary>
    public static readonly IReadOnlyList<KeyValuePair<string, bool>> valueList =
    [
        new("Value", true),
        new("Reference", false),
    ];

    /// <summary>The shared variable followed while <see cref="useValue"/> is false.</summary>
    public T? variable;

    /// <summary>The constant used while <see cref="useValue"/> is true.</summary>
    public V value = default!;

    /// <summary>The constant, or the variable's value; writing a variable assigns it with all its notifications.</summary>
    public V Value
    {
        get
        {
            if (useValue)
            {
                return value;
            }

            return HasVariable("read") ? variable!.Value : default!;
        }

        set
        {
            if (useValue)
            {
                this.value = value;
            }
            else if (HasVariable("written"))
            {
                variable!.Value = value;
            }
        }
    }

    /// <summary>Chooses between the constant (true) and the variable (false).</summary>
    public void SetUseValue(bool useValue) => this.useValue = useValue;

    /// <summary>Follows <paramref name="variable"/> from now on.</summary>
    public void SetVariable(T variable)
    {
        this.variable = variable;
        useValue = false;
    }

    private bool HasVariable(string what)
    {
        if (variable is not null)
        {
            return true;
        }

        Log.Error($"A {typeof(T).Name} reference set to follow a variable has none; it is {what} as nothing");
        return false;
    }
}
