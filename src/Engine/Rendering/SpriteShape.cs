namespace Vantorel.Engine.Rendering;

/// <summary>The generated shape of a sprite.</summary>
public enum SpriteShape
{
    Rectangle,
    RoundedRectangle,
    Circle,
    Ring,
    Diamond,
    Star,
    Triangle,
}
