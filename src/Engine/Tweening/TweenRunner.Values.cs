using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vantorel.Engine.Tweening;

/// <summary>Reading a tween's start values from what it drives, and writing the value of a moment back.</summary>
/// <remarks>
/// The delegate and target casts are unchecked: the kind of a record fixes the types of its getter and setter when it is
/// made, and nothing changes them afterwards.
/// </remarks>
public sealed partial class TweenRunner
{
    private void Capture(int index)
    {
        var binding = bindings[index];
        var kind = cores[index].kind;
        Vector4 start = kind switch
        {
            TweenKind.Float => new(Unsafe.As<Func<float>>(binding.getter!)(), 0f, 0f, 0f),
            TweenKind.FloatWithState => new(Unsafe.As<Func<object?, float>>(binding.getter!)(binding.state), 0f, 0f, 0f),
            TweenKind.Int => new(Unsafe.As<Func<int>>(binding.getter!)(), 0f, 0f, 0f),
            TweenKind.Vector3 => new(Unsafe.As<Func<Vector3>>(binding.getter!)(), 0f),
            TweenKind.Quaternion => ToVector(Unsafe.As<Func<Quaternion>>(binding.getter!)()),
            TweenKind.Color => Unsafe.As<Func<Color>>(binding.getter!)().ToVector4(),
            TweenKind.Alpha => new(Unsafe.As<Func<Color>>(binding.getter!)().A, 0f, 0f, 0f),
            TweenKind.TargetColor => Unsafe.As<IColorTarget>(binding.setter!).Color.ToVector4(),
            TweenKind.TargetAlpha => new(Unsafe.As<IColorTarget>(binding.setter!).Color.A, 0f, 0f, 0f),
            _ => CaptureTransform(kind, Unsafe.As<Transform>(binding.setter!), (RotateMode)binding.count),
        };
        values[index].start = start;
    }

    private static Vector4 CaptureTransform(TweenKind kind, Transform transform, RotateMode mode) => kind switch
    {
        TweenKind.Position or TweenKind.Jump => new(transform.Position, 0f),
        TweenKind.LocalPosition or TweenKind.PunchPosition or TweenKind.LocalJump => new(transform.LocalPosition, 0f),
        TweenKind.LocalY => new(transform.LocalPosition.Y, 0f, 0f, 0f),
        TweenKind.LocalScale or TweenKind.PunchScale => new(transform.LocalScale, 0f),
        TweenKind.Rotation => mode == RotateMode.FastBeyond360
            ? new(transform.EulerAngles, 0f)
            : ToVector(transform.Rotation),
        TweenKind.LocalRotation => mode == RotateMode.FastBeyond360
            ? new(transform.LocalEulerAngles, 0f)
            : ToVector(transform.LocalRotation),
        TweenKind.PunchRotation => ToVector(transform.LocalRotation),
        _ => Vector4.Zero,
    };

    /// <summary>Writes the value at <paramref name="fraction"/> (0..1) of the current cycle.</summary>
    private void Apply(int index, float fraction)
    {
        ref var core = ref cores[index];
        var k = Progress(ref core, fraction, out var eased);
        var kind = core.kind;
        var span = values[index];
        var binding = bindings[index];
        var value = span.start + ((span.end - span.start) * k);
        switch (kind)
        {
            case TweenKind.Float:
                Unsafe.As<Action<float>>(binding.setter!)(value.X);
                break;
            case TweenKind.FloatWithState:
                Unsafe.As<Action<object?, float>>(binding.setter!)(binding.state, value.X);
                break;
            case TweenKind.Int:
                Unsafe.As<Action<int>>(binding.setter!)((int)MathF.Round(value.X));
                break;
            case TweenKind.Vector3:
                Unsafe.As<Action<Vector3>>(binding.setter!)(AsVector3(value));
                break;
            case TweenKind.Quaternion:
                Unsafe.As<Action<Quaternion>>(binding.setter!)(TweenCurves.Turn(ToQuaternion(span.start), ToQuaternion(span.end), k));
                break;
            case TweenKind.Color:
                Unsafe.As<Action<Color>>(binding.setter!)(new Color(value.X, value.Y, value.Z, value.W));
                break;
            case TweenKind.Alpha:
                // The other channels are read fresh, so a colour change made meanwhile is kept.
                Unsafe.As<Action<Color>>(binding.setter!)(Unsafe.As<Func<Color>>(binding.getter!)() with { A = value.X });
                break;
            case TweenKind.TargetColor:
                Unsafe.As<IColorTarget>(binding.setter!).Color = new Color(value.X, value.Y, value.Z, value.W);
                break;
            case TweenKind.TargetAlpha:
                var target = Unsafe.As<IColorTarget>(binding.setter!);
                target.Color = target.Color with { A = value.X };
                break;
            default:
                ApplyTransform(kind, Unsafe.As<Transform>(binding.setter!), in span, in binding, value, k, eased);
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
            case TweenKind.LocalY:
                var local = transform.LocalPosition;
                transform.LocalPosition = local with { Y = value.X };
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
                transform.Position = AsVector3(value) + Hop(eased, in binding);
                break;
            case TweenKind.LocalJump:
                transform.LocalPosition = AsVector3(value) + Hop(eased, in binding);
                break;
        }
    }

    private static Quaternion Turn(in TweenValues span, RotateMode mode, float k) => mode switch
    {
        RotateMode.FastBeyond360 => MathUtil.Euler(AsVector3(span.start) + ((AsVector3(span.end) - AsVector3(span.start)) * k)),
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

    internal static Vector4 ToVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
}
