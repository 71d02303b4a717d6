using Vantorel.Engine;

namespace Vantorel.Utility;

/// <summary>Holds a light colour and a start flag for content; it changes nothing.</summary>
/// <remarks>Which light it should change is not decided yet, so neither its start nor <see cref="ChangeColor"/> does anything.</remarks>
public class LightChanger : Component
{
    /// <summary>Would change the light when the component starts.</summary>
    public bool changeAtStart = true;

    /// <summary>The light colour.</summary>
    public Color lightColor = new(1f, 1f, 1f, 1f);

    /// <summary>Does nothing.</summary>
    public void ChangeColor()
    {
    }
}
