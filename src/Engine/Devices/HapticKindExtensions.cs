namespace Vantorel.Engine.Devices;

/// <summary>How strong and how long each kind of feedback is, for back ends that imitate it (a shake of the view).</summary>
public static class HapticKindExtensions
{
    /// <summary>The strength of the feedback, 0 (none) to 1 (the heaviest knock).</summary>
    public static float Strength(this HapticKind kind) => kind switch
    {
        HapticKind.Selection => 0.15f,
        HapticKind.LightImpact => 0.3f,
        HapticKind.SoftImpact => 0.35f,
        HapticKind.Success => 0.45f,
        HapticKind.Warning => 0.5f,
        HapticKind.MediumImpact => 0.55f,
        HapticKind.RigidImpact => 0.65f,
        HapticKind.Failure => 0.75f,
        HapticKind.HeavyImpact => 1f,
        _ => 0f,
    };

    /// <summary>How long the feedback lasts in seconds (0 for none).</summary>
    public static float Duration(this HapticKind kind) => kind switch
    {
        HapticKind.None => 0f,
        HapticKind.Selection or HapticKind.RigidImpact => 0.05f,
        HapticKind.Success or HapticKind.Warning or HapticKind.Failure => 0.25f,
        HapticKind.SoftImpact => 0.15f,
        _ => 0.1f,
    };
}
