using Vantorel.Engine;
using Vantorel.Engine.Rendering;

namespace Vantorel.Utility;

/// <summary>Makes a material the scene's sky.</summary>
public class SkyboxChanger : Component
{
    /// <summary>Change the sky when the component starts.</summary>
    public bool changeAtStart = true;

    /// <summary>The sky material; none changes nothing.</summary>
    public Material? skybox;

    /// <summary>Makes <see cref="skybox"/> the scene's sky material, when it is set.</summary>
    public void Change()
    {
        if (skybox is not null)
        {
            Engine.Rendering.Settings.SkyMaterial = skybox;
        }
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (changeAtStart)
        {
            Change();
        }
    }
}
