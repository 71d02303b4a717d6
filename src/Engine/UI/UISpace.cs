using System.Numerics;

namespace Vantorel.Engine.UI;

/// <summary>The geometry shared by layouts, canvases and hit tests.</summary>
/// <remarks>
/// Every UI object has a local space whose origin is its pivot, x right and y up, in reference units. Canvas space is the
/// local space of the canvas object: origin at the centre of the screen. Reference-screen space has its origin at the
/// top-left corner and y down, like the window, in reference units; window pixels are reference units times the
/// canvas's scale factor.
/// </remarks>
internal static class UISpace
{
    /// <summary>The middle of a rectangle as a share of its size.</summary>
    internal static Vector2 Centre => new(0.5f, 0.5f);

    /// <summary>The size and pivot of the rectangle a transform spans in its own local space.</summary>
    /// <remarks>A canvas spans the screen; a layout spans what its anchors and size say; a plain object spans its parent's rectangle.</remarks>
    internal static void RectOf(Transform? transform, out Vector2 size, out Vector2 pivot)
    {
        for (var node = transform; node is not null; node = node.Parent)
        {
            var obj = node.SceneObject;
            if (obj.GetComponent<Canvas>() is { } canvas)
            {
                size = canvas.Size;
                pivot = Centre;
                return;
            }

            if (obj.GetComponent<RectLayout>() is { } layout)
            {
                size = layout.Size;
                pivot = layout.Pivot;
                return;
            }
        }

        size = Canvas.DefaultReferenceResolution;
        pivot = Centre;
    }

    /// <summary>The lower-left and upper-right corners of a transform's rectangle in its local space.</summary>
    internal static void LocalRectOf(Transform transform, out Vector2 min, out Vector2 max)
    {
        RectOf(transform, out var size, out var pivot);
        min = -pivot * size;
        max = min + size;
    }

    /// <summary>Brings the layouts from the top of the hierarchy down to <paramref name="transform"/> up to date.</summary>
    internal static void SyncChain(Transform transform)
    {
        if (transform.Parent is not null)
        {
            SyncChain(transform.Parent);
        }

        transform.SceneObject.GetComponent<RectLayout>()?.Sync();
    }

    /// <summary>The flat map from a transform's local space to canvas space, seen straight on (depth is dropped).</summary>
    internal static Matrix3x2 ToCanvas(Transform transform, in Matrix4x4 canvasInverse)
    {
        var m = transform.LocalToWorld * canvasInverse;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }

    /// <summary>The inverse of the canvas object's world matrix (identity when it cannot be inverted).</summary>
    internal static Matrix4x4 CanvasInverse(Transform canvasTransform)
        => Matrix4x4.Invert(canvasTransform.LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>A canvas-space point on the reference screen.</summary>
    internal static Vector2 CanvasToReference(Vector2 point, Vector2 canvasSize)
        => new(point.X + (canvasSize.X * 0.5f), (canvasSize.Y * 0.5f) - point.Y);

    /// <summary>A reference-screen point in canvas space.</summary>
    internal static Vector2 ReferenceToCanvas(Vector2 point, Vector2 canvasSize)
        => new(point.X - (canvasSize.X * 0.5f), (canvasSize.Y * 0.5f) - point.Y);

    /// <summary>Where a window pixel lies in a transform's local space; false when the object is edge-on or scaled to nothing.</summary>
    internal static bool WindowToLocal(in Matrix3x2 toCanvas, Vector2 canvasSize, float scaleFactor, Vector2 windowPoint, out Vector2 local)
    {
        local = default;
        if (scaleFactor <= 0f || !Matrix3x2.Invert(toCanvas, out var inverse))
        {
            return false;
        }

        var canvasPoint = ReferenceToCanvas(windowPoint / scaleFactor, canvasSize);
        local = Vector2.Transform(canvasPoint, inverse);
        return float.IsFinite(local.X) && float.IsFinite(local.Y);
    }

    /// <summary>The four corners of a local rectangle on the window: bottom-left, top-left, top-right, bottom-right.</summary>
    internal static void WindowCorners(in Matrix3x2 toCanvas, Vector2 canvasSize, float scaleFactor, Vector2 min, Vector2 max, Span<Vector2> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }

        corners[0] = ToWindow(new Vector2(min.X, min.Y), toCanvas, canvasSize, scaleFactor);
        corners[1] = ToWindow(new Vector2(min.X, max.Y), toCanvas, canvasSize, scaleFactor);
        corners[2] = ToWindow(new Vector2(max.X, max.Y), toCanvas, canvasSize, scaleFactor);
        corners[3] = ToWindow(new Vector2(max.X, min.Y), toCanvas, canvasSize, scaleFactor);
    }

    /// <summary>A local point in window pixels.</summary>
    internal static Vector2 ToWindow(Vector2 local, in Matrix3x2 toCanvas, Vector2 canvasSize, float scaleFactor)
        => CanvasToReference(Vector2.Transform(local, toCanvas), canvasSize) * scaleFactor;

    /// <summary>The canvas that draws <paramref name="transform"/>: the nearest one at or above it.</summary>
    internal static Canvas? CanvasOf(Transform transform) => transform.SceneObject.GetComponentInParent<Canvas>();

    /// <summary>The screen a transform is laid out on: its canvas's, or a bare reference screen at scale 1 for objects outside any canvas.</summary>
    internal static void ScreenOf(Transform transform, out Transform space, out Vector2 canvasSize, out float scaleFactor)
    {
        if (CanvasOf(transform) is { } canvas)
        {
            space = canvas.Transform;
            canvasSize = canvas.Size;
            scaleFactor = canvas.ScaleFactor;
            return;
        }

        space = transform.Root;
        canvasSize = Canvas.DefaultReferenceResolution;
        scaleFactor = 1f;
    }

    /// <summary>The corners of a transform's rectangle on the window, with every layout above it brought up to date.</summary>
    internal static void WindowCornersOf(Transform transform, Span<Vector2> corners, out float scaleFactor)
    {
        SyncChain(transform);
        ScreenOf(transform, out var space, out var canvasSize, out scaleFactor);
        var toCanvas = ToCanvas(transform, CanvasInverse(space));
        LocalRectOf(transform, out var min, out var max);
        WindowCorners(toCanvas, canvasSize, scaleFactor, min, max, corners);
    }

    /// <summary>Where a window pixel lies in a transform's local space, with every layout above it brought up to date.</summary>
    internal static bool WindowToLocalOf(Transform transform, Vector2 windowPoint, out Vector2 local)
    {
        SyncChain(transform);
        ScreenOf(transform, out var space, out var canvasSize, out var scaleFactor);
        var toCanvas = ToCanvas(transform, CanvasInverse(space));
        return WindowToLocal(toCanvas, canvasSize, scaleFactor, windowPoint, out local);
    }
}
