/*
 * Checks the text that log calls leave on the console's error stream and in a log file. The
 * console tests swap Console.Error for a string writer, log, and compare what was caught. The file
 * test adds a FileLogSink to the static Log and reads the file while the sink still holds it open,
 * then again after it is closed. Console.Error and Log's console switch are shared by the whole
 * process, so both are put back in finally blocks.
 */
using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Tests.Logging;

/// <summary>What reaches the console and the log file: the lines a developer reads while the game runs or after it stopped.</summary>
public sealed class LogSinkTests : EngineFixture
{
    private sealed class Crate
    {
        public override string ToString() => "crate 7";
    }

    /// <summary>
    /// An object passed along is appended in parentheses through its ToString. The Detail row
    /// passes one too, to show that the level alone keeps the line off the console.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.Info, false, "[info] the level loaded")]
    [InlineData(LogLevel.Warning, true, "[warning] the level loaded (crate 7)")]
    [InlineData(LogLevel.Error, false, "[error] the level loaded")]
    [InlineData(LogLevel.Detail, true, "")] // details are for the log file only
    public void TheConsole_ShowsEachLineButDetails_WithWhatItIsAbout(LogLevel level, bool withContext, string shown)
    {
        var console = new StringWriter();
        var before = Console.Error;
        Console.SetError(console);
        try
        {
            Log.Write(level, "the level loaded", withContext ? new Crate() : null);
        }
        finally
        {
            Console.SetError(before);
        }

        // TrimEnd removes the line ending, which differs between platforms.
        Assert.Equal(shown, console.ToString().TrimEnd());
    }

    [Fact]
    public void TheConsole_SwitchedOff_ShowsNothingUntilSwitchedOnAgain()
    {
        var console = new StringWriter();
        var before = Console.Error;
        Console.SetError(console);
        try
        {
            Log.SetConsoleEnabled(false);
            Log.Warning("hidden");
            Log.SetConsoleEnabled(true);
            // Switched on twice on purpose: a second call must not make the next line appear
            // twice.
            Log.SetConsoleEnabled(true);
            Log.Warning("shown");
        }
        finally
        {
            Log.SetConsoleEnabled(true);
            Console.SetError(before);
        }

        Assert.Equal(["[warning] shown"], console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void TheLogFile_HoldsEachLineAsSoonAsItIsLogged_AndAClosedFileTakesNoMore()
    {
        var path = Path.Combine(NewDataFolder(), "log.txt");
        var file = new FileLogSink(path);
        Log.AddSink(file);
        using var capture = Log.Capture();

        Log.Warning("the save was kept aside");
        // Read before Dispose, so the line can only be there if it was written through at once and
        // not left in a buffer.
        var whileOpen = ReadShared(path);
        file.Dispose();
        Log.Info("after the close");

        Assert.Equal("[warning] the save was kept aside", whileOpen.TrimEnd());
        Assert.Equal(whileOpen, ReadShared(path));
        // Logging after the close must not count as a sink failure, which would be announced with
        // a "switched off" warning.
        Assert.DoesNotContain(capture.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("switched off", StringComparison.Ordinal));
    }

    private static string ReadShared(string path)
    {
        // FileShare.ReadWrite lets this open succeed while the sink still has the file open for
        // writing.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
