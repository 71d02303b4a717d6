using R3;
using Vantorel.Engine.Rendering;
using Vantorel.Variables;

namespace Vantorel.Content.Levels;

using Color = Vantorel.Engine.Color;

/// <summary>The root of a level copy: names itself the level instance as soon as it is made, dresses the sky and the fog in the level's colours, and announces itself once it stands.</summary>
internal sealed class LevelRoot : Component
{
    /// <summary>The level instance the level manager destroys on the next load.</summary>
    public SceneObjectVariable? levelInstance;

    /// <summary>Published at the level's first frame, so the menu shows for it.</summary>
    public Variable? levelShown;

    /// <summary>The level's colours.</summary>
    public LevelLook look = new();

    /// <summary>The data the level was built from, for those who read the road ahead (the bot).</summary>
    public LevelData? level;

    /// <summary>The gates as they were built, for those who watch them slide, open and shut (the bot).</summary>
    internal IReadOnlyList<GateParts> gates = [];

    /// <inheritdoc />
    protected override void OnCreate()
    {
        levelInstance?.Value = SceneObject;
        var settings = Engine.Rendering.Settings;
        settings.SkyMaterial = Material.CreateSky("sky", look.Sky, look.Horizon);
        settings.SkyColor = look.Sky;
        settings.FogEnabled = true;
        settings.FogMode = FogMode.ExponentialSquared;
        settings.FogColor = look.Fog;
        settings.FogDensity = look.FogDensity;
        settings.AmbientColor = Color.Lerp(new Color(0.42f, 0.44f, 0.5f), look.Horizon, 0.25f);
    }

    /// <inheritdoc />
    protected override void OnStart() => levelShown?.Publish();
}
