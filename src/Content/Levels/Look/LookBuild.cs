using Vantorel.Engine.Rendering;

namespace Vantorel.Content.Levels.Look;

using Color = Vantorel.Engine.Color;

/// <summary>The level's light; the sky and the fog are dressed by the level's root when the copy is made.</summary>
internal static class LookBuild
{
    /// <summary>The level's sun: a warm light from high behind the right shoulder, so the faces of walls and gates turned to the player are lit.</summary>
    public static Light Sun(SceneObject root, LevelLook look)
    {
        var sun = new SceneObject("sun", root.Transform);
        sun.Transform.LocalRotation = MathUtil.Euler(55f, -25f, 0f);
        var light = sun.AddComponent<Light>();
        light.Kind = LightKind.Directional;
        light.Color = Color.Lerp(Color.White, look.Horizon, 0.2f);
        light.Intensity = 0.4f;
        return light;
    }
}
