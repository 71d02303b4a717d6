using Vantorel.Engine.Tweening;

namespace Vantorel.Engine.UI;

/// <summary>The base of what a canvas draws: a colour, and whether the pointer can land on it.</summary>
/// <remarks>A drawable fills the rectangle of its object: the layout's, or its parent's rectangle for an object without a layout.</remarks>
public abstract class UIDrawable : Component, IColorTarget
{
    /// <summary>The colour the element is drawn in, alpha included.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>True when the pointer lands on this element (it takes clicks for the control above it and counts as over the UI).</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>The colour before canvas groups and control tints: the own colour, with a sprite's tint for images.</summary>
    public virtual Color BaseColor => Color;
}
