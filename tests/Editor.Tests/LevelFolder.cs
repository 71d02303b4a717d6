namespace Vantorel.Editor.Tests;

/// <summary>A temporary folder holding copies of shipped levels for a test to edit, removed with the test.</summary>
public sealed class LevelFolder : IDisposable
{
    /// <summary>The folder.</summary>
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "vantorel-tests", Guid.NewGuid().ToString("N"));

    public LevelFolder() => Directory.CreateDirectory(Path);

    /// <summary>A copy of the shipped <paramref name="file"/> in the folder; its path.</summary>
    public string Copy(string file)
    {
        var path = System.IO.Path.Combine(Path, file);
        File.WriteAllText(path, ShippedLevels.Text(file));
        return path;
    }

    /// <summary>A path in the folder where no file is yet.</summary>
    public string Missing(string file) => System.IO.Path.Combine(Path, file);

    public void Dispose()
    {
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}
