/*
 * Moves the character by having it chase a follower object that runs along spline paths. OnStart
 * creates the follower under the level, queues the chunk paths and wires the rest to value
 * watches: enabling the component starts the follower, the follower's start ramps up its speed,
 * and its percent reaching 1 hands it the next path. While enabled, each frame copies the
 * follower's rotation, steers, then eases the character towards the follower's point plus the
 * steering offset.
 */
using System.Numerics;
using R3;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Splines;

namespace Vantorel.Entities;

// The walk: the follower object, the chunk chain and the per-frame trailing of the follower.
public partial class Controls
{
    private const float TrailFactor = 5f;

    /// <inheritdoc />
    /// <remarks>
    /// Without a level there is nothing to walk: the start is logged as an error and the character stays where it is.
    /// A level without walk chunks gets a warning and a follower with no path.
    /// </remarks>
    protected override void OnStart()
    {
        var frames = Observable.EveryUpdate().Where(this, static (_, controls) => controls.Enabled);

        var level = currentLevel?.Value;
        if (!IsAlive(level))
        {
            Log.Error("Controls| currentLevel holds no level: the character cannot walk", this);
            return;
        }

        walkFollowerObj = Engine.Scene.Create("walkFollowerObj", level!.Transform);
        walkFollowerObj.Transform.Position = Transform.Position;

        walkChunks = CollectChunks(level);
        if (walkChunks.Count == 0)
        {
            Log.Warning("Controls| the level has no walk chunks under its first child", this);
        }

        var follower = walkFollower = walkFollowerObj.AddComponent<PathFollower>();
        // The follower stands still at speed 0 until the watches below exist, so the first speed
        // tween climbs from 0.
        follower.Follow = false;
        follower.FollowSpeed = 0f;
        if (walkChunks.Count > 0)
        {
            // walkChunks holds only the paths still to come: with A, B and C, the follower gets A
            // and the list keeps B and C.
            follower.Path = walkChunks[0];
            walkChunks.RemoveAt(0);
        }

        StartSteering();

        Observable.EveryValueChanged(follower, static f => f.Percent)
            .Subscribe(this, static (percent, controls) => controls.OnPercent(percent))
            .AddTo(this);
        Observable.EveryValueChanged(this, static controls => controls.Enabled)
            .Where(static enabled => enabled)
            .Subscribe(follower, static (_, f) => f.Follow = true)
            .AddTo(this);
        frames.Subscribe(this, static (_, controls) => controls.TakeFollowerRotation()).AddTo(this);
        // Subscribed ahead of the trailing step, so that step uses the curX of the same frame.
        frames.Subscribe(this, static (_, controls) => controls.Steer()).AddTo(this);
        frames.Where(follower, static (_, f) => f.Follow)
            .Subscribe(this, static (_, controls) => controls.TrailFollower())
            .AddTo(this);
        // Resuming after an obstacle pause passes through here too: the speed tweens from the
        // value it held to the maximum.
        Observable.EveryValueChanged(follower, static f => f.Follow)
            .Where(static follow => follow)
            .Subscribe(this, static (_, controls) => controls.TweenSpeed(controls.maxWalkSpeed, controls.walkStartAccelerationTime))
            .AddTo(this);
    }

    private static List<SplinePath> CollectChunks(SceneObject level)
    {
        var chunks = new List<SplinePath>();
        if (level.Transform.ChildCount == 0)
        {
            return chunks;
        }

        var track = level.Transform.GetChild(0);
        for (var i = 0; i < track.ChildCount; i++)
        {
            if (track.GetChild(i).SceneObject.GetComponent<SplinePath>() is { } path)
            {
                chunks.Add(path);
            }
        }

        return chunks;
    }

    private void OnPercent(double percent)
    {
        // With the list empty, reaching the end of the last path changes nothing here.
        if (percent < 1 || walkChunks is not { Count: > 0 })
        {
            return;
        }

        walkFollower!.Path = walkChunks[0];
        walkChunks.RemoveAt(0);
        // The watch reports only changes, so percent must leave 1 before the end of the new path
        // can be noticed.
        Get.Delay(0.0001f).Subscribe(walkFollower, static (_, f) => f.Percent = 0).AddTo(this);
    }

    private void TakeFollowerRotation() => Transform.Rotation = walkFollowerObj!.Transform.Rotation;

    /// <remarks>The character trails the follower's point shifted sideways by the steering, along the follower's right.</remarks>
    private void TrailFollower()
    {
        var follower = walkFollowerObj!.Transform;
        var target = follower.Position + (follower.Right * curX);
        // Capped at 1 so that a long frame lands on the target instead of overshooting: 0.02
        // seconds covers a tenth of the gap, 0.2 or more all of it.
        var t = Math.Clamp(Engine.DeltaTime * TrailFactor, 0f, 1f);
        Transform.Position = Vector3.Lerp(Transform.Position, target, t);
    }
}
