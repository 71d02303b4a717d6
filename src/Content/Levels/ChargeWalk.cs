namespace Vantorel.Content.Levels;

/// <summary>The charge one way of playing a level brings to each obstacle, in walking order, and to the finish.</summary>
/// <param name="Walls">Every obstacle in walking order with the charge brought to it.</param>
/// <param name="Groups">Every group of gates side by side in walking order.</param>
/// <param name="FinishCharge">The charge that crosses the finish line.</param>
/// <param name="MissedGroup">The index in <paramref name="Groups"/> of the group whose charge the player missed; -1 for none.</param>
public sealed record ChargeWalk(IReadOnlyList<WallPass> Walls, IReadOnlyList<GateGroup> Groups, float FinishCharge, int MissedGroup)
{
    /// <summary>True when the charge brought to every obstacle is at least its percentage.</summary>
    public bool ClearsEveryWall => Walls.All(w => w.Margin >= 0f);

    /// <summary>The least charge left over at any obstacle; none for a level without obstacles.</summary>
    public float? SmallestMargin => Walls.Count == 0 ? null : Walls.Min(w => w.Margin);

    /// <summary>The group of gates the player missed, if any.</summary>
    public GateGroup? Missed => MissedGroup >= 0 ? Groups[MissedGroup] : null;
}
