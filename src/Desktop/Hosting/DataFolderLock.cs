namespace Vantorel.Desktop.Hosting;

/// <summary>Holds a data folder for one running game, so that two games never write one log, preferences or save.</summary>
/// <remarks>
/// The lock is the operating system's lock on the open file "running.lock" in the folder: it goes with the process,
/// so a crashed game never leaves the folder held. A second game on a held folder is refused (it says which folder and
/// exits 2) rather than run read-only, because a game that cannot save would lose the player's progress unseen.
/// </remarks>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The file inside the data folder that is held open while a game runs.</summary>
    public const string FileName = "running.lock";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>Takes the lock of <paramref name="folder"/>; none, with the reason, when another game holds it or it cannot be made.</summary>
    public static DataFolderLock? TryTake(string folder, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var path = Path.Combine(folder, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.None);
            problem = null;
            return new DataFolderLock(stream);
        }
        catch (IOException) when (File.Exists(path))
        {
            problem = $"the data folder '{folder}' is in use by another running game (one game at a time per data folder; --data-dir names another)";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the data folder '{folder}' cannot be held for this game ({e.Message})";
            return null;
        }
    }

    /// <inheritdoc />
    public void Dispose() => stream.Dispose();
}
