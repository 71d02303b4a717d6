using GameEngine = Vantorel.Engine.Engine;

namespace Vantorel.Desktop.Demo;

/// <summary>The scene the window shows until the game's own levels exist, built in code.</summary>
public static class DemoScene
{
    /// <summary>Builds the scene into <paramref name="engine"/>'s scene.</summary>
    public static void Build(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scene.Create("Demo");
    }
}
