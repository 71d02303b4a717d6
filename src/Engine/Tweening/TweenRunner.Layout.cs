using System.Numerics;

namespace Vantorel.Engine.Tweening;

/// <summary>Keeping position tweens of a UI element with its anchors when its layout moves it.</summary>
public sealed partial class TweenRunner
{
    /// <summary>Moves the start and end of every position tween of <paramref name="transform"/> by <paramref name="localShift"/> (in its parent's space).</summary>
    /// <remarks>
    /// A layout calls this when it moves its object with its anchors (the window changed size, or the anchors did), so a
    /// tween running meanwhile keeps to the anchors rather than writing the place it was given before the move. Rare: it
    /// looks through every record.
    /// </remarks>
    internal void ShiftPositionTweens(Transform transform, Vector3 localShift)
    {
        Vector3? worldShift = null;
        for (var i = 0; i < count; i++)
        {
            ref var core = ref cores[i];
            if ((core.flags & TweenFlags.Alive) == 0 || !ReferenceEquals(core.sink, transform))
            {
                continue;
            }

            var captured = (core.flags & TweenFlags.Captured) != 0;
            switch (core.kind)
            {
                case TweenKind.LocalY:
                    // Until the start is read the change holds the end value.
                    if (captured)
                    {
                        core.from += localShift.Y;
                    }
                    else
                    {
                        core.change += localShift.Y;
                    }

                    break;
                case TweenKind.LocalPosition or TweenKind.LocalJump:
                    Shift(ref values[i], localShift, captured, moveEnd: true);
                    break;
                case TweenKind.PunchPosition:
                    // A punch's end is an offset from where it rests.
                    Shift(ref values[i], localShift, captured, moveEnd: false);
                    break;
                case TweenKind.Position or TweenKind.Jump:
                    worldShift ??= transform.Parent is { } parent ? Vector3.TransformNormal(localShift, parent.LocalToWorld) : localShift;
                    Shift(ref values[i], worldShift.Value, captured, moveEnd: true);
                    break;
            }
        }
    }

    private static void Shift(ref TweenValues span, Vector3 shift, bool captured, bool moveEnd)
    {
        var by = new Vector4(shift, 0f);
        if (captured)
        {
            span.start += by;
        }

        if (moveEnd)
        {
            span.end += by;
        }
    }
}
