using System.Numerics;
using Vantorel.Engine.UI;

namespace Vantorel.Content.Interface;

/// <summary>Shrinks a block of the UI evenly about its pivot when its parent has too little room for it, so a block laid out at one size stays whole on a narrow window or at a large UI size.</summary>
/// <remarks>
/// The block keeps its anchors, pivot and position; only its scale changes, never above its own size, so on a roomy
/// canvas it is drawn as laid out. Texts cannot reflow, so a block of fixed lines shrinks as a whole rather than
/// wrapping into its neighbours. The block fits itself when it is enabled; its owner calls <see cref="Fit"/> every frame
/// after the updates (a few sums, no allocation), so one frame loop serves every block of a canvas.
/// </remarks>
internal sealed class ShrinkToFit : Component
{
    /// <summary>The room kept free between the block and each edge of its parent, in reference units.</summary>
    public Vector2 margin = new(20f, 20f);

    private RectLayout? layout;

    /// <summary>The scale the block is drawn at now.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Takes the fit now.</summary>
    public void Fit()
    {
        layout ??= GetComponent<RectLayout>();
        if (layout is null || Transform.Parent?.SceneObject.GetComponent<RectLayout>() is not { } parent)
        {
            return;
        }

        // Both rectangles in the parent's local space, the parent's pivot at the origin.
        _ = layout.AnchoredPosition;
        var room = parent.Size;
        var low = (-parent.Pivot * room) + margin;
        var high = low + room - (2f * margin);
        var size = layout.Size;
        var at = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        var below = layout.Pivot * size;
        var above = size - below;
        var scale = 1f;
        scale = Tighten(scale, at.X - low.X, below.X);
        scale = Tighten(scale, high.X - at.X, above.X);
        scale = Tighten(scale, at.Y - low.Y, below.Y);
        scale = Tighten(scale, high.Y - at.Y, above.Y);
        if (MathF.Abs(scale - Scale) > 0.0001f || Transform.LocalScale.X != scale)
        {
            Scale = scale;
            Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
    }

    /// <inheritdoc />
    protected override void OnEnable() => Fit();

    private static float Tighten(float scale, float room, float extent)
        => extent <= 0f ? scale : Math.Clamp(MathF.Min(scale, room / extent), 0.05f, 1f);
}
