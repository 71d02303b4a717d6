using Vantorel.Desktop.Demo;
using Vantorel.Desktop.Drawing;
using Vantorel.Engine;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.UI;

namespace Vantorel.Desktop.Tests.Demo;

using Engine = Vantorel.Engine.Engine;

public sealed class DemoSceneTests
{
    [Fact]
    public void Rebuilding_the_scene_reuses_its_sprites_so_a_restart_makes_no_new_textures()
    {
        var first = SpritesOfABuild();
        var second = SpritesOfABuild();

        Assert.NotEmpty(first);
        Assert.True(first.SetEquals(second), "a build made sprites of its own");
    }

    private static HashSet<Sprite> SpritesOfABuild()
    {
        var folder = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString());
        try
        {
            using var engine = new Engine(new EngineOptions { DataFolder = folder, Seed = 1 });
            DemoScene.Build(engine);
            engine.StepFrames(1);
            var sprites = new HashSet<Sprite>();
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
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }
}
