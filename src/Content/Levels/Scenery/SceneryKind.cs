namespace Vantorel.Content.Levels.Scenery;

/// <summary>What a piece of scenery is, which says the shape it is drawn with.</summary>
internal enum SceneryKind
{
    /// <summary>A pointed tree: a trunk under two stacked cones.</summary>
    Pine,

    /// <summary>A leafy tree: a trunk under a round crown.</summary>
    Tree,

    /// <summary>A low round bush.</summary>
    Bush,

    /// <summary>A lumpy stone.</summary>
    Rock,

    /// <summary>One span of fence: a post and two rails running along the track.</summary>
    Fence,

    /// <summary>A far hill, a low dome seen through the fog.</summary>
    Hill,

    /// <summary>A cloud of a few flattened puffs high above the ground.</summary>
    Cloud,
}
