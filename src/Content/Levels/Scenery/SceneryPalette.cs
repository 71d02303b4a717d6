namespace Vantorel.Content.Levels.Scenery;

/// <summary>The colours of a level's scenery, made from the level's own colours so every level keeps its mood.</summary>
/// <param name="Leaves">Tree crowns and bushes.</param>
/// <param name="Stone">Rocks.</param>
/// <param name="Wood">Fences.</param>
/// <param name="Hills">The far hills.</param>
/// <param name="Cloud">Clouds.</param>
/// <param name="Ground">The verges beside the road, the colour of the level's ground.</param>
internal readonly record struct SceneryPalette(Color Leaves, Color Stone, Color Wood, Color Hills, Color Cloud, Color Ground)
{
    private static readonly Color green = new(0.3f, 0.62f, 0.3f);
    private static readonly Color grey = new(0.58f, 0.58f, 0.6f);
    private static readonly Color timber = new(0.93f, 0.9f, 0.84f);

    /// <summary>The palette of a level whose track edges are <paramref name="edge"/>, horizon <paramref name="horizon"/> and fog <paramref name="fog"/>.</summary>
    public static SceneryPalette From(Color edge, Color horizon, Color fog) => new(
        Color.Lerp(green, edge, 0.3f),
        Color.Lerp(grey, edge, 0.35f),
        timber,
        Color.Lerp(Color.Lerp(green, edge, 0.5f), new Color(0.1f, 0.12f, 0.2f), 0.35f),
        Color.Lerp(Color.White, fog, 0.15f),
        Color.Lerp(edge, horizon, 0.55f));
}
