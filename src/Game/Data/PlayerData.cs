namespace Vantorel.Data;

/// <summary>The save record: progress, coins, sound and haptics settings, and the owned and worn skins.</summary>
/// <remarks>The save file holds its fields under their own names, in declaration order.</remarks>
public class PlayerData
{
    private int levelIndex;
    private int coins;
    private int completedLevelsCount = 1;
    private int levelProgressIndex;
    private float soundVolume = 1f;
    private bool soundMuted;
    private bool tapticActive = true;
    private List<SkinData> unlockedSkins = [];
    private List<SkinData> selectedSkins = [];

    /// <summary>A fresh record: the first level, no coins, one completed level, full volume, haptics on, no skins.</summary>
    public PlayerData()
    {
    }

    /// <summary>A copy of <paramref name="loaded"/>: the same settings and progress, in new lists holding the same skin records.</summary>
    public PlayerData(PlayerData loaded)
    {
        ArgumentNullException.ThrowIfNull(loaded);
        levelIndex = loaded.levelIndex;
        coins = loaded.coins;
        completedLevelsCount = loaded.completedLevelsCount;
        levelProgressIndex = loaded.levelProgressIndex;
        soundVolume = loaded.soundVolume;
        soundMuted = loaded.soundMuted;
        tapticActive = loaded.tapticActive;
        unlockedSkins = [.. loaded.unlockedSkins];
        selectedSkins = [.. loaded.selectedSkins];
    }

    /// <summary>The position of the next level in the level list.</summary>
    public int LevelIndex
    {
        get => levelIndex;
        set => levelIndex = value;
    }

    /// <summary>The coin balance.</summary>
    public int Coins
    {
        get => coins;
        set => coins = value;
    }

    /// <summary>The number of completed levels.</summary>
    public int CompletedLevelsCount
    {
        get => completedLevelsCount;
        set => completedLevelsCount = value;
    }

    /// <summary>The progress bar position.</summary>
    public int LevelProgressIndex
    {
        get => levelProgressIndex;
        set => levelProgressIndex = value;
    }

    /// <summary>The sound volume.</summary>
    public float SoundVolume
    {
        get => soundVolume;
        set => soundVolume = value;
    }

    /// <summary>True when the sound is switched off.</summary>
    public bool SoundMuted
    {
        get => soundMuted;
        set => soundMuted = value;
    }

    /// <summary>True when haptics are switched on.</summary>
    public bool TapticActive
    {
        get => tapticActive;
        set => tapticActive = value;
    }

    /// <summary>The owned skins.</summary>
    /// <remarks>Assigning none keeps an empty list, so the record always has both lists.</remarks>
    public List<SkinData> UnlockedSkins
    {
        get => unlockedSkins;
        set => unlockedSkins = value ?? [];
    }

    /// <summary>The worn skins.</summary>
    /// <remarks>Assigning none keeps an empty list, so the record always has both lists.</remarks>
    public List<SkinData> SelectedSkins
    {
        get => selectedSkins;
        set => selectedSkins = value ?? [];
    }
}
