/*
 * Makes a short headless run fail in two ways, through a hook that breaks the saving of one file
 * and through a console that throws on writing. Either way the run must end with status 1 and a
 * readable reason.
 */
using Vantorel.Engine.Storage;

namespace Vantorel.Desktop.Tests.Hosting;

/// <summary>How a headless run ends when its files or its console fail it.</summary>
public sealed class HeadlessHostTests : IDisposable
{
    private readonly string data = Path.Combine(Path.GetTempPath(), "vantorel-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The hook is static and would outlive the test, making later saves fail too.
        AppPaths.BeforeReplace = null;
        // The folder is only named here, not created, so it may be missing.
        if (Directory.Exists(data))
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void RunEndingUnsaved_SaysWhyAndExits1()
    {
        AppPaths.BeforeReplace = temp =>
        {
            // Only the save fails; other files are still replaced as usual.
            if (temp.Contains("playerData", StringComparison.Ordinal))
            {
                throw new IOException("No space left on device");
            }
        };

        var (status, output) = ProgramConsole.Run(["--headless", "--frames", "3", "--data-dir", data]);

        Assert.Equal(1, status);
        // The exception's text is not passed on as it is but reported as a full disk.
        Assert.Contains(", progress not saved: disk full", output, StringComparison.Ordinal);
    }

    [Fact]
    public void SummaryTheConsoleCannotTake_IsAClearErrorAndExit1()
    {
        var (status, errors) = ProgramConsole.Run(["--headless", "--frames", "3", "--data-dir", data], new UnopenableConsole());

        Assert.Equal(1, status);
        Assert.Contains("The run's summary could not be written to the standard output (Too many open files)", errors, StringComparison.Ordinal);
    }

    /// <summary>A standard output that fails as one does when the process has run out of file descriptors.</summary>
    private sealed class UnopenableConsole : TextWriter
    {
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        /// <summary>
        /// TextWriter's other Write overloads end up here by default, so text written without
        /// WriteLine fails too.
        /// </summary>
        public override void Write(char value) => throw new IOException("Too many open files");

        public override void WriteLine(string? value) => throw new IOException("Too many open files");
    }
}
