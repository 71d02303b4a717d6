using System.Numerics;
using R3;
using Vantorel.Engine;
using Vantorel.Engine.Splines;
using Vantorel.Engine.Tweening;
using Vantorel.Managers;
using Vantorel.Variables;

namespace Vantorel.Entities;

/// <summary>Walks the player character along the level's chain of walk chunks, trailing an invisible follower, and steers it sideways with the finger.</summary>
/// <remarks>
/// The walk starts when the component is first enabled; every per-frame step runs only while it is enabled. The level
/// must have its track root as its first child, and the track root's children that carry a spline path are the walk
/// chunks, in sibling order. Content stops and slows the walk through <see cref="HandleObstacle"/>,
/// <see cref="HandleSlow"/>, <see cref="HandleDeath"/> and <see cref="HandleFinish"/>.
/// </remarks>
public partial class Controls : Component
{
    private const float ObstaclePause = 1.3f;
    private const float SlowDownTime = 0.2f;
    private const float SlowRecoverTime = 1.5f;

    /// <summary>Holds the root scene object of the running level instance.</summary>
    public SceneObjectVariable? currentLevel;

    /// <summary>The follower's cruising speed, in world units per second.</summary>
    public float maxWalkSpeed = 20f;

    /// <summary>Seconds the speed takes to tween up to <see cref="maxWalkSpeed"/> whenever the follower starts following.</summary>
    public float walkStartAccelerationTime = 0.4f;

    private PathFollower? walkFollower;
    private List<SplinePath>? walkChunks;
    private SceneObject? walkFollowerObj;
    private bool isDead;

    /// <summary>The character's visual model, which leans into sideways moves.</summary>
    public Transform? model;

    private Vector3 modelStartPosition;
    private Quaternion modelStartRotation = Quaternion.Identity;

    /// <summary>How far, in world units, the character may steer to either side of the path.</summary>
    public float splineRange = 8f;

    private float minX;
    private float maxX;
    private float curX;

    /// <summary>Whether the model leans into sideways moves.</summary>
    public bool canRotate = true;

    private float smoothFingerDelta;

    /// <summary>How much finger movement, in the touch hub's units, moves the character one world unit sideways.</summary>
    /// <remarks>
    /// The hub's units are half the touch layer's scaled pixels, which are measured against a screen 1920 pixels high,
    /// so a drag feels the same at any window size: with 30, a drag of 60 scaled pixels (a thirty-second of the screen's
    /// height) is one world unit, and a drag across a 1080-wide portrait screen moves the character 18 units, the
    /// whole track.
    /// </remarks>
    public float fingerDeltaPerMetre = 30f;

    /// <summary>The largest lean of the model, in degrees, while the character moves sideways.</summary>
    public float maxLeanAngle = 20f;

    private float leanAngle;
    private Action? slowRecover;

    /// <summary>Ends the walk: the follower stops and the component is disabled.</summary>
    public void HandleFinish()
    {
        StopFollowing();
        Enabled = false;
    }

    /// <summary>Ends the walk for good: a later obstacle pause never resumes it.</summary>
    public void HandleDeath()
    {
        StopFollowing();
        Enabled = false;
        isDead = true;
    }

    /// <summary>Slows the follower to <see cref="maxWalkSpeed"/> minus <paramref name="slowValue"/> in 0.2 seconds, then brings it back to <see cref="maxWalkSpeed"/> in 1.5 seconds.</summary>
    public void HandleSlow(float slowValue)
    {
        if (walkFollower is null)
        {
            return;
        }

        slowRecover ??= RecoverFromSlow;
        TweenSpeed(maxWalkSpeed - slowValue, SlowDownTime).OnComplete(slowRecover);
    }

    /// <summary>Pauses the walk for 1.3 seconds; the walk resumes at the speed it had, unless the character died meanwhile.</summary>
    public void HandleObstacle()
    {
        if (isDead)
        {
            return;
        }

        StopFollowing();
        Enabled = false;
        Get.Delay(ObstaclePause).Subscribe(this, static (_, controls) => controls.EndPause()).AddTo(this);
    }

    /// <inheritdoc />
    protected override void OnCreate() => InputManager.EnsureInit();

    private void EndPause()
    {
        if (isDead)
        {
            return;
        }

        if (walkFollower is not null)
        {
            walkFollower.Follow = true;
        }

        Enabled = true;
    }

    private void StopFollowing()
    {
        if (walkFollower is not null)
        {
            walkFollower.Follow = false;
        }
    }

    private void RecoverFromSlow() => TweenSpeed(maxWalkSpeed, SlowRecoverTime);

    private Tween TweenSpeed(float to, float duration)
        => Tween.To(
                walkFollower!,
                static follower => follower.FollowSpeed,
                static (follower, speed) => follower.FollowSpeed = speed,
                to,
                duration)
            .SetTarget(this);
}
