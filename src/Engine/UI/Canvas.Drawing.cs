using System.Numerics;

namespace Vantorel.Engine.UI;

/// <summary>The canvas's walk over its elements in drawing order.</summary>
public sealed partial class Canvas
{
    /// <summary>Appends every drawable of this canvas to <paramref name="into"/> in drawing order: parents before children, siblings in order, back to front.</summary>
    /// <remarks>Skips inactive objects, disabled drawables and canvases below this one; brings every layout on the way up to date.</remarks>
    public void CollectDrawItems(List<UIDrawItem> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        if (!IsActiveAndEnabled)
        {
            return;
        }

        UISpace.SyncChain(Transform);
        var walk = new Walk(this, UISpace.CanvasInverse(Transform), Size, ScaleFactor, into);
        Visit(Transform, 1f, true, ref walk);
    }

    private static void Visit(Transform node, float alpha, bool takesPointer, ref Walk walk)
    {
        var obj = node.SceneObject;
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return;
        }

        var interactable = true;
        var blocks = true;
        UIGroups.Apply(obj, ref alpha, ref interactable, ref blocks);
        // A group that is not interactable still stops the pointer: a greyed-out panel never lets a touch through to the game.
        takesPointer &= blocks;

        var components = obj.Components;
        var tint = Color.White;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case RectLayout layout:
                    layout.Sync();
                    break;
                case Button { Enabled: true } button:
                    tint = button.CurrentTint;
                    break;
            }
        }

        var toCanvas = UISpace.ToCanvas(node, walk.CanvasInverse);
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UIDrawable { Enabled: true, IsDestroyed: false } drawable)
            {
                walk.Into.Add(new UIDrawItem(drawable, walk.Canvas, toCanvas, walk.Size, walk.ScaleFactor, alpha, takesPointer && drawable.RaycastTarget, tint));
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.SceneObject.GetComponent<Canvas>() is null)
            {
                Visit(child, alpha, takesPointer, ref walk);
            }
        }
    }

    private readonly struct Walk(Canvas canvas, Matrix4x4 canvasInverse, Vector2 size, float scaleFactor, List<UIDrawItem> into)
    {
        public Canvas Canvas { get; } = canvas;

        public Matrix4x4 CanvasInverse { get; } = canvasInverse;

        public Vector2 Size { get; } = size;

        public float ScaleFactor { get; } = scaleFactor;

        public List<UIDrawItem> Into { get; } = into;
    }
}
