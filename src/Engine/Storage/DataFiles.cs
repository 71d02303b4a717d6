using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Storage;

/// <summary>Looks at the data folder's files by name only: what kind each is, moving one aside, and clearing the temporary files of games that have ended.</summary>
public static partial class DataFiles
{
    private const int NoSuchFile = 2;
    private const int NotAFolder = 20;
    private const int CurrentFolder = -100;
    private const uint TypeOnly = 0x1;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int FolderType = 0x4000;
    private const int PipeType = 0x1000;
    private const int SocketType = 0xC000;
    private const int CharacterDeviceType = 0x2000;
    private const int BlockDeviceType = 0x6000;

    /// <summary>What stands at <paramref name="path"/>, following links, without opening it.</summary>
    /// <remarks>
    /// On Linux the kernel's file type is asked, so a pipe or a device shows as <see cref="FileKind.Special"/>. Elsewhere
    /// only files and folders are told apart.
    /// </remarks>
    public static FileKind KindOf(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (OperatingSystem.IsLinux() && LinuxKindOf(path) is { } kind)
        {
            return kind;
        }

        return Directory.Exists(path) ? FileKind.Folder : File.Exists(path) ? FileKind.File : FileKind.None;
    }

    /// <summary>What stands at <paramref name="path"/> when it is there and is not an ordinary file ("a folder", "a named pipe", "a character device", "a socket"); none for an ordinary file or nothing.</summary>
    /// <remarks>Links are followed and nothing is opened, so a named pipe with no writer cannot block the asking.</remarks>
    public static string? NotAnOrdinaryFile(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (OperatingSystem.IsLinux() && LinuxMode(path) is { } mode)
        {
            return mode == 0 ? null : (mode & TypeMask) switch
            {
                RegularType => null,
                FolderType => "a folder",
                PipeType => "a named pipe",
                SocketType => "a socket",
                CharacterDeviceType => "a character device",
                BlockDeviceType => "a block device",
                _ => "not an ordinary file",
            };
        }

        if (Directory.Exists(path))
        {
            return "a folder";
        }

        return OperatingSystem.IsWindows() && File.Exists(path) && File.GetAttributes(path).HasFlag(FileAttributes.Device) ? "a device" : null;
    }

    /// <summary>Moves whatever stands at <paramref name="path"/> (a file, a folder, a pipe) to <paramref name="target"/> by name, without opening it and never replacing <paramref name="target"/>.</summary>
    public static void Move(string path, string target)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(target);
        if (KindOf(path) == FileKind.Folder)
        {
            Directory.Move(path, target);
        }
        else
        {
            File.Move(path, target, overwrite: false);
        }
    }

    /// <summary>The temporary file the game writes <paramref name="fileName"/> through, for the process <paramref name="processId"/>.</summary>
    public static string TemporaryName(string fileName, int processId)
        => string.Format(CultureInfo.InvariantCulture, ".{0}.{1}.tmp", fileName, processId);

    /// <summary>Removes from <paramref name="folder"/> the game's temporary files (".name.process.tmp") left by games that are no longer running; returns how many went.</summary>
    /// <remarks>
    /// A game cut off while it saved leaves its temporary file behind. Only names of that pattern are touched, and only
    /// those of processes that have ended, so a game still writing keeps its own; a file that cannot be removed stays.
    /// </remarks>
    public static int RemoveStaleTemporaryFiles(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        string[] candidates;
        try
        {
            candidates = Directory.Exists(folder) ? Directory.GetFiles(folder, ".*.tmp") : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }

        var removed = 0;
        foreach (var path in candidates)
        {
            if (WriterOf(Path.GetFileName(path)) is not { } processId || IsRunning(processId))
            {
                continue;
            }

            try
            {
                File.Delete(path);
                removed++;
                Log.Info($"Removed {path}, left by a game that ended while it saved.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The stale temporary file {path} could not be removed ({e.Message}).");
            }
        }

        return removed;
    }

    /// <summary>The process id in a name of the pattern ".name.process.tmp", or none.</summary>
    private static int? WriterOf(string name)
    {
        if (name.Length < 8 || name[0] != '.' || !name.EndsWith(".tmp", StringComparison.Ordinal))
        {
            return null;
        }

        var stem = name[1..^4];
        var dot = stem.LastIndexOf('.');
        if (dot <= 0 || dot == stem.Length - 1)
        {
            return null;
        }

        var digits = stem[(dot + 1)..];
        foreach (var c in digits)
        {
            if (c is < '0' or > '9')
            {
                return null;
            }
        }

        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;
    }

    private static bool IsRunning(int processId)
    {
        if (processId == Environment.ProcessId)
        {
            return true;
        }

        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or NotSupportedException or UnauthorizedAccessException)
        {
            // A process that cannot be looked at may well be running: its file is left alone.
            return true;
        }
    }

    private static FileKind? LinuxKindOf(string path) => LinuxMode(path) switch
    {
        null => null,
        0 => FileKind.None,
        var mode => (mode & TypeMask) switch
        {
            RegularType => FileKind.File,
            FolderType => FileKind.Folder,
            _ => FileKind.Special,
        },
    };

    /// <summary>The kernel's file type and mode bits for <paramref name="path"/>, following links; 0 when nothing is there, none when it cannot be asked.</summary>
    private static unsafe int? LinuxMode(string path)
    {
        var buffer = stackalloc byte[256];
        int result;
        try
        {
            result = StatX(CurrentFolder, path, 0, TypeOnly, buffer);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }

        if (result != 0)
        {
            return Marshal.GetLastPInvokeError() is NoSuchFile or NotAFolder ? 0 : null;
        }

        // The file's type and mode sit at byte 28 of the kernel's answer, the same on every architecture.
        return *(ushort*)(buffer + 28);
    }

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int StatX(int folder, string path, int flags, uint mask, byte* buffer);
}
