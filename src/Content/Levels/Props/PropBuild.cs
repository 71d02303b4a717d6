using System.Numerics;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.Tweening;
using Vantorel.Entities;
using Vantorel.Utility;
using static Vantorel.Content.Levels.WorldParts;

namespace Vantorel.Content.Levels.Props;

using Timer = Vantorel.Utility.Timer;

/// <summary>Scenery: props that stand, slide, bob, spin or swing by the game's motion components, play a sequence of slides when the character comes near, or are blown away when the wall before them is cleared.</summary>
internal static class PropBuild
{
    /// <summary>Every prop of <paramref name="data"/> on the road; a prop that blows away goes with the wall before it among <paramref name="walls"/>.</summary>
    public static void Build(TrackParts track, LevelData data, WallParts walls)
    {
        foreach (var prop in data.Props)
        {
            Prop(track, prop, data.Obstacles, walls.Walls);
        }
    }

    /// <summary>A prop: a holder on the road, a pivot that its motion moves, and the shape hung from the pivot.</summary>
    private static void Prop(TrackParts track, PropData prop, IReadOnlyList<ObstacleData> placed, IReadOnlyList<Obstacle> walls)
    {
        var holder = track.Place("prop", prop.At, prop.X);
        var move = prop.Move ?? SimpleMove(prop.Motion);
        var pivotAt = move?.Kind is PropMoveKind.Spin or PropMoveKind.Swing ? move.Pivot : Vector3.Zero;
        // Every solid stands on its base: the shape's centre is half its height above the prop's height.
        var rest = prop.Y + (prop.Size.Y / 2f);
        var pivot = new SceneObject("pivot", holder.Transform);
        pivot.Transform.LocalPosition = new Vector3(0f, rest, 0f) + pivotAt;
        var size = prop.Shape is PrimitiveShape.Cylinder or PrimitiveShape.Capsule ? new Vector3(prop.Size.X, prop.Size.Y / 2f, prop.Size.Z) : prop.Size;
        var shape = Shape(pivot.Transform, prop.Shape, "shape", -pivotAt, size, prop.Color);
        if (prop.Motion == PropMotion.BlowAway)
        {
            BlowAwayAfter(prop.At, shape.Transform, placed, walls);
        }

        if (move is not null)
        {
            Move(track, prop, move, holder, pivot);
        }
    }

    /// <summary>The plain motions a prop names by <see cref="PropData.Motion"/>, as timed motions.</summary>
    private static PropMove? SimpleMove(PropMotion motion) => motion switch
    {
        PropMotion.Spin => new PropMove { Kind = PropMoveKind.Spin, Time = 4f, Ease = Ease.Linear },
        PropMotion.Bob => new PropMove { Kind = PropMoveKind.Bob, Time = 4f / 3f },
        _ => null,
    };

    /// <summary>Sets <paramref name="pivot"/> moving as <paramref name="move"/> says.</summary>
    /// <remarks>
    /// A sequence is made of slides only: a turning or scaling motion reports the end of a run twice, which would start
    /// the next step twice. A sequence plays through once for each repeat (each repeat has motions of its own), so it
    /// never replays a chain it has already run.
    /// </remarks>
    private static void Move(TrackParts track, PropData prop, PropMove move, SceneObject holder, SceneObject pivot)
    {
        TweenDriver motion;
        switch (move.Kind)
        {
            case PropMoveKind.Slide:
            case PropMoveKind.Bob:
                var mover = pivot.AddComponent<Mover>();
                mover.endPos = pivot.Transform.LocalPosition + move.By;
                mover.loops = -1;
                motion = mover;
                break;
            case PropMoveKind.Spin:
                var rotator = pivot.AddComponent<Rotator>();
                rotator.rotation = move.Turn;
                rotator.mode = RotateMode.LocalAxisAdd;
                rotator.loops = -1;
                rotator.loopType = LoopType.Incremental;
                motion = rotator;
                break;
            case PropMoveKind.Swing:
                pivot.Transform.LocalEulerAngles = move.From;
                var swing = pivot.AddComponent<RotatorStartEnd>();
                swing.startRotation = move.From;
                swing.endRotation = move.To;
                swing.loops = -1;
                motion = swing;
                break;
            default:
                Sequence(track, prop, move, holder, pivot);
                return;
        }

        motion.duration = move.Time;
        motion.ease = move.Ease;
        if (move.Delay > 0f)
        {
            motion.playOnStart = false;
            var wait = pivot.AddComponent<Timer>();
            wait.duration = move.Delay;
            wait.onComplete!.AddListener(motion.Play);
        }
    }

    /// <summary>A sequence of slides, each from where the one before left the prop, started when the character comes near.</summary>
    private static void Sequence(TrackParts track, PropData prop, PropMove move, SceneObject holder, SceneObject pivot)
    {
        var sequencer = holder.AddComponent<Sequencer>();
        var at = pivot.Transform.LocalPosition;
        for (var round = 0; round < move.Repeat; round++)
        {
            for (var i = 0; i < move.Steps.Count; i++)
            {
                var step = move.Steps[i];
                var mover = new SceneObject("step", holder.Transform).AddComponent<Mover>();
                mover.target = pivot.Transform;
                at += step.By;
                mover.endPos = at;
                mover.duration = step.Time;
                mover.ease = step.Ease;
                mover.playOnStart = false;
                sequencer.list.Add(new SequencePart(mover, step.Pause));
            }
        }

        var start = track.Place("prop sequence start", Math.Max(0f, prop.At - move.Near));
        var volume = Volume(start, new Vector3(0f, 1f, 0f), new Vector3(track.Data.Width + 2f, 4f, 1f), LevelTags.Player);
        if (move.Delay > 0f)
        {
            var wait = start.AddComponent<Timer>();
            wait.duration = move.Delay;
            wait.playOnStart = false;
            wait.onComplete!.AddListener(sequencer.Play);
            volume.actionOnTriggerEnter!.AddListener(wait.Play);
        }
        else
        {
            volume.actionOnTriggerEnter!.AddListener(sequencer.Play);
        }
    }

    /// <summary>Blows <paramref name="shape"/> away when the last wall at or before <paramref name="at"/> is cleared.</summary>
    private static void BlowAwayAfter(float at, Transform shape, IReadOnlyList<ObstacleData> placed, IReadOnlyList<Obstacle> walls)
    {
        Obstacle? before = null;
        var best = float.MinValue;
        for (var i = 0; i < placed.Count; i++)
        {
            var candidate = placed[i].At;
            if (candidate <= at && candidate > best && i < walls.Count)
            {
                best = candidate;
                before = walls[i];
            }
        }

        before?.onZeroPercent!.AddListener(() =>
        {
            var away = shape.LocalPosition + new Vector3(Math.Sign(shape.Position.X - 0.001f) * 8f, 4f, 10f);
            shape.TweenLocalPosition(away, 0.8f).SetEase(Ease.OutQuad).SetTarget(shape);
            shape.TweenLocalScale(0f, 0.8f).SetEase(Ease.InBack).SetTarget(shape);
        });
    }
}
