/*
 * Checks how DesktopOptions.Parse turns a command line into options or into an error text. A good
 * line gives options and a null error, a bad one null options and a message. Most lines are
 * written as one string and cut up by Split; arguments with spaces are passed as arrays instead.
 * Parse does not report a folder that cannot be made: UnusableFolder does that afterwards. The
 * exit code tests go through ProgramConsole.Run, to see what a user would get.
 */
using Vantorel.Desktop.Hosting;

namespace Vantorel.Desktop.Tests.Hosting;

public sealed class DesktopOptionsTests
{
    /// <summary>
    /// Without --frames a headless run gets 600 frames and a screenshot run 60, and a plain window
    /// run has no limit (null). A given --frames wins over these. A value may start with a single
    /// dash, as -7 does for the seed.
    /// </summary>
    [Theory]
    [InlineData("", false, null, null, null)]
    [InlineData("--headless", true, 600, null, null)]
    [InlineData("--headless --frames 60", true, 60, null, null)]
    [InlineData("--seed -7 --fps 0", false, null, -7, 0)]
    [InlineData("--fps 144 --frames 1", false, 1, null, 144)]
    [InlineData("--screenshot shot.png", false, 60, null, null)]
    [InlineData("--icon icon.png --frames 500", false, 500, null, null)]
    public void GoodCommandLines_Parse(string line, bool headless, int? framesToRun, int? seed, int? fps)
    {
        var options = DesktopOptions.Parse(Split(line), out var error);

        Assert.Null(error);
        Assert.NotNull(options);
        Assert.Equal(headless, options.Headless);
        Assert.Equal(framesToRun, options.FramesToRun);
        Assert.Equal(seed, options.Seed);
        Assert.Equal(fps, options.FrameRate);
    }

