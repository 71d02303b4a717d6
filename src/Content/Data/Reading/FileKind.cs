using System.Runtime.InteropServices;

namespace Vantorel.Content.Data.Reading;

/// <summary>What a path names, asked of the file system without opening it: opening a named pipe waits for a writer, for ever if none comes.</summary>
internal static class FileKind
{
    private const int TypeMask = 0xF000;
    private const int Regular = 0x8000;

    /// <summary>What the path names when it exists and is not a regular file ("a named pipe"); null for a regular file, a missing one, or one whose kind cannot be told.</summary>
    /// <remarks>A link is followed: a link to a regular file is one.</remarks>
    public static string? NotRegular(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            // Opening a file there refuses pipes and devices by itself.
            return null;
        }

        int mode;
        try
        {
            if (Stat(path, out var status) != 0)
            {
                return null;
            }

            mode = status.mode & TypeMask;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }

        return mode switch
        {
            Regular => null,
            0x4000 => "a folder",
            0x1000 => "a named pipe",
            0x2000 => "a character device",
            0x6000 => "a block device",
            0xC000 => "a socket",
            _ => "something other than a file",
        };
    }

    // NOTE: the runtime's own file-system shim, the one its file classes call, with the same file-type bits on every Unix;
    // the framework exposes no file type. Only the first two fields are read; the size leaves room for the rest.
    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", SetLastError = true)]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out Status status);

    [StructLayout(LayoutKind.Sequential, Size = 512)]
    private struct Status
    {
        public int flags;
        public int mode;
    }
}
