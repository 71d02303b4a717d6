using System.Globalization;

namespace Vantorel.Content.Levels.Walls;

/// <summary>Why a wall stopped the character, with the two figures that tell it: the charge that counted and what the wall took.</summary>
/// <param name="Kind">What the player did.</param>
/// <param name="Charge">The charge launched at the wall (for <see cref="WallMissKind.LaunchedTooLittle"/>), otherwise the charge on the device as the character reached it.</param>
/// <param name="Percent">The wall's percentage: its starting one when a charge fell short, otherwise what it still took.</param>
public sealed record WallMiss(WallMissKind Kind, float Charge, float Percent)
{
    /// <summary>What happened at a wall that still stood: <paramref name="holding"/> the finger down, with <paramref name="charge"/> on the device, at a wall that started at <paramref name="startPercent"/> and still took <paramref name="remaining"/>.</summary>
    /// <remarks>Holding on with enough charge tells first, since letting go would have cleared the wall; then a charge that hit but fell short.</remarks>
    public static WallMiss Of(bool holding, float charge, float startPercent, float remaining)
    {
        if (holding && charge >= remaining)
        {
            return new WallMiss(WallMissKind.HeldOn, charge, remaining);
        }

        if (remaining < startPercent)
        {
            return new WallMiss(WallMissKind.LaunchedTooLittle, startPercent - remaining, startPercent);
        }

        return charge < remaining
            ? new WallMiss(WallMissKind.NeverEnough, charge, remaining)
            : new WallMiss(WallMissKind.NotLaunched, charge, remaining);
    }

    /// <summary>The short text the character shouts as the wall stops it.</summary>
    public string Shout => Kind switch
    {
        WallMissKind.HeldOn => "You didn't let go!",
        WallMissKind.NotLaunched => "Let go near the wall!",
        _ => $"Not enough charge: {Figure(Charge)} of {Figure(Percent)}",
    };

    /// <summary>The game-over panel's title.</summary>
    public string Title => Kind switch
    {
        WallMissKind.HeldOn => "You didn't let go!",
        WallMissKind.NotLaunched => "Let go near the wall!",
        _ => "Not enough charge",
    };

    /// <summary>The game-over panel's line under the title: the figures, and what to do next time.</summary>
    public string Advice => Kind switch
    {
        WallMissKind.HeldOn => $"You held {Figure(Charge)} for a {Figure(Percent)} wall. Let go as it comes close: the charge flies into it.",
        WallMissKind.LaunchedTooLittle => $"You launched {Figure(Charge)} at a {Figure(Percent)} wall. Gather more from green gates, then let go.",
        WallMissKind.NeverEnough => $"You had {Figure(Charge)} for a {Figure(Percent)} wall. Steer through green gates, away from red ones.",
        _ => $"You had {Figure(Charge)} for a {Figure(Percent)} wall. Hold, then let go as it comes close.",
    };

    private static string Figure(float percent)
        => string.Format(CultureInfo.InvariantCulture, "{0}%", MathF.Round(percent, MidpointRounding.ToEven));
}
