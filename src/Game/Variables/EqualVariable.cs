using Vantorel.Engine;

namespace Vantorel.Variables;

/// <summary>One row of an equality table: the variables watched, the value waited for and the event run when one is assigned it.</summary>
/// <typeparam name="T">The kind of variable watched.</typeparam>
/// <typeparam name="V">The type of its value.</typeparam>
public class EqualVariable<T, V>
    where T : VariableSO<V>
{
    /// <summary>The value waited for.</summary>
    public V equalValue = default!;

    /// <summary>The variables watched; missing entries are skipped.</summary>
    public List<T?>? variables = [];

    /// <summary>What to run; may be none.</summary>
    public GameEvent? action = new();

    /// <summary>The value waited for.</summary>
    public V EqualValue
    {
        get => equalValue;
        set => equalValue = value;
    }

    /// <summary>The variables watched.</summary>
    public List<T?>? Variables
    {
        get => variables;
        set => variables = value;
    }

    /// <summary>What to run; may be none.</summary>
    public GameEvent? Action
    {
        get => action;
        set => action = value;
    }
}
