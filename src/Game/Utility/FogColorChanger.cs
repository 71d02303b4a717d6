using Vantorel.Engine;

namespace Vantorel.Utility;

/// <summary>Sets the scene's fog colour.</summary>
public class FogColorChanger : Component
{
    /// <summary>Set the fog when the component starts.</summary>
    public bool changeAtStart = true;

    /// <summary>The fog colour set.</summary>
    public Color fogColor = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Sets the scene's fog colour to <see cref="fogColor"/>.</summary>
    public void ChangeColor() => Engine.Rendering.Settings.FogColor = fogColor;

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (changeAtStart)
        {
            ChangeColor();
        }
    }
}
