using R3;
using Vantorel.Engine;

namespace Vantorel.Variables;

/// <summary>Runs each row's event whenever one of the row's flag variables is assigned the row's value.</summary>
/// <remarks>
/// It listens to the variables' own change streams from its start until its object is destroyed, so it reacts to
/// assignments (also of the value already held) and never to publishes. It goes on reacting while it is disabled or its
/// object is inactive. The values held at start run nothing.
/// </remarks>
public class OnEqualBool : Component
{
    /// <summary>The rows in authoring order.</summary>
    public List<EqualBool?>? list = [];

    /// <inheritdoc />
    protected override void OnStart() => EqualRows.Subscribe<BoolVariable, bool>(this, list, filter: null);
}
