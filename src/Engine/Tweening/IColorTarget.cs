namespace Vantorel.Engine.Tweening;

/// <summary>Something drawn in one colour that colour and alpha tweens can drive (an image, a sprite renderer, a label).</summary>
/// <remarks>A target that is also an <see cref="EngineObject"/> stops its tweens quietly when it is destroyed.</remarks>
public interface IColorTarget
{
    /// <summary>The colour drawn.</summary>
    Color Color { get; set; }
}
