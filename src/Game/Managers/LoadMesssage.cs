using Vantorel.Engine;

namespace Vantorel.Managers;

/// <summary>A broker message asking the level loader to load a level object.</summary>
public class LoadMesssage
{
    /// <summary>The level object (or template root) to load.</summary>
    public SceneObject? level;
}
