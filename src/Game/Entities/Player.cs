using R3;
using Vantorel.Engine;

namespace Vantorel.Entities;

/// <summary>The player character: announces itself on the message broker when it starts and raises <see cref="onStart"/> when the run may begin.</summary>
/// <remarks>It is also the broker's message type by which managers and cameras learn of the new player of each level.</remarks>
public class Player : Component
{
    /// <summary>The point the cameras look at.</summary>
    public Transform? lookAt;

    /// <summary>The point the cameras follow.</summary>
    public Transform? follow;

    /// <summary>The character's visual model.</summary>
    public Transform? model;

    /// <summary>Seconds of game time between the player becoming active and <see cref="onStart"/>.</summary>
    public float startDelay;

    /// <summary>The level's start event.</summary>
    public GameEvent? onStart = new();

    /// <summary>The point the cameras look at.</summary>
    public Transform? LookAt => lookAt;

    /// <summary>The point the cameras follow.</summary>
    public Transform? Follow => follow;

    /// <summary>The character's visual model.</summary>
    public Transform? Model => model;

    /// <summary>Whether the run may start; every rise from false to true raises <see cref="onStart"/> once, <see cref="startDelay"/> seconds later.</summary>
    /// <remarks>The value is watched once per frame, so a rise and fall within one frame is never seen; a fall does not cancel a start already waiting.</remarks>
    public bool IsActive { get; set; }

    /// <inheritdoc />
    protected override void OnStart()
    {
        // Each rise waits out its own delay, so a quick off-and-on gives two starts.
        Observable.EveryValueChanged(this, static player => player.IsActive)
            .Where(static active => active)
            .SelectMany(_ => Get.Delay(startDelay))
            .Subscribe(this, static (_, player) => player.onStart?.Invoke())
            .AddTo(this);

        // Only now that the watch exists may a manager switch the player on.
        MessageBroker.Publish<Player>(this);
    }
}
