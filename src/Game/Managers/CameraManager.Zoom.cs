using Vantorel.Engine;
using Vantorel.Engine.Cameras;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Tweening;
using Vantorel.Variables;

namespace Vantorel.Managers;

public partial class CameraManager
{
    private const float ResetTime = 1f;

    // A completed zoom starts its widening back; a few rounds are more than any chain of field-of-view tweens needs.
    private const int MaxCompletionRounds = 8;

    /// <summary>With reduced motion, the share of a zoom's narrowing that is kept.</summary>
    public const float ReducedZoomShare = 0.3f;

    /// <summary>With reduced motion, how many times longer a zoom takes.</summary>
    public const float ReducedZoomSlowdown = 2f;

    /// <summary>Narrows the active camera's view by the record's amount, then widens it back to where it was when the message came.</summary>
    /// <remarks>
    /// A field-of-view tween still running on that camera is first completed, and so is the widening back that a completed
    /// zoom starts; the zoom then remembers the field of view reached. So zooms that come quickly one after another never
    /// creep away from the resting view: each one returns to it, while a zoom that stays narrowed (a negative revert time)
    /// is the starting point of the next. The whole reaction keeps to the camera that was active when it began. With
    /// reduced motion the view narrows by <see cref="ReducedZoomShare"/> of the amount, eased over
    /// <see cref="ReducedZoomSlowdown"/> times the record's time (never a jump).
    /// </remarks>
    public void ChangeFOV(MessageZoom? mesZoom)
    {
        if (mesZoom is null || ActiveForChange("zoom") is not { } camera)
        {
            return;
        }

        CompleteFovTweens(camera);
        var from = camera.FieldOfView;
        var calm = reducedMotion is { Value: true };
        var target = from - (Amount(mesZoom.zoom, mesZoom.zoomVariable) * (calm ? ReducedZoomShare : 1f));
        var revertTime = mesZoom.revertTime;
        if (mesZoom.time > 0f || calm)
        {
            TweenFov(camera, target, calm ? Math.Max(mesZoom.time, 0.2f) * ReducedZoomSlowdown : mesZoom.time)
                .SetEase(mesZoom.ease)
                .OnComplete(() => Revert(camera, from, revertTime));
            return;
        }

        camera.FieldOfView = target;
        Revert(camera, from, revertTime);
    }

    /// <summary>Moves the active camera's view to the record's field of view; it stays there.</summary>
    /// <remarks>A field-of-view tween still running on that camera is first completed, as for a zoom.</remarks>
    public void SetFOV(MessageSetFOV? mesFOV)
    {
        if (mesFOV is null || ActiveForChange("field of view change") is not { } camera)
        {
            return;
        }

        CompleteFovTweens(camera);
        var target = Amount(mesFOV.zoom, mesFOV.zoomVariable);
        if (mesFOV.time > 0f)
        {
            TweenFov(camera, target, mesFOV.time).SetEase(mesFOV.ease);
            return;
        }

        camera.FieldOfView = target;
    }

    /// <summary>Brings every managed camera whose view is not at its start value back to it in one second.</summary>
    /// <remarks>A field-of-view tween still running on a camera is first completed, so a camera whose zoom was already on its way back is left alone.</remarks>
    public void ResetZoom()
    {
        foreach (var camera in cameras)
        {
            if (!EngineObject.IsAlive(camera) || !cameraFov.TryGetValue(camera, out var startFov))
            {
                continue;
            }

            CompleteFovTweens(camera);
            if (camera.FieldOfView != startFov)
            {
                TweenFov(camera, startFov, ResetTime);
            }
        }
    }

    private static void Revert(VirtualCamera camera, float to, float revertTime)
    {
        if (revertTime < 0f || !EngineObject.IsAlive(camera))
        {
            return;
        }

        if (revertTime == 0f)
        {
            camera.FieldOfView = to;
            return;
        }

        TweenFov(camera, to, revertTime);
    }

    private static Tween TweenFov(VirtualCamera camera, float to, float duration)
        => Tween.To(camera, static c => c.FieldOfView, static (c, fov) => c.FieldOfView = fov, to, duration).SetTarget(camera);

    private static void CompleteFovTweens(VirtualCamera camera)
    {
        var tweens = camera.Engine.Tweens;
        for (var round = 0; round < MaxCompletionRounds && tweens.IsTweening(camera); round++)
        {
            tweens.KillTweensOf(camera, complete: true);
        }
    }

    private VirtualCamera? ActiveForChange(string what)
    {
        if (EngineObject.IsAlive(activeCamera))
        {
            return activeCamera;
        }

        Log.Warning(Tag + $"{Name} has no active camera for a {what}", this);
        return null;
    }

    private float Amount(float zoom, FloatVariable? zoomVariable)
    {
        if (zoom != 0f)
        {
            return zoom;
        }

        if (zoomVariable is null)
        {
            Log.Warning(Tag + $"A record of {Name} has a zoom of 0 and no zoomVariable; it uses 0", this);
        }

        return (float)zoomVariable;
    }
}
