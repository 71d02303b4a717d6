using Vantorel.Content.Assets;
using Vantorel.Entities;

namespace Vantorel.Content.Levels;

/// <summary>Builds one copy of a level from its data: the track, the character, what stands along the road and the finish, with their events wired.</summary>
/// <remarks>
/// Each step takes the parts it needs and returns the parts it made, so the order of the steps is the order of their
/// parts. The level template builds a new copy for every load, so the wiring's closures always name the copy's own parts,
/// and the run's state lives on the copy (<see cref="LevelRun"/>).
/// </remarks>
internal static class LevelBuilder
{
    /// <summary>The level's template: every copy is built afresh from <paramref name="data"/>.</summary>
    public static ObjectTemplate Template(LevelData data, GameAssets assets)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(assets);
        return new ObjectTemplate(data.Name, root => Build(root, data, assets));
    }

    private static void Build(SceneObject root, LevelData data, GameAssets assets)
    {
        // The walk reads the track root as the level's first child.
        var track = TrackBuild.Build(root, data);
        var run = Root(root, data, assets);
        LookBuild.Sun(root, data.Look);
        var character = CharacterBuild.Build(root, track, data, assets);
        var gates = GateBuild.Build(track, data.Gates, character, assets);
        root.GetComponent<LevelRoot>()!.gates = gates;
        CoinBuild.Build(track, data.Coins, assets);
        var walls = WallBuild.Build(track, data, character, run, assets);
        PropBuild.Build(track, data, walls);
        BridgeBuild.Build(track, character);
        SkyChangeBuild.Build(track, data.Skies);
        var finish = FinishBuild.Build(track, data.Finish, character, assets);
        CharacterWiring.Wire(character, walls, finish, assets);
        GuideBuild.Build(track, data, character, walls, assets);
        LevelScenery.Build(track.Road, data, track.Walk.Sample(LevelScenery.WalkSpacing));
        GroundShadows.Build(track.Road, character.Root.Transform, data, gates, walls.Walls);
        RunEffects.Build(character.Root, assets.collectedCurrency);
    }

    /// <summary>The copy's own components: the root that names it the level instance and dresses the sky, the level the loader knows, and the run's state.</summary>
    private static LevelRun Root(SceneObject root, LevelData data, GameAssets assets)
    {
        var levelRoot = root.AddComponent<LevelRoot>();
        levelRoot.levelInstance = assets.levelInstance;
        levelRoot.levelShown = assets.levelShown;
        levelRoot.look = data.Look;
        levelRoot.level = data;
        root.AddComponent<Level>();
        return root.AddComponent<LevelRun>();
    }
}
