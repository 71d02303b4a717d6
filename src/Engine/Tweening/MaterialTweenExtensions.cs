using Vantorel.Engine.Rendering;

namespace Vantorel.Engine.Tweening;

/// <summary>Tweens of a material's named colour properties ("_Color", "_BaseColor", "_EmissionColor").</summary>
public static class MaterialTweenExtensions
{
    /// <summary>Tweens the colour property <paramref name="property"/> of <paramref name="material"/> to <paramref name="to"/>; the material is the tween's target.</summary>
    public static Tween TweenColor(this Material material, string property, Color to, float duration)
    {
        ArgumentNullException.ThrowIfNull(material);
        return Tween.To(() => material.GetColor(property), c => material.SetColor(property, c), to, duration).SetTarget(material);
    }
}
