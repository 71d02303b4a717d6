using System.Numerics;
using Vantorel.Engine.Input;

namespace Vantorel.Engine.UI;

/// <summary>The UI of one engine: its enabled canvases in drawing order, the pointer's hit test and the presses of controls.</summary>
/// <remarks>
/// Made with the engine, which makes it the input's UI hit tester. Once per frame, right after the input is latched and
/// before the update streams, it reads the pointer latched for the frame: a press goes to the control under the pointer,
/// a release over the same control clicks it, so every stream of the frame sees the same click. Then the keys' focus
/// moves (UISystem.Focus.cs). Main thread only.
/// </remarks>
public sealed partial class UISystem : IUIHitTester
{
    private readonly List<Canvas> canvases = [];
    private readonly List<UIDrawItem> scratch = [];
    private int enableSequence;
    private bool orderChanged;
    private Vector2 lastWindowSize;
    private UIControl? pressed;
    private ITextMeasure textMeasure = GlyphAdvanceMeasure.Shared;

    internal UISystem(Engine engine) => Engine = engine;

    /// <summary>The engine this UI belongs to.</summary>
    public Engine Engine { get; }

    /// <summary>How labels measure their texts to fit them: the window's font once the window sets it, else an estimate from that font's glyph advances.</summary>
    /// <remarks>Setting none goes back to the estimate.</remarks>
    public ITextMeasure TextMeasure
    {
        get => textMeasure;
        set => textMeasure = value ?? GlyphAdvanceMeasure.Shared;
    }

    /// <summary>The enabled canvases, back to front.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortIfNeeded();
            return canvases;
        }
    }

    /// <summary>The control being pressed by the pointer, or none.</summary>
    public UIControl? PressedControl => pressed;

    /// <summary>Appends the drawables of every enabled canvas to <paramref name="into"/>, back to front.</summary>
    public void CollectDrawItems(List<UIDrawItem> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        SortIfNeeded();
        for (var i = 0; i < canvases.Count; i++)
        {
            canvases[i].CollectDrawItems(into);
        }
    }

    /// <summary>The front-most element under a window pixel that takes the pointer; false when the pointer would reach the game.</summary>
    /// <remarks>Canvases are tried from the highest sort order down, elements from the last drawn back.</remarks>
    public bool TryRaycast(Vector2 windowPoint, out UIDrawItem hit)
    {
        SortIfNeeded();
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            scratch.Clear();
            canvases[c].CollectDrawItems(scratch);
            for (var i = scratch.Count - 1; i >= 0; i--)
            {
                var item = scratch[i];
                if (item.TakesPointer && item.Contains(windowPoint))
                {
                    hit = item;
                    scratch.Clear();
                    return true;
                }
            }
        }

        scratch.Clear();
        hit = default;
        return false;
    }

    /// <inheritdoc />
    public bool IsOverUI(Vector3 windowPosition) => TryRaycast(new Vector2(windowPosition.X, windowPosition.Y), out _);

    /// <inheritdoc />
    /// <remarks>The scale of the back-most canvas: the game's screens share one scale mode, and the HUD sits at the back.</remarks>
    public float ReferenceUnitsPerPixel
    {
        get
        {
            SortIfNeeded();
            if (canvases.Count == 0)
            {
                return 0f;
            }

            var scale = canvases[0].FittedScaleFactor;
            return scale > 0f ? 1f / scale : 0f;
        }
    }

    /// <summary>The control that a press at a window pixel would reach: the first enabled one at or above the element hit; none when nothing is hit or the control cannot be pressed.</summary>
    public UIControl? ControlAt(Vector2 windowPoint)
    {
        if (!TryRaycast(windowPoint, out var hit))
        {
            return null;
        }

        var control = ControlOf(hit);
        return control is { CanBePressed: true } ? control : null;
    }

    /// <summary>The first enabled control at or above an element, up to its canvas, whether it can be pressed or not.</summary>
    private static UIControl? ControlOf(in UIDrawItem item)
    {
        for (var node = item.Drawable.Transform; node is not null; node = node.Parent)
        {
            var components = node.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is UIControl { IsActiveAndEnabled: true, IsDestroyed: false } control)
                {
                    return control;
                }
            }

            if (node == item.Canvas.Transform)
            {
                break;
            }
        }

        return null;
    }

    internal void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas))
        {
            return;
        }

        canvas.EnableSequence = enableSequence++;
        canvases.Add(canvas);
        orderChanged = true;
    }

    internal void Unregister(Canvas canvas)
    {
        canvases.Remove(canvas);
        if (pressed is not null && UISpace.CanvasOf(pressed.Transform) == canvas)
        {
            pressed.PointerCancel();
            pressed = null;
        }
    }

    internal void MarkOrderChanged() => orderChanged = true;

    private void SortIfNeeded()
    {
        if (!orderChanged)
        {
            return;
        }

        orderChanged = false;
        // Insertion sort: stable, and the list is short and nearly sorted.
        for (var i = 1; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var j = i - 1;
            while (j >= 0 && Before(canvas, canvases[j]))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }

            canvases[j + 1] = canvas;
        }
    }

    private static bool Before(Canvas a, Canvas b)
        => a.SortOrder < b.SortOrder || (a.SortOrder == b.SortOrder && a.EnableSequence < b.EnableSequence);
}
