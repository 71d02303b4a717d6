using System.Text.Json;
using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Storage;

/// <summary>Stored integer and string preferences, kept in "preferences.json" in the data folder.</summary>
/// <remarks>Changes are held in memory until <see cref="Save"/>; the file is written atomically.</remarks>
public sealed class Preferences
{
    /// <summary>The file name of the stored preferences inside the data folder.</summary>
    public const string FileName = "preferences.json";

    private readonly string path;
    private readonly StorageWriter writer;
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);

    /// <summary>Loads the preferences stored in <paramref name="folder"/>; a missing file gives none, an unreadable one is kept aside.</summary>
    /// <remarks>
    /// A file larger than <see cref="AppPaths.MaxDataFileBytes"/> counts as unreadable and is never read whole; a folder,
    /// a pipe or a device in its place is unreadable too, and is never opened. Saves go through <paramref name="writer"/>
    /// (written at once when none).
    /// </remarks>
    public Preferences(string folder, StorageWriter? writer = null)
    {
        path = Path.Combine(folder, FileName);
        this.writer = writer ?? new StorageWriter(background: false);
        Load();
    }

    /// <summary>True when an integer or string preference of that key is stored.</summary>
    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);

    /// <summary>The stored integer, or <paramref name="fallback"/>.</summary>
    public int GetInt(string key, int fallback = 0) => ints.TryGetValue(key, out var value) ? value : fallback;

    /// <summary>Stores an integer.</summary>
    public void SetInt(string key, int value)
    {
        strings.Remove(key);
        ints[key] = value;
    }

    /// <summary>The stored string, or <paramref name="fallback"/>.</summary>
    public string GetString(string key, string fallback = "") => strings.TryGetValue(key, out var value) ? value : fallback;

    /// <summary>Stores a string.</summary>
    public void SetString(string key, string value)
    {
        ints.Remove(key);
        strings[key] = value;
    }

    /// <summary>Forgets one preference.</summary>
    public void DeleteKey(string key)
    {
        ints.Remove(key);
        strings.Remove(key);
    }

    /// <summary>Forgets every preference.</summary>
    public void DeleteAll()
    {
        ints.Clear();
        strings.Clear();
    }

    /// <summary>Writes the preferences to disk, through the writer; a failure is logged as an error when the writer reports it.</summary>
    public void Save()
    {
        var stored = new StoredPreferences { Ints = new(ints), Strings = new(strings) };
        writer.Replace(path, JsonSerializer.Serialize(stored, StoredPreferences.jsonOptions), failure =>
        {
            if (failure is not null)
            {
                Log.Error($"Preferences could not be saved to {path}: {failure.Message}");
            }
        });
    }

    private void Load()
    {
        // Only nothing at all is a first start: a folder or a pipe in the file's place is refused and kept aside below.
        if (DataFiles.KindOf(path) == FileKind.None)
        {
            return;
        }

        if (!AppPaths.TryReadText(path, out var text, out var problem))
        {
            Unreadable(problem!);
            return;
        }

        try
        {
            var stored = JsonSerializer.Deserialize<StoredPreferences>(text, StoredPreferences.jsonOptions);
            if (stored is null)
            {
                // A bare "null" is no preferences file of ours; kept aside like any other, so the next save cannot bury it.
                Unreadable("it holds null instead of the preferences");
                return;
            }

            foreach (var (key, value) in stored.Ints ?? [])
            {
                ints[key] = value;
            }

            foreach (var (key, value) in stored.Strings ?? [])
            {
                strings[key] = value;
            }
        }
        catch (JsonException e)
        {
            ints.Clear();
            strings.Clear();
            Unreadable(e.Message);
        }
    }

    private void Unreadable(string problem)
    {
        Log.Warning($"Preferences file {path} is unreadable ({problem}); starting with none.");
        try
        {
            var kept = AppPaths.KeepAside(path);
            Log.Warning($"The unreadable preferences file was kept as {kept}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leaving it in place is safe: the next save replaces it atomically only after a good write.
        }
    }

    private sealed class StoredPreferences
    {
        public static readonly JsonSerializerOptions jsonOptions = new() { WriteIndented = true };

        public Dictionary<string, int> Ints { get; set; } = [];

        public Dictionary<string, string> Strings { get; set; } = [];
    }
}
