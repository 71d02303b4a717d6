namespace Vantorel.Content.Levels;

/// <summary>One obstacle as a walk of a level meets it: the charge the player brings and the percentage it takes.</summary>
/// <param name="Obstacle">The obstacle's index in the level's file order.</param>
/// <param name="At">Where it stands, in units from the start.</param>
/// <param name="Percent">The percentage it takes from the charge.</param>
/// <param name="Charge">The charge the player brings to it.</param>
public readonly record struct WallPass(int Obstacle, float At, int Percent, float Charge)
{
    /// <summary>The charge left over once the obstacle is cleared; below zero it cannot be cleared.</summary>
    public float Margin => Charge - Percent;
}
