using Vantorel.Engine;

namespace Vantorel.Entities;

/// <summary>Turns the character's finish into editor-bound events for the level's content to bind the finish to.</summary>
public class PlayerFinishHandler : Component
{
    /// <summary>Raised by <see cref="HandleFinish"/>.</summary>
    public GameEvent? onStartFinishing = new();

    /// <summary>Raised by <see cref="HandleLanding"/>.</summary>
    public GameEvent? onLandedOnFinish = new();

    /// <summary>Raises <see cref="onStartFinishing"/>.</summary>
    public void HandleFinish() => onStartFinishing?.Invoke();

    /// <summary>Raises <see cref="onLandedOnFinish"/>.</summary>
    /// <remarks>Landing on the finish raises its event, so content can bind a landing (after a jump onto the finish) as it binds the finish itself.</remarks>
    public void HandleLanding() => onLandedOnFinish?.Invoke();
}
