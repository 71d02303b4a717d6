using System.Numerics;

namespace Vantorel.Engine.UI;

// The keys' and the gamepad's focus: one control at a time, moved by the arrows and the d-pad, pressed by Enter and A.
public sealed partial class UISystem
{
    private const float VisibleAlpha = 0.01f;
    private const float SliderStep = 0.1f;

    private readonly List<UIDrawItem> focusItems = [];
    private readonly List<(UIControl Control, UIRect Bounds)> focusCandidates = [];
    private UIControl? focused;

    /// <summary>The control the keys and the gamepad have focused, or none.</summary>
    /// <remarks>
    /// Nothing has the focus until an arrow or the d-pad is pressed, so a player on the mouse never sees it. A control
    /// that goes away, is switched off, stops being interactable or is covered by another part of the UI loses it.
    /// </remarks>
    public UIControl? FocusedControl => focused;

    /// <summary>Gives the focus to a control, or takes it away with none; false, and the focus stays where it was, when the control cannot take it.</summary>
    /// <remarks>A control can take the focus when it can be pressed, is drawn, and a press at its centre would reach it.</remarks>
    public bool Focus(UIControl? control)
    {
        if (control is null)
        {
            focused = null;
            return true;
        }

        if (!TryGetBounds(control, out _))
        {
            return false;
        }

        focused = control;
        return true;
    }

    /// <summary>The window rectangle the focused control's elements cover, for the focus ring; false when nothing has the focus.</summary>
    public bool TryGetFocusBounds(out UIRect bounds)
    {
        if (focused is not null && TryGetBounds(focused, out bounds))
        {
            return true;
        }

        bounds = default;
        return false;
    }

    /// <inheritdoc />
    public bool TakesTyping => focused is TextField { IsEditing: true };

    /// <inheritdoc />
    public Vector3? FocusPosition => TryGetFocusBounds(out var bounds) ? new Vector3(bounds.Center, 0f) : null;

    /// <summary>The focus pass of the frame: drops a focus that can no longer be held, then moves it as the arrows and the d-pad say while no finger is down.</summary>
    /// <remarks>
    /// The first move with nothing focused focuses the control nearest the top of the window (then the left). A move goes
    /// to the nearest control whose centre lies that way, a control straight ahead counting nearer than one off to the
    /// side; with none that way the focus stays. A focused slider takes the moves along its own axis as steps of a tenth
    /// of its range (one for whole numbers) instead.
    /// </remarks>
    internal void RunFocusPass()
    {
        if (focused is not null && (focused.IsDestroyed || !focused.CanBePressed || !TryGetBounds(focused, out _)))
        {
            focused = null;
        }

        var input = Engine.Input;
        // A text field being edited takes the arrows and the letters for itself; Enter or Escape gives the focus back.
        if (input.PointerHeld || focused is TextField)
        {
            return;
        }

        var way = input.Bindings.Navigation(input);
        if (way == Vector2.Zero)
        {
            return;
        }

        if (focused is Slider slider && StepSlider(slider, way))
        {
            return;
        }

        MoveFocus(way);
    }

    private void MoveFocus(Vector2 way)
    {
        GatherFocusCandidates();
        var from = -1;
        for (var i = 0; i < focusCandidates.Count; i++)
        {
            if (focusCandidates[i].Control == focused)
            {
                from = i;
            }
        }

        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < focusCandidates.Count; i++)
        {
            var centre = focusCandidates[i].Bounds.Center;
            float score;
            if (from < 0)
            {
                // Reading order: the top row first, then from the left.
                score = (centre.Y * 4f) + centre.X;
            }
            else
            {
                if (i == from)
                {
                    continue;
                }

                var offset = centre - focusCandidates[from].Bounds.Center;
                var along = Vector2.Dot(offset, way);
                if (along <= 0.5f)
                {
                    continue;
                }

                score = along + (2f * MathF.Abs((offset.X * way.Y) - (offset.Y * way.X)));
            }

            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }

        if (best >= 0)
        {
            focused = focusCandidates[best].Control;
        }

        focusCandidates.Clear();
    }

    /// <summary>Every control that can take the focus now, with the window rectangle its elements cover.</summary>
    private void GatherFocusCandidates()
    {
        focusCandidates.Clear();
        CollectVisibleItems();
        for (var i = 0; i < focusItems.Count; i++)
        {
            var item = focusItems[i];
            if (ControlOf(item) is not { CanBePressed: true } control)
            {
                continue;
            }

            var bounds = item.WindowBounds;
            var known = IndexOfCandidate(control);
            if (known < 0)
            {
                focusCandidates.Add((control, bounds));
            }
            else
            {
                focusCandidates[known] = (control, Union(focusCandidates[known].Bounds, bounds));
            }
        }

        focusItems.Clear();
        for (var i = focusCandidates.Count - 1; i >= 0; i--)
        {
            var (control, bounds) = focusCandidates[i];
            if (bounds.Width < 1f || bounds.Height < 1f || ControlAt(bounds.Center) != control)
            {
                focusCandidates.RemoveAt(i);
            }
        }
    }

    /// <summary>The window rectangle a control's drawn elements cover; false when it cannot take the focus.</summary>
    private bool TryGetBounds(UIControl control, out UIRect bounds)
    {
        bounds = default;
        if (control.IsDestroyed || !control.CanBePressed)
        {
            return false;
        }

        CollectVisibleItems();
        var found = false;
        for (var i = 0; i < focusItems.Count; i++)
        {
            var item = focusItems[i];
            if (ControlOf(item) == control)
            {
                bounds = found ? Union(bounds, item.WindowBounds) : item.WindowBounds;
                found = true;
            }
        }

        focusItems.Clear();
        return found && bounds.Width >= 1f && bounds.Height >= 1f && ControlAt(bounds.Center) == control;
    }

    /// <summary>The elements of every enabled canvas that take the pointer and can be seen.</summary>
    private void CollectVisibleItems()
    {
        focusItems.Clear();
        CollectDrawItems(focusItems);
        for (var i = focusItems.Count - 1; i >= 0; i--)
        {
            if (!focusItems[i].TakesPointer || focusItems[i].Color.A <= VisibleAlpha)
            {
                focusItems.RemoveAt(i);
            }
        }
    }

    private int IndexOfCandidate(UIControl control)
    {
        for (var i = 0; i < focusCandidates.Count; i++)
        {
            if (focusCandidates[i].Control == control)
            {
                return i;
            }
        }

        return -1;
    }

    private static UIRect Union(UIRect a, UIRect b)
    {
        var left = MathF.Min(a.X, b.X);
        var top = MathF.Min(a.Y, b.Y);
        return new UIRect(left, top, MathF.Max(a.Right, b.Right) - left, MathF.Max(a.Bottom, b.Bottom) - top);
    }

    /// <summary>Steps a slider by a move along its own axis; false when the move runs across it.</summary>
    private static bool StepSlider(Slider slider, Vector2 way)
    {
        var horizontal = slider.Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        // Up is towards the top of the window, y down.
        var along = horizontal ? way.X : -way.Y;
        if (along == 0f)
        {
            return false;
        }

        var towardsMax = slider.Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom ? -along : along;
        if (slider.WholeNumbers)
        {
            slider.Value += towardsMax * MathF.Sign(slider.MaxValue - slider.MinValue);
        }
        else
        {
            slider.NormalizedValue += towardsMax * SliderStep;
        }

        return true;
    }
}
