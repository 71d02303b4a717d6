using System.Runtime.InteropServices;

namespace Vantorel.Desktop.Devices;

/// <summary>Catches what native libraries print straight to the process's standard output and error while a call runs.</summary>
/// <remarks>
/// The sound library and the system's sound layer print dozens of lines when there is no sound card; the player needs
/// one warning, so their text is caught here and goes to the log file instead. Linux only; elsewhere the call just runs.
/// </remarks>
public static partial class NativeOutput
{
    private const int StandardOutput = 1;
    private const int StandardError = 2;

    /// <summary>Runs <paramref name="call"/> with the native standard output and error caught; gives the lines they printed.</summary>
    public static IReadOnlyList<string> Capture(Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        if (!OperatingSystem.IsLinux())
        {
            call();
            return [];
        }

        var path = Path.Combine(Path.GetTempPath(), $"vantorel-native-{Environment.ProcessId}-{Guid.NewGuid():N}.txt");
        Console.Out.Flush();
        Console.Error.Flush();
        var savedOut = Dup(StandardOutput);
        var savedError = Dup(StandardError);
        try
        {
            using (var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write))
            {
                var fd = (int)file.SafeFileHandle.DangerousGetHandle();
                if (savedOut < 0 || savedError < 0 || Dup2(fd, StandardOutput) < 0 || Dup2(fd, StandardError) < 0)
                {
                    call();
                    return [];
                }

                try
                {
                    call();
                }
                finally
                {
                    // C's buffered output must reach the file before the streams are put back.
                    _ = Flush(IntPtr.Zero);
                    _ = Dup2(savedOut, StandardOutput);
                    _ = Dup2(savedError, StandardError);
                }
            }

            return File.ReadAllLines(path).Where(line => line.Length > 0).ToArray();
        }
        finally
        {
            Close(savedOut);
            Close(savedError);
            File.Delete(path);
        }
    }

    private static void Close(int fd)
    {
        if (fd >= 0)
        {
            _ = CloseDescriptor(fd);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int CloseDescriptor(int fd);

    [LibraryImport("libc", EntryPoint = "fflush")]
    private static partial int Flush(IntPtr stream);
}
