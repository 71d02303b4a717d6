using R3;
using Vantorel.Engine;

namespace Vantorel.Variables;

/// <summary>The subscriptions behind <see cref="OnEqualBool"/> and <see cref="OnEqualFloat"/>: one per variable of every row.</summary>
internal static class EqualRows
{
    /// <summary>Subscribes every variable of every row to run the row's event when it is assigned the row's value, tied to <paramref name="owner"/>.</summary>
    /// <param name="owner">The component the subscriptions end with.</param>
    /// <param name="rows">The rows; missing rows and variables are skipped.</param>
    /// <param name="filter">Drops an assignment when it returns false; none passes all.</param>
    public static void Subscribe<T, V>(Component owner, IReadOnlyList<EqualVariable<T, V>?>? rows, Func<Component, bool>? filter)
        where T : VariableSO<V>
    {
        if (rows is null)
        {
            return;
        }

        for (var r = 0; r < rows.Count; r++)
        {
            var row = rows[r];
            var variables = row?.variables;
            if (variables is null)
            {
                continue;
            }

            for (var i = 0; i < variables.Count; i++)
            {
                var variable = variables[i];
                if (variable is null)
                {
                    continue;
                }

                var watch = new Watch<T, V>(owner, row!, variable, filter);
                variable.Changed.Subscribe(watch, static (_, w) => w.OnAssigned()).AddTo(owner);
            }
        }
    }

    private sealed class Watch<T, V>(Component owner, EqualVariable<T, V> row, T variable, Func<Component, bool>? filter)
        where T : VariableSO<V>
    {
        public void OnAssigned()
        {
            if (filter is not null && !filter(owner))
            {
                return;
            }

            if (EqualityComparer<V>.Default.Equals(variable.Value, row.equalValue))
            {
                row.action?.Invoke();
            }
        }
    }
}
