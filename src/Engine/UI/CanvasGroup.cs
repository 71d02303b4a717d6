namespace Vantorel.Engine.UI;

/// <summary>Fades and switches a whole part of the UI: its object and everything below it.</summary>
/// <remarks>
/// Alphas multiply down the hierarchy. Whether a touch is over the UI follows <see cref="BlocksRaycasts"/>: a group that
/// does not block the pointer lets it through to whatever lies behind (a part that is fading away never swallows
/// touches), while a group that is only not <see cref="Interactable"/> still stops the pointer, so a greyed-out panel
/// takes no clicks yet never lets a touch start a run underneath it. A disabled group has no effect.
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

    /// <summary>False makes every control below unable to be pressed; the elements still stop the pointer.</summary>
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
