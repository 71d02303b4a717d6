using Vantorel.Entities;

namespace Vantorel.Content.Levels.Walls;

/// <summary>What the wall build made: the walls in the order of the level's obstacles, and each with the point a charge should fly at.</summary>
internal sealed record WallParts(IReadOnlyList<Obstacle> Walls, List<(Obstacle Wall, Transform Aim)> Aims);
