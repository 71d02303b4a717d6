using System.Numerics;
using R3;

namespace Vantorel.Engine.UI;

/// <summary>A control that is clicked when the pointer goes down on it and comes up over it again.</summary>
/// <remarks>A click runs <see cref="onClick"/>'s listeners first, then emits on <see cref="Clicked"/>.</remarks>
public sealed class Button : UIControl
{
    /// <summary>The editor-wired listeners run on each click.</summary>
    public readonly GameEvent onClick = new();

    private readonly Subject<Unit> clicked = new();

    /// <summary>Emits once per click.</summary>
    public Observable<Unit> Clicked => clicked;

    /// <summary>The colour multiplied into the button's own drawables while it is pressed.</summary>
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>The colour multiplied into the button's own drawables while it cannot be pressed.</summary>
    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The tint of the button's look now: disabled, pressed or none (white).</summary>
    public Color CurrentTint => !CanBePressed ? DisabledTint : IsPressed ? PressedTint : Color.White;

    /// <summary>Clicks the button as the pointer would; false, and nothing happens, when it cannot be pressed.</summary>
    public bool Click()
    {
        if (!CanBePressed)
        {
            return false;
        }

        onClick.Invoke();
        clicked.OnNext(Unit.Default);
        return true;
    }

    /// <inheritdoc />
    internal override void PointerUp(Vector2 windowPoint, bool over)
    {
        base.PointerUp(windowPoint, over);
        if (over)
        {
            Click();
        }
    }

    /// <inheritdoc />
    protected internal override void OnDestroy() => clicked.Dispose();
}
