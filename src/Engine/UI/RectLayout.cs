using System.Numerics;

namespace Vantorel.Engine.UI;

/// <summary>Places a UI object's rectangle inside its parent's: anchors, pivot and size, on top of the object's transform.</summary>
/// <remarks>
/// The transform stays the one truth about where the object is, so tweens of local position, scale and rotation move UI
/// exactly as they move props. <see cref="Transform.LocalPosition"/> is the pivot's place relative to the parent's pivot
/// (reference units, y up). The anchored position is that local position minus the anchor reference point: the point
/// between the anchor corners that the pivot shares. When the anchors, the pivot or the parent's size change, the local
/// position moves with the anchor reference point, so the anchored position stays and the object keeps to its anchors
/// as the window changes. A position tween running meanwhile moves along with it, so tweened UI keeps to its anchors
/// through a window resize. Rotation and scale turn and grow the rectangle about its pivot.
/// </remarks>
public sealed class RectLayout : Component
{
    private Vector2 anchorMin = UISpace.Centre;
    private Vector2 anchorMax = UISpace.Centre;
    private Vector2 pivot = UISpace.Centre;
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 anchorReference;
    private bool synced;

    /// <summary>A new object under <paramref name="parent"/> with a layout anchored at one point of it, its pivot on the same point.</summary>
    /// <param name="name">The object's name.</param>
    /// <param name="parent">The parent; the object is live when it is.</param>
    /// <param name="anchor">The anchor and pivot, as a share of the parent's rectangle.</param>
    /// <param name="size">The size in reference units.</param>
    /// <param name="position">The pivot's offset from the anchor, in reference units, y up.</param>
    public static RectLayout Create(string name, Transform? parent, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var layout = new SceneObject(name, parent).AddComponent<RectLayout>();
        layout.SetAnchors(anchor, anchor);
        layout.Pivot = anchor;
        layout.SizeDelta = size;
        layout.AnchoredPosition = position;
        return layout;
    }

    /// <summary>A new object filling <paramref name="parent"/>, inset by <paramref name="inset"/> reference units on every side.</summary>
    public static RectLayout CreateStretched(string name, Transform? parent, float inset = 0f)
        => new SceneObject(name, parent).AddComponent<RectLayout>().Stretch(inset);

    /// <summary>The lower-left anchor as a share of the parent's rectangle (0,0 bottom-left, 1,1 top-right).</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => ChangeKeepingAnchoredPosition(ref anchorMin, value);
    }

    /// <summary>The upper-right anchor as a share of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => ChangeKeepingAnchoredPosition(ref anchorMax, value);
    }

    /// <summary>The point of the rectangle that its position names and that it turns and grows about (0,0 bottom-left, 1,1 top-right).</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => ChangeKeepingAnchoredPosition(ref pivot, value);
    }

    /// <summary>The size beyond the span of the anchors, in reference units (the whole size when both anchors are one point).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => sizeDelta = value;
    }

    /// <summary>The rectangle's width and height in reference units.</summary>
    public Vector2 Size
    {
        get => (ParentSize() * (anchorMax - anchorMin)) + sizeDelta;
        set => sizeDelta = value - (ParentSize() * (anchorMax - anchorMin));
    }

    /// <summary>The pivot's offset from the anchor reference point, in reference units, y up.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            var local = Transform.LocalPosition;
            return new Vector2(local.X, local.Y) - anchorReference;
        }
        set
        {
            Sync();
            var local = anchorReference + value;
            Transform.LocalPosition = new Vector3(local.X, local.Y, Transform.LocalPosition.Z);
        }
    }

    /// <summary>Sets both anchors at once, keeping the anchored position.</summary>
    public RectLayout SetAnchors(Vector2 min, Vector2 max)
    {
        Sync();
        anchorMin = min;
        anchorMax = max;
        Sync();
        return this;
    }

    /// <summary>Fills the parent's rectangle, inset by <paramref name="inset"/> reference units on every side.</summary>
    public RectLayout Stretch(float inset = 0f)
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        Pivot = UISpace.Centre;
        sizeDelta = new Vector2(-2f * inset, -2f * inset);
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>The rectangle on the reference screen (reference units, top-left origin, y down), as the axis-aligned bounds of its corners.</summary>
    public UIRect GetReferenceRect()
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        UISpace.WindowCornersOf(Transform, corners, out var scale);
        return UIRect.Bounds(corners).Scaled(scale > 0f ? 1f / scale : 0f);
    }

    /// <summary>The rectangle in window pixels (top-left origin, y down), as the axis-aligned bounds of its corners.</summary>
    public UIRect GetWindowRect()
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        UISpace.WindowCornersOf(Transform, corners, out _);
        return UIRect.Bounds(corners);
    }

    /// <summary>The four corners in window pixels (bottom-left, top-left, top-right, bottom-right), turned and scaled as the transform is.</summary>
    public void GetWindowCorners(Span<Vector2> corners) => UISpace.WindowCornersOf(Transform, corners, out _);

    /// <summary>Moves the local position with the anchor reference point when the anchors, pivot or parent's size changed since last time.</summary>
    /// <remarks>The first time it only takes the present local position as it stands.</remarks>
    internal void Sync()
    {
        var reference = AnchorReference();
        if (!synced)
        {
            synced = true;
            anchorReference = reference;
            return;
        }

        if (reference == anchorReference)
        {
            return;
        }

        var shift = new Vector3(reference - anchorReference, 0f);
        anchorReference = reference;
        Transform.LocalPosition += shift;
        SceneObject.Scene?.Engine.Tweens.ShiftPositionTweens(Transform, shift);
    }

    private void ChangeKeepingAnchoredPosition(ref Vector2 field, Vector2 value)
    {
        Sync();
        field = value;
        Sync();
    }

    private Vector2 ParentSize()
    {
        UISpace.RectOf(Transform.Parent, out var size, out _);
        return size;
    }

    private Vector2 AnchorReference()
    {
        UISpace.RectOf(Transform.Parent, out var parentSize, out var parentPivot);
        var parentMin = -parentPivot * parentSize;
        var low = parentMin + (parentSize * anchorMin);
        var high = parentMin + (parentSize * anchorMax);
        return low + ((high - low) * pivot);
    }
}
