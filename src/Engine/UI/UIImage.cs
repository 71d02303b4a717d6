using Vantorel.Engine.Rendering;

namespace Vantorel.Engine.UI;

/// <summary>A coloured image: a sprite, or a generated shape when it has none, optionally filled only in part.</summary>
/// <remarks>
/// An image is a raycast target by default: the pointer lands on it, it takes clicks for the control above it, and a
/// finger over it counts as over the UI, so the game ignores that finger. Set <see cref="UIDrawable.RaycastTarget"/> to
/// false on every image that is only for show in the HUD (a finger marker, a progress bar, a coin icon), or a drag that
/// starts over it steers nothing.
/// </remarks>
public sealed class UIImage : UIDrawable
{
    private float fillAmount = 1f;
    private float cornerRadius = 0.2f;

    /// <summary>Creates an image that takes the pointer.</summary>
    public UIImage() => RaycastTarget = true;

    /// <summary>The sprite drawn; none draws <see cref="Shape"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The generated shape drawn when there is no sprite.</summary>
    public SpriteShape Shape { get; set; } = SpriteShape.Rectangle;

    /// <summary>The corner radius of a generated rounded rectangle as a share of its shorter side (0..0.5).</summary>
    public float CornerRadius
    {
        get => Sprite?.CornerRadius ?? cornerRadius;
        set => cornerRadius = float.IsFinite(value) ? Math.Clamp(value, 0f, 0.5f) : 0.2f;
    }

    /// <summary>How much of the image is drawn, 0..1, along <see cref="FillDirection"/>.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>The way the drawn part grows with <see cref="FillAmount"/>.</summary>
    public FillDirection FillDirection { get; set; } = FillDirection.LeftToRight;

    /// <summary>The shape actually drawn: the sprite's, else <see cref="Shape"/>.</summary>
    public SpriteShape DrawnShape => Sprite?.Shape ?? Shape;

    /// <inheritdoc />
    public override Color BaseColor
    {
        get
        {
            if (Sprite is null)
            {
                return Color;
            }

            var tint = Sprite.Tint;
            return new Color(Color.R * tint.R, Color.G * tint.G, Color.B * tint.B, Color.A * tint.A);
        }
    }
}