    /// <summary>
    /// The expected texts are parts of the message, enough to show which rule refused the line. An
    /// option's name is not taken as the value of the one before it, so "--frames --headless" lacks
    /// a value, whereas "-960x540" is read as a value and refused for its form.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames --headless", "--frames needs a value")]
    [InlineData("--frames 0", "at least 1")]
    [InlineData("--frames ten", "not 'ten'")]
    [InlineData("--seed 1.5", "--seed takes a whole number")]
    [InlineData("--fps 5000", "from 0 to 1000")]
    [InlineData("--level 0", "--level takes a whole number of at least 1")]
    [InlineData("--data-dir", "--data-dir needs a value")]
    [InlineData("--data-dir --headless", "--data-dir needs a value")]
    [InlineData("--screenshot shot.bmp", "ending in .png")]
    [InlineData("--headless --screenshot shot.png", "cannot be combined with --headless")]
    [InlineData("--headless --icon icon.png", "--icon needs the window")]
    [InlineData("--icon icon.bmp", "--icon needs a file name ending in .png")]
    [InlineData("--icon icon.png --screenshot shot.png", "--screenshot and --icon cannot be combined")]
    [InlineData("--record", "--record needs a value")]
    [InlineData("--record run.jsonl --replay run.jsonl", "--record and --replay cannot be combined")]
    [InlineData("--replay run.jsonl --seed 3", "--replay takes its seed, level, player and frames from the file")]
    [InlineData("--replay run.jsonl --bot", "--replay takes its seed")]
    [InlineData("--record run.jsonl --demo", "cannot be combined with --demo")]
    [InlineData("--record run.jsonl --empty", "cannot be combined with --demo or --empty")]
    [InlineData("--demo --empty", "--demo and --empty cannot be combined")]
    [InlineData("--replay .", "--replay needs a file, not the folder '.'")]
    [InlineData("--size", "--size needs a value")]
    [InlineData("--size 960", "--size takes a width and a height of 200 to 8192 pixels each, as 960x540, not '960'")]
    [InlineData("--size 100x540", "not '100x540'")]
    [InlineData("--size -960x540", "not '-960x540'")]
    [InlineData("--size 960x540x2", "not '960x540x2'")]
    [InlineData("--edit", "--edit needs a value")]
    [InlineData("--edit 0", "--edit takes a whole number of at least 1")]
    [InlineData("--edit levels/new.yaml --headless", "--edit opens the editor's window; it cannot be combined with --headless")]
    [InlineData("--edit 2 --level 3", "--edit opens the editor's window; it cannot be combined")]
    public void BadCommandLines_SayWhatIsWrong(string line, string expected)
    {
        var options = DesktopOptions.Parse(Split(line), out var error);

        Assert.Null(options);
        Assert.Contains(expected, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Spaces and $HOME must come through untouched: the name is only made a full path, with no
    /// variable filled in. The arguments are given as an array because Split would cut the first
    /// name in two.
    /// </summary>
    [Theory]
    [InlineData("--record", "runs/a run.jsonl")]
    [InlineData("--replay", "$HOME/run.jsonl")]
    public void ReplayFiles_AreTheFileNamedAsTyped(string option, string file)
    {
        var options = DesktopOptions.Parse([option, file], out var error);

        Assert.Null(error);
        Assert.Equal(Path.GetFullPath(file), option == "--record" ? options!.RecordFile : options!.ReplayFile);
    }

    [Theory]
    [InlineData("--edit my levels/11.yaml", "my levels/11.yaml", null)]
    [InlineData("--edit 7", null, 7)]
    public void Edit_TakesAFileAsTypedOrAPlaceInTheLevelOrder(string line, string? file, int? level)
    {
        // The file name holds a space, so that line is cut by hand: "--edit " is 7 characters and
        // the rest is the name. "--edit 7" can go through Split, and its whole number is read as a
        // level, which leaves EditFile null.
        var options = DesktopOptions.Parse(line.StartsWith("--edit my", StringComparison.Ordinal) ? ["--edit", line[7..]] : Split(line), out var error);

        Assert.Null(error);
        Assert.Equal(file is null ? null : Path.GetFullPath(file), options!.EditFile);
        Assert.Equal(level, options.EditLevel);
        Assert.True(options.Edit);
    }

    [Fact]
    public void Paths_BecomeFullPaths()
    {
        // The upper-case ending also shows that .png is matched without regard to case.
        var options = DesktopOptions.Parse(["--data-dir", "some/folder", "--screenshot", "out/shot.PNG"], out _);

        Assert.NotNull(options);
        Assert.Equal(Path.GetFullPath("some/folder"), options.DataFolder);
        Assert.Equal(Path.GetFullPath("out/shot.PNG"), options.ScreenshotFile);
    }

    /// <summary>
    /// Level stays null when it is not given, so a caller can tell that from a chosen level.
    /// </summary>
    [Theory]
    [InlineData("--level 3", 3, false, false, false)]
    [InlineData("--bot --headless", null, true, false, false)]
    [InlineData("--demo --level 1", 1, false, true, false)]
    [InlineData("--empty --frames 900", null, false, false, true)]
    public void GameOptions_AreRead(string line, int? level, bool bot, bool demo, bool empty)
    {
        var options = DesktopOptions.Parse(Split(line), out _);

        Assert.NotNull(options);
        Assert.Equal((level, bot, demo, empty), (options.Level, options.Bot, options.Demo, options.Empty));
    }

    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("--size 960x540", 960, 540)]
    [InlineData("--size 360X640 --screenshot shot.png", 360, 640)]
    public void WindowSize_IsRead(string line, int width, int height)
    {
        var options = DesktopOptions.Parse(Split(line), out _);

        Assert.NotNull(options);
        // A width of 0 in the test data stands for a line without --size, where WindowSize must be
        // null. The third case shows that a capital X separates the numbers too.
        Assert.Equal(width == 0 ? null : (width, height), options.WindowSize);
    }

    /// <summary>
    /// Help and version are answers the user asked for and exit with 0; a line that cannot be
    /// parsed exits with 2 and prints the usage along with the error.
    /// </summary>
    [Theory]
    [InlineData("--help", 0, "Usage:")]
    [InlineData("--version", 0, " (commit ")]
    [InlineData("--bogus", 2, "Usage:")]
    [InlineData("--frames -3", 2, "Usage:")]
    [InlineData("--level 0", 2, "at least 1")]
    public void ExitCodes_FollowTheCommandLine(string line, int expected, string message)
    {
        var (status, output) = ProgramConsole.Run(Split(line));

        Assert.Equal(expected, status);
        Assert.Contains(message, output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "below")]
    [InlineData("--screenshot", "below/shot.png")]
    public void FolderThatCannotBeMade_IsNamed(string option, string belowFile)
    {
        // GetTempFileName creates the file, and no folder can be made at or below a file. An empty
        // belowFile names the file itself; otherwise the path runs through it. For --screenshot it
        // is the picture's folder that cannot be made.
        var file = Path.GetTempFileName();
        try
        {
            var options = DesktopOptions.Parse([option, belowFile.Length == 0 ? file : Path.Combine(file, belowFile)], out _);

            Assert.NotNull(options);
            // The message must start with the option, so that the user knows which of the paths to
            // change.
            Assert.StartsWith($"{option}: ", options.UnusableFolder(), StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void DataFolderThatIsAFile_IsAUsageErrorNotACrash()
    {
        var file = Path.GetTempFileName();
        try
        {
            // The same trouble through the whole program: it must end as a usage error with its
            // reason, not as an exception that escapes the run.
            var (status, output) = ProgramConsole.Run(["--headless", "--frames", "1", "--data-dir", file]);

            Assert.Equal(DesktopOptions.UsageExitCode, status);
            Assert.Contains("cannot be used (it is a file)", output, StringComparison.Ordinal);
            Assert.Contains("Usage:", output, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// Cuts at spaces and knows no quotes, so an argument with a space cannot be written this way.
    /// Dropping empty entries makes "" an empty argument list rather than one empty argument.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
