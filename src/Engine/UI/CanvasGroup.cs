namespace Vantorel.Engine.UI;

/// <summary>Fades and switches a whole part of the UI: its object and everything below it.</summary>
/// <remarks>
/// Alphas multiply down the hierarchy. A group that is not interactable, or that does not block the pointer, is passed
/// through: the elements below it take no clicks and do not count as over the UI, so a part that is fading away never
/// swallows touches. A disabled group has no effect.
/// </remarks>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    /// <summary>The opacity of the group, 0..1, multiplied into every element below.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>False makes every control below unable to be pressed.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer through every element below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The opacity after every enabled group above it (up to its canvas) is multiplied in.</summary>
    public float EffectiveAlpha
    {
        get
        {
            UIGroups.Of(Transform, out var effective, out _, out _);
            return effective;
        }
    }
}
