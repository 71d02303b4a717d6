/*
 * Checks how OpenGLCheck remembers a good probe in a file, so that a later start with the same
 * driver can skip it. A start calls Problem first, then WindowOpened with the version the window
 * really got, and Remembering ends when the file work is done. The probe here is a counter that
 * answers yes, so the tests can see whether it was asked.
 */
using Vantorel.Desktop.Hosting;

namespace Vantorel.Desktop.Tests.Hosting;

public sealed class OpenGLCheckTests : IDisposable
{
    private const string Mesa = "4.5 (Core Profile) Mesa 24.2.8";
    private readonly string folder = Directory.CreateTempSubdirectory().FullName;
    /// <summary>
    /// Raised with Interlocked, since the probe may run on another thread.
    /// </summary>
    private int probes;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Hides System.IO.File in this class, which is why that is written out in full.
    /// </summary>
    private string File => Path.Combine(folder, OpenGLCheck.FileName);

    [Fact]
    public async Task ProbesYes_IsRememberedForTheDriver_AndTheNextStartSkipsTheProbe()
    {
        var first = Start("driver A");
        Assert.Null(first.Problem());
        Assert.Null(first.WindowOpened(() => Mesa));
        // Without this wait the second start could look before the answer is written.
        await first.Remembering;
        Assert.Equal(1, probes);

        var second = Start("driver A");
        Assert.Null(second.Problem());
        Assert.True(second.Remembered);
        Assert.Equal(1, probes);
        // Until the window stands, nothing is remembered: a start that dies opening it leaves the probe to the next.
        Assert.False(System.IO.File.Exists(File));

        // The second start never reported an open window, so this one has to probe again.
        var third = Start("driver A");
        Assert.Null(third.Problem());
        Assert.False(third.Remembered);
        Assert.Equal(2, probes);
    }

    [Theory]
    [InlineData("key driver A\nopengl 4.5\n", "driver B")]
    [InlineData("key driver A\nopengl 4.5\n", null)]
    [InlineData("not an answer", "driver A")]
    public void Probe_IsAskedUnlessTheSameDriverWasRemembered(string remembered, string? key)
    {
        System.IO.File.WriteAllText(File, remembered);

        var check = Start(key);

        Assert.Null(check.Problem());
        Assert.False(check.Remembered);
        Assert.Equal(1, probes);
        // An unreadable file is kept aside under a .bad- name, but a well-formed answer for
        // another driver is not.
        Assert.Equal(remembered.StartsWith("key ", StringComparison.Ordinal) ? 0 : 1, Directory.GetFiles(folder, OpenGLCheck.FileName + ".bad-*").Length);
    }

    [Fact]
    public async Task RememberedYes_OnAnOlderOpenGL_RefusesTheWindowAndIsForgotten()
    {
        System.IO.File.WriteAllText(File, "key driver A\nopengl 4.5\n");
        var check = Start("driver A");
        Assert.Null(check.Problem());

        // The remembered 4.5 let the start through, so the window's own version is the last check:
        // 3.0 is below 3.3.
        var problem = check.WindowOpened(() => "3.0 Mesa 24.2.8");
        await check.Remembering;

        Assert.Equal("the window needs OpenGL 3.3 or newer and this display gave OpenGL 3.0", problem);
        Assert.False(System.IO.File.Exists(File));
    }

    [Fact]
    public void ProbesNo_IsTheProblem()
    {
        var check = OpenGLCheck.Start(folder, () => "driver A", () => "this display could not make an OpenGL 3.3 context");

        Assert.Equal("this display could not make an OpenGL 3.3 context", check.Problem());
        Assert.False(System.IO.File.Exists(File));
    }

    /// <summary>
    /// A null from the probe means yes; a text would be the problem to show.
    /// </summary>
    private OpenGLCheck Start(string? key) => OpenGLCheck.Start(folder, () => key, () =>
    {
        Interlocked.Increment(ref probes);
        return null;
    });
}
