/*
 * Moves a tween's values between its records and whatever it drives. Begin calls Capture behind
 * the Captured flag to store the start, and the step methods then call Apply with a cycle
 * fraction. Both split on the kind: numbers keep from and change in the core record, while the
 * rest keep a start and end pair in values. Getters and setters are game code that may start
 * tweens and so grow the arrays, which decides when a record may be looked up.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vantorel.Engine.Tweening;

/// <summary>Reading a tween's start values from what it drives, and writing the value of a moment back.</summary>
/// <remarks>
/// The delegate and target casts are unchecked: the kind of a record fixes the types of its getter and sink when it is
/// made, and nothing changes them afterwards.
/// </remarks>
public sealed partial class TweenRunner
{
    /// <summary>Reads the start values; runs once per tween, which turns a one-number tween's end into its change.</summary>
    private void Capture(int index)
    {
        var kind = cores[index].kind;
        var sink = cores[index].sink!;
        var getter = bindings[index].getter;
        // Relies on the order of TweenKind: kinds up to LocalY are single numbers. A number kind
        // without its own arm below would fall to the last one and be cast, unchecked, to
        // Transform.
        if (kind <= TweenKind.LocalY)
        {
            var from = kind switch
            {
                TweenKind.FloatElement => Unsafe.As<float[]>(sink)[cores[index].element],
                TweenKind.Float => Unsafe.As<Func<float>>(getter!)(),
                TweenKind.FloatWithState => Unsafe.As<Func<object?, float>>(getter!)(cores[index].state),
                TweenKind.Int => Unsafe.As<Func<int>>(getter!)(),
                TweenKind.Alpha => Unsafe.As<Func<Color>>(getter!)().A,
                TweenKind.TargetAlpha => Unsafe.As<IColorTarget>(sink).Color.A,
                _ => Unsafe.As<Transform>(sink).LocalPosition.Y,
            };
            // Looked up only after the getter has run, since a reference taken earlier could point
            // into an outgrown array. Until here change holds the end: with an end of 10 and a
            // start of 4 it becomes 6, and a second run would wrongly make it 2.
            ref var core = ref cores[index];
            core.from = from;
            core.change -= from;
            return;
        }

        var start = kind switch
        {
            TweenKind.Vector3 => new Vector4(Unsafe.As<Func<Vector3>>(getter!)(), 0f),
            TweenKind.Quaternion => ToVector(Unsafe.As<Func<Quaternion>>(getter!)()),
            TweenKind.Color => Unsafe.As<Func<Color>>(getter!)().ToVector4(),
            TweenKind.TargetColor => Unsafe.As<IColorTarget>(sink).Color.ToVector4(),
            _ => CaptureTransform(kind, Unsafe.As<Transform>(sink), (RotateMode)bindings[index].count),
        };
        // Stored from a local because indexing values before calling the getter could write into
        // an array that the getter caused to be replaced.
        values[index].start = start;
    }

    /// <summary>
    /// The mode comes from the binding's count and matters only to Rotation and LocalRotation;
    /// punches and jumps use the same field as their curve's count.
    /// </summary>
    private static Vector4 CaptureTransform(TweenKind kind, Transform transform, RotateMode mode) => kind switch
    {
        TweenKind.Position or TweenKind.Jump => new(transform.Position, 0f),
        TweenKind.LocalPosition or TweenKind.PunchPosition or TweenKind.LocalJump => new(transform.LocalPosition, 0f),
        TweenKind.LocalScale or TweenKind.PunchScale => new(transform.LocalScale, 0f),
        TweenKind.Rotation => mode == RotateMode.FastBeyond360 ? new(transform.EulerAngles, 0f) : ToVector(transform.Rotation),
        TweenKind.LocalRotation => mode == RotateMode.FastBeyond360
            ? new(transform.LocalEulerAngles, 0f)
            : ToVector(transform.LocalRotation),
        TweenKind.PunchRotation => ToVector(transform.LocalRotation),
        _ => Vector4.Zero,
    };

    /// <summary>Writes the value at <paramref name="fraction"/> (0..1) of the current cycle.</summary>
    private void Apply(int index, float fraction)
    {
        // On incremental loops k also counts finished cycles while eased does not: in cycle 1 with
        // eased at 0.5, k is 1.5, so a number going from 4 with a change of 6 reaches 13.
        var k = Progress(index, fraction, out var eased);
        ref var core = ref cores[index];
        var kind = core.kind;
        var sink = core.sink!;
        if (kind <= TweenKind.LocalY)
        {
            // StepElements and StepSetters compute this same formula for plain floats in
            // mid-cycle, so a change here must be made there too.
            ApplyNumber(index, kind, sink, core.from + (core.change * k));
            return;
        }

        var span = values[index];

        // At the end of a cycle the end value itself, not start + change, which lands a few ulps off it.
        var value = k == 1f ? span.end : span.start + ((span.end - span.start) * k);
        // The blended value suits vectors, colours and jumps only. Rotations and punches work from
        // span instead, as a punch's end is a strength, not a destination.
        switch (kind)
        {
            case TweenKind.Vector3:
                Unsafe.As<Action<Vector3>>(sink)(AsVector3(value));
                break;
            case TweenKind.Quaternion:
                Unsafe.As<Action<Quaternion>>(sink)(TweenCurves.Turn(ToQuaternion(span.start), ToQuaternion(span.end), k));
                break;
            case TweenKind.Color:
                Unsafe.As<Action<Color>>(sink)(new Color(value.X, value.Y, value.Z, value.W));
                break;
            case TweenKind.TargetColor:
                Unsafe.As<IColorTarget>(sink).Color = new Color(value.X, value.Y, value.Z, value.W);
                break;
            default:
                ApplyTransform(kind, Unsafe.As<Transform>(sink), in span, in bindings[index], value, k, eased);
                break;
        }
    }

    private void ApplyNumber(int index, TweenKind kind, object sink, float value)
    {
        switch (kind)
        {
            case TweenKind.Int:
                // Rounds to the nearest whole number, halves to the even one: 2.9 gives 3 and 2.5
                // gives 2.
                Unsafe.As<Action<int>>(sink)((int)MathF.Round(value));
                break;
            case TweenKind.Alpha:
                // The other channels are read fresh, so a colour change made meanwhile is kept.
                Unsafe.As<Action<Color>>(sink)(Unsafe.As<Func<Color>>(bindings[index].getter!)() with { A = value });
                break;
            case TweenKind.TargetAlpha:
                var target = Unsafe.As<IColorTarget>(sink);
                target.Color = target.Color with { A = value };
                break;
            case TweenKind.LocalY:
                var transform = Unsafe.As<Transform>(sink);
                // X and Z are read back at each write, so movement on those axes by other code is
                // kept.
                transform.LocalPosition = transform.LocalPosition with { Y = value };
                break;
            default:
                WriteFloat(index, ref cores[index], value);
                break;
        }
    }

    private static void ApplyTransform(
        TweenKind kind, Transform transform, in TweenValues span, in TweenBinding binding, Vector4 value, float k, float eased)
    {
        switch (kind)
        {
            case TweenKind.Position:
                transform.Position = AsVector3(value);
                break;
            case TweenKind.LocalPosition:
                transform.LocalPosition = AsVector3(value);
                break;
            case TweenKind.LocalScale:
                transform.LocalScale = AsVector3(value);
                break;
            case TweenKind.Rotation:
                transform.Rotation = Turn(in span, (RotateMode)binding.count, k);
                break;
            case TweenKind.LocalRotation:
                transform.LocalRotation = Turn(in span, (RotateMode)binding.count, k);
                break;
            case TweenKind.PunchPosition:
                // The offset is added to the captured start, not the current position, so offsets
                // do not pile up from frame to frame.
                transform.LocalPosition = AsVector3(span.start) + (AsVector3(span.end) * Punch(eased, in binding));
                break;
            case TweenKind.PunchScale:
                transform.LocalScale = AsVector3(span.start) + (AsVector3(span.end) * Punch(eased, in binding));
                break;
            case TweenKind.PunchRotation:
                // About the object's own axes, so the punch returns exactly to the rest pose.
                transform.LocalRotation = ToQuaternion(span.start) * MathUtil.Euler(AsVector3(span.end) * Punch(eased, in binding));
                break;
            case TweenKind.Jump:
                // The path follows k and the hop follows eased, so an incremental loop travels on
                // while its hop starts over each cycle.
                transform.Position = AsVector3(value) + Hop(eased, in binding);
                break;
            case TweenKind.LocalJump:
                transform.LocalPosition = AsVector3(value) + Hop(eased, in binding);
                break;
        }
    }

    /// <summary>
    /// The mode decides what span holds: two sets of angles for FastBeyond360, a rotation plus
    /// angles to add for the two add modes, otherwise two rotations. Blending angles keeps whole
    /// turns: from 0 to 720, k = 0.25 gives 180. A product applies its right side first, so
    /// WorldAxisAdd turns about the outer axes and LocalAxisAdd about the object's own.
    /// </summary>
    private static Quaternion Turn(in TweenValues span, RotateMode mode, float k) => mode switch
    {
        RotateMode.FastBeyond360 => MathUtil.Euler(k == 1f ? AsVector3(span.end) : AsVector3(span.start) + ((AsVector3(span.end) - AsVector3(span.start)) * k)),
        RotateMode.WorldAxisAdd => MathUtil.Euler(AsVector3(span.end) * k) * ToQuaternion(span.start),
        RotateMode.LocalAxisAdd => ToQuaternion(span.start) * MathUtil.Euler(AsVector3(span.end) * k),
        _ => TweenCurves.Turn(ToQuaternion(span.start), ToQuaternion(span.end), k),
    };

    private static float Punch(float eased, in TweenBinding binding)
        => TweenCurves.Punch(eased, binding.count, binding.amount);

    private static Vector3 Hop(float eased, in TweenBinding binding)
        => new(0f, binding.amount * TweenCurves.JumpHeight(eased, binding.count), 0f);

    private static Vector3 AsVector3(Vector4 v) => new(v.X, v.Y, v.Z);

    private static Quaternion ToQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>
    /// Must keep the component order of ToQuaternion, which unpacks what is packed here; neither
    /// normalises.
    /// </summary>
    internal static Vector4 ToVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
}
