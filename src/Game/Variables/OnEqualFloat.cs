using Vantorel.Engine;

namespace Vantorel.Variables;

/// <summary>Runs each row's event whenever one of the row's number variables is assigned exactly the row's value, while the component is on.</summary>
/// <remarks>
/// It listens to the variables' own change streams from its start until its object is destroyed, so it reacts to
/// assignments and never to publishes. An assignment is dropped while the component is disabled or its own object's
/// active flag is off (an inactive parent does not stop it). The values held at start run nothing.
/// </remarks>
public class OnEqualFloat : Component
{
    /// <summary>The rows in authoring order.</summary>
    public List<EqualFloat?>? list = [];

    private bool IsListening => Enabled && SceneObject.ActiveSelf;

    /// <inheritdoc />
    protected override void OnStart() => EqualRows.Subscribe<FloatVariable, float>(this, list, static owner => ((OnEqualFloat)owner).IsListening);
}
