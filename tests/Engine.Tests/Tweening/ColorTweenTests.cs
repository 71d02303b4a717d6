/*
 * Checks that the colour tweens of images, sprites and materials reach their exact ends, and that
 * a tween on a component stops with its object. The first half runs three linear tweens to
 * completion, the second destroys the object while a new tween is under way.
 */
using Vantorel.Engine.Rendering;
using Vantorel.Engine.Tweening;
using Vantorel.Engine.UI;

namespace Vantorel.Engine.Tests.Tweening;

public sealed class ColorTweenTests : EngineFixture
{
    [Fact]
    public void ImagesSpritesAndMaterials_TweenTheirColours_AndStopQuietlyWhenDestroyed()
    {
        var obj = Engine.Scene.Create("prop");
        var image = obj.AddComponent<UIImage>();
        var sprite = obj.AddComponent<SpriteRenderer>();
        var material = new Material("mat");

        image.TweenAlpha(0f, 0.5f).SetEase(Ease.Linear);
        sprite.TweenColor(Color.Red, 0.5f).SetEase(Ease.Linear);
        material.TweenColor(Material.EmissionColorProperty, Color.Blue, 0.5f).SetEase(Ease.Linear);
        Engine.StepSeconds(0.5f);

        Assert.Equal(0f, image.Color.A);
        Assert.Equal(Color.Red, sprite.Color);
        Assert.Equal(Color.Blue, material.EmissionColor);

        sprite.TweenColor(Color.White, 1f);
        Engine.Scene.Destroy(obj);
        // The object lives to the end of the frame, so its tween moves once more.
        Engine.StepFrames(1);
        // Read after the destroying frame, since that frame still moves the colour. Read before
        // it, the value would differ from the final one and the check would fail.
        var atDestroy = sprite.Color;
        Engine.StepSeconds(1f);
        Assert.Equal(atDestroy, sprite.Color);
        Assert.Equal(0, Engine.Tweens.Count);
    }
}
