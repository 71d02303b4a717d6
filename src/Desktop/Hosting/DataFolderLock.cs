using System.Runtime.InteropServices;

namespace Vantorel.Desktop.Hosting;

/// <summary>Holds a data folder for one running game, so that two games never write one log, preferences or save.</summary>
/// <remarks>
/// The lock is the operating system's lock on the open file "running.lock" in the folder and, on Unix, on the folder
/// itself, held open for the game's life: it goes with the process, so a crashed game never leaves the folder held,
/// and removing or replacing "running.lock" while a game runs does not free the folder (a file's name can be taken
/// away, the open folder cannot). A second game on a held folder is refused (it says which folder and exits 2) rather
/// than run read-only, because a game that cannot save would lose the player's progress unseen.
/// </remarks>
public sealed partial class DataFolderLock : IDisposable
{
    /// <summary>The file inside the data folder that is held open while a game runs.</summary>
    public const string FileName = "running.lock";

    private const int ReadOnly = 0;
    private const int SetDescriptorFlags = 2;
    private const int CloseOnExec = 1;
    private const int Exclusive = 2;
    private const int NoWait = 4;
    private const int Unlock = 8;
    private const int WouldWaitLinux = 11;
    private const int WouldWaitBsd = 35;

    private readonly FileStream stream;
    private readonly int folderHandle;

    private DataFolderLock(FileStream stream, int folderHandle)
    {
        this.stream = stream;
        this.folderHandle = folderHandle;
    }

    /// <summary>Takes the lock of <paramref name="folder"/>; none, with the reason, when another game holds it or it cannot be made.</summary>
    public static DataFolderLock? TryTake(string folder, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var inUse = $"the data folder '{folder}' is in use by another running game (one game at a time per data folder; --data-dir names another)";
        var folderHandle = -1;
        if (!OperatingSystem.IsWindows() && !TryHoldFolder(folder, out folderHandle, out var held))
        {
            problem = held ? inUse : $"the data folder '{folder}' cannot be held for this game";
            return null;
        }

        var path = Path.Combine(folder, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.None);
            problem = null;
            return new DataFolderLock(stream, folderHandle);
        }
        catch (IOException) when (File.Exists(path))
        {
            Release(folderHandle);
            problem = inUse;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Release(folderHandle);
            problem = $"the data folder '{folder}' cannot be held for this game ({e.Message})";
            return null;
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        stream.Dispose();
        Release(folderHandle);
    }

    /// <summary>Opens the folder itself and takes its exclusive lock without waiting; <paramref name="held"/> tells a folder held by another game from one that cannot be opened.</summary>
    private static bool TryHoldFolder(string folder, out int handle, out bool held)
    {
        held = false;
        handle = Open(folder, ReadOnly);
        if (handle < 0)
        {
            return false;
        }

        // The lock must not outlive the game in a program it starts.
        _ = SetFlags(handle, SetDescriptorFlags, CloseOnExec);
        if (Lock(handle, Exclusive | NoWait) == 0)
        {
            return true;
        }

        // A folder whose file system has no locks is held by "running.lock" alone, as before.
        held = Marshal.GetLastPInvokeError() is WouldWaitLinux or WouldWaitBsd;
        _ = Close(handle);
        handle = -1;
        return !held;
    }

    private static void Release(int handle)
    {
        if (handle >= 0)
        {
            _ = Lock(handle, Unlock);
            _ = Close(handle);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fcntl")]
    private static partial int SetFlags(int handle, int command, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Lock(int handle, int operation);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
