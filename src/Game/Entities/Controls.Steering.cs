using System.Numerics;
using Vantorel.Managers;

namespace Vantorel.Entities;

// Sideways steering: a horizontal drag moves the character across the track within its bounds.
public partial class Controls
{
    private const float FingerSmoothing = 10f;
    private const float LeanSmoothing = 10f;

    /// <summary>The character's sideways offset from the path, in world units (positive is to the path's right).</summary>
    public float CurX => curX;

    /// <summary>The leftmost sideways offset the character may take.</summary>
    public float MinX => minX;

    /// <summary>The rightmost sideways offset the character may take.</summary>
    public float MaxX => maxX;

    /// <summary>Keeps the character from steering back across the centre: its current side becomes the inner bound.</summary>
    /// <remarks>On the right (or at the centre) the current offset becomes the left bound; on the left it becomes the right bound.</remarks>
    public void EnterBridge()
    {
        if (curX >= 0f)
        {
            minX = curX;
        }
        else
        {
            maxX = curX;
        }
    }

    /// <summary>Gives the character the whole width of the track again.</summary>
    public void ExitBridge()
    {
        minX = -splineRange;
        maxX = splineRange;
    }

    private void StartSteering()
    {
        if (model is not null)
        {
            modelStartPosition = model.LocalPosition;
            modelStartRotation = model.LocalRotation;
        }

        ExitBridge();
        curX = 0f;
        smoothFingerDelta = 0f;
        leanAngle = 0f;
    }

    /// <remarks>
    /// The finger's movement is smoothed, then moves the character sideways at <see cref="fingerDeltaPerMetre"/> hub
    /// units per world unit, kept within <see cref="MinX"/> and <see cref="MaxX"/>. The smoothing aims at 0 while no finger
    /// is down: the hub keeps a lifted finger's last movement, and following it would let the character drift on after
    /// the drag ended. The model turns towards the way the character is going (sideways speed against walking speed),
    /// at most <see cref="maxLeanAngle"/> degrees, and stands straight again once the sideways move ends.
    /// </remarks>
    private void Steer()
    {
        var dt = Engine.DeltaTime;
        var aim = InputManager.IsHolding ? InputManager.FingerDeltaX : 0f;
        smoothFingerDelta = float.Lerp(smoothFingerDelta, aim, Math.Clamp(dt * FingerSmoothing, 0f, 1f));

        var before = curX;
        var perMetre = fingerDeltaPerMetre > 0f ? fingerDeltaPerMetre : 30f;
        curX = Math.Min(Math.Max(curX + (smoothFingerDelta / perMetre), minX), maxX);

        if (!canRotate || model is null || dt <= 0f)
        {
            return;
        }

        var sideways = (curX - before) / dt;
        var forward = MathF.Max(walkFollower?.FollowSpeed ?? 0f, 1f);
        var target = Math.Clamp(float.RadiansToDegrees(MathF.Atan2(sideways, forward)), -maxLeanAngle, maxLeanAngle);
        leanAngle = float.Lerp(leanAngle, target, Math.Clamp(dt * LeanSmoothing, 0f, 1f));
        model.LocalRotation = modelStartRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(leanAngle));
    }
}
