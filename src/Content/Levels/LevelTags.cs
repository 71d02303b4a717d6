namespace Vantorel.Content.Levels;

/// <summary>The tags a level's volumes hear by: the character, a launched charge and a wall.</summary>
internal static class LevelTags
{
    public const string Player = "Player";
    public const string Charge = "Charge";
    public const string Obstacle = "Obstacle";
}
