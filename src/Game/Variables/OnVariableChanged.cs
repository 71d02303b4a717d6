using R3;
using Vantorel.Engine;

namespace Vantorel.Variables;

/// <summary>Runs each row's event whenever one of the variables in the row's <see cref="VariableAction.message"/> list is assigned.</summary>
/// <remarks>
/// It listens to the variables' own change streams from its start until its object is destroyed: no value test, no
/// enabled test, and publishes run nothing. A variable listed in several rows runs them in row order.
/// </remarks>
public class OnVariableChanged : Component
{
    /// <summary>The rows in authoring order.</summary>
    public List<VariableAction?>? list = [];

    /// <inheritdoc />
    protected override void OnStart()
    {
        var rows = list;
        if (rows is null)
        {
            return;
        }

        for (var r = 0; r < rows.Count; r++)
        {
            var row = rows[r];
            var variables = row?.message;
            if (variables is null)
            {
                continue;
            }

            for (var i = 0; i < variables.Count; i++)
            {
                variables[i]?.Changed.Subscribe(row!, static (_, action) => action.action?.Invoke()).AddTo(this);
            }
        }
    }
}
