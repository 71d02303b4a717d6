/*
 * Builds the demo scene twice, each time in a new engine, and checks that both builds draw with
 * the same sprites. The helper steps one frame, then gathers the sprites of renderers and UI
 * images, inactive ones included, into a set for the test to compare.
 */
using Vantorel.Content.Demo;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.UI;

namespace Vantorel.Content.Tests.Demo;

public sealed class DemoSceneTests : EngineFixture
{
    [Fact]
    public void Rebuild_ReusesTheScenesSprites_SoARestartMakesNoNewTextures()
    {
        var first = SpritesOfABuild();
        var second = SpritesOfABuild();

        // Two empty sets would also be equal, so this keeps a build that draws nothing from
        // passing.
        Assert.NotEmpty(first);
        Assert.True(first.SetEquals(second), "a build made sprites of its own");
    }

    private HashSet<Sprite> SpritesOfABuild()
    {
        var engine = NewEngine();
        DemoScene.Build(engine);
        engine.StepFrames(1);
        var sprites = new HashSet<Sprite>();
        foreach (var root in engine.Scene.Roots)
        {
            foreach (var drawn in root.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            {
                if (drawn.Sprite is { } sprite)
                {
                    sprites.Add(sprite);
                }
            }

            foreach (var shown in root.GetComponentsInChildren<UIImage>(includeInactive: true))
            {
                if (shown.Sprite is { } sprite)
                {
                    sprites.Add(sprite);
                }
            }
        }

        return sprites;
    }
}
