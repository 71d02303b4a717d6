namespace Vantorel.Engine.Rendering;

/// <summary>The generated shape of a sprite.</summary>
public enum SpriteShape
{
    /// <summary>A plain rectangle filling the whole area.</summary>
    Rectangle,

    /// <summary>A rectangle with rounded corners (see the corner radius).</summary>
    RoundedRectangle,

    /// <summary>A filled circle (an ellipse in a rectangle that is not square).</summary>
    Circle,

    /// <summary>The outline of a circle.</summary>
    Ring,

    /// <summary>A square turned on its corner.</summary>
    Diamond,

    /// <summary>A five-pointed star.</summary>
    Star,

    /// <summary>A triangle pointing up.</summary>
    Triangle,
}
