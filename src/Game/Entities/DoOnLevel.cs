using R3;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Variables;

namespace Vantorel.Entities;

/// <summary>Runs each of its actions when the completed-level count equals the action's level.</summary>
/// <remarks>
/// At start an action whose level is the current count runs at once and is not watched; every other action watches the
/// count once per frame and runs each time the count changes to its level while the component is enabled and its own
/// object's active flag is on. The watches end with the scene object.
/// </remarks>
public class DoOnLevel : Component
{
    /// <summary>The actions, each with its level.</summary>
    public List<LevelAction> list = [];

    /// <summary>The completed-level count; in a level this is the one player progression keeps.</summary>
    public FloatVariable? completedLevels;

    /// <inheritdoc />
    /// <remarks>Without a completed-levels variable nothing can be compared, so the component logs a warning and runs nothing.</remarks>
    protected override void OnStart()
    {
        var count = completedLevels;
        if (count is null)
        {
            Log.Warning($"DoOnLevel on {Name} has no completedLevels variable", this);
            return;
        }

        var actions = list;
        for (var i = 0; i < (actions?.Count ?? 0); i++)
        {
            var act = actions![i];
            if (act is null)
            {
                continue;
            }

            if (count.Value == act.level)
            {
                act.Perform();
                continue;
            }

            Observable.EveryValueChanged(count, static variable => variable.Value)
                .Where((Owner: this, Action: act), static (value, state) => state.Owner.IsListening && value == state.Action.level)
                .Subscribe(act, static (_, action) => action.Perform())
                .AddTo(this);
        }
    }

    private bool IsListening => Enabled && SceneObject.ActiveSelf;
}
