/*
 * Builds the demo scene twice, each time in a new engine, and compares the sprites its renderers
 * and images hold, which must be the same set both times.
 */
using Vantorel.Desktop.Demo;
using Vantorel.Desktop.Drawing;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.Tests;
using Vantorel.Engine.UI;

namespace Vantorel.Desktop.Tests.Demo;

public sealed class DemoSceneTests : EngineFixture
{
    [Fact]
    public void Rebuilding_the_scene_reuses_its_sprites_so_a_restart_makes_no_new_textures()
    {
        var first = SpritesOfABuild();
        var second = SpritesOfABuild();

        Assert.NotEmpty(first);
        Assert.True(first.SetEquals(second), "a build made sprites of its own");
    }

    private HashSet<Sprite> SpritesOfABuild()
    {
        var engine = NewEngine();
        DemoScene.Build(engine);
        engine.StepFrames(1);
        var sprites = new HashSet<Sprite>();
        // The set is handed to the walk as its state, so the static lambda captures nothing.
        // Components without a sprite match neither pattern and are skipped.
        SceneWalker.Walk(engine.Scene, sprites, static (found, component) =>
        {
            if (component is SpriteRenderer { Sprite: { } drawn })
            {
                found.Add(drawn);
            }
            else if (component is UIImage { Sprite: { } shown })
            {
                found.Add(shown);
            }
        });
        return sprites;
    }
}
