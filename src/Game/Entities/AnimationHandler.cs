using R3;
using Vantorel.Engine;
using Vantorel.Engine.Animation;

namespace Vantorel.Entities;

/// <summary>Forwards three moments of the character's animations (start, evolution, devolution) to editor-bound events.</summary>
/// <remarks>
/// Content calls the three operations, or names them in the animator on the same object: from its start, a moment of
/// that animator named "HandleStart", "HandleEvolution" or "HandleDevolution" calls the operation of that name, as an
/// animation's event would. Other moments are ignored. The subscription ends with the scene object.
/// </remarks>
public class AnimationHandler : Component
{
    /// <summary>Raised by <see cref="HandleStart"/>.</summary>
    public GameEvent? onStart = new();

    /// <summary>Raised by <see cref="HandleEvolution"/>.</summary>
    public GameEvent? onEvolution = new();

    /// <summary>Raised by <see cref="HandleDevolution"/>.</summary>
    public GameEvent? onDevolution = new();

    /// <summary>Raises <see cref="onStart"/>.</summary>
    public void HandleStart() => onStart?.Invoke();

    /// <summary>Raises <see cref="onEvolution"/>.</summary>
    public void HandleEvolution() => onEvolution?.Invoke();

    /// <summary>Raises <see cref="onDevolution"/>.</summary>
    public void HandleDevolution() => onDevolution?.Invoke();

    /// <inheritdoc />
    protected override void OnStart()
    {
        GetComponent<Animator>()?.MomentReached
            .Subscribe(this, static (moment, self) => self.OnMoment(moment))
            .AddTo(this);
    }

    private void OnMoment(string moment)
    {
        switch (moment)
        {
            case nameof(HandleStart):
                HandleStart();
                break;
            case nameof(HandleEvolution):
                HandleEvolution();
                break;
            case nameof(HandleDevolution):
                HandleDevolution();
                break;
        }
    }
}
