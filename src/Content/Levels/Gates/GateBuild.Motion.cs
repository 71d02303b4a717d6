using System.Numerics;
using Vantorel.Engine.Physics;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.Tweening;
using Vantorel.Entities;
using static Vantorel.Content.Levels.WorldParts;

namespace Vantorel.Content.Levels.Gates;

using Color = Vantorel.Engine.Color;
using Timer = Vantorel.Utility.Timer;

// Gates that move: a slide across the track by a mover, and a timer pair that opens and shuts a gate behind its shutter.
internal static partial class GateBuild
{
    private const float ShutterTime = 0.25f;
    private static readonly Color shutterColor = new(0.18f, 0.19f, 0.26f);

    /// <summary>Slides the whole gate, its volume with it, to its far end and back for ever.</summary>
    private static void Slide(GateParts gate, GateSlide slide)
    {
        var mover = gate.Gate.AddComponent<Mover>();
        mover.endPos = gate.Home + (gate.Right * slide.By);
        mover.loops = -1;
        mover.duration = slide.Time;
        mover.ease = slide.Ease;
        if (slide.Delay > 0f)
        {
            mover.playOnStart = false;
            var wait = gate.Gate.AddComponent<Timer>();
            wait.duration = slide.Delay;
            wait.onComplete!.AddListener(mover.Play);
        }
    }

    /// <summary>Two timers that start each other: one holds the gate open, the other shut, each for its own time.</summary>
    /// <remarks>
    /// The gate starts where its offset puts it in the cycle, so the first wait of each timer is what is left of that
    /// part of the cycle; every later wait is the whole part. While the gate is shut its volume's collider is off, so
    /// the character walks through the shutter without the gate's charge.
    /// </remarks>
    private static void Time(GateParts gate, GateTimer timer)
    {
        var width = gate.Data.Width;
        var down = (Position: new Vector3(0f, 1.6f, -0.2f), Scale: new Vector3(width, 3.2f, 0.12f));
        var up = (Position: new Vector3(0f, 3.3f, -0.2f), Scale: new Vector3(width, 0.25f, 0.3f));
        var phase = timer.Offset % timer.Period;
        var open = phase < timer.Open;
        var start = open ? up : down;
        var shutter = Shape(gate.Look, PrimitiveShape.Cube, "shutter", start.Position, start.Scale, shutterColor).Transform;
        var collider = gate.Volume.SceneObject.GetComponent<BoxCollider>()!;
        collider.Enabled = open;

        var shutting = gate.Gate.AddComponent<Timer>();
        shutting.playOnStart = open;
        shutting.duration = open ? timer.Open - phase : timer.Open;
        var opening = gate.Gate.AddComponent<Timer>();
        opening.playOnStart = !open;
        opening.duration = open ? timer.Shut : timer.Period - phase;
        shutting.onComplete!.AddListener(() =>
        {
            collider.Enabled = false;
            shutter.TweenLocalPosition(down.Position, ShutterTime).SetEase(Ease.OutBounce).SetTarget(shutter);
            shutter.TweenLocalScale(down.Scale, ShutterTime).SetEase(Ease.OutBounce).SetTarget(shutter);
            shutting.duration = timer.Open;
            opening.Play();
        });
        opening.onComplete!.AddListener(() =>
        {
            collider.Enabled = true;
            shutter.TweenLocalPosition(up.Position, ShutterTime).SetEase(Ease.OutQuad).SetTarget(shutter);
            shutter.TweenLocalScale(up.Scale, ShutterTime).SetEase(Ease.OutQuad).SetTarget(shutter);
            opening.duration = timer.Shut;
            shutting.Play();
        });
    }
}
