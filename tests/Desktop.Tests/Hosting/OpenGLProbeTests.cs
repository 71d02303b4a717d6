/*
 * Checks how a probe's printed answer becomes a version: the number after the word opengl gives
 * major and minor, and text without such a number gives null.
 */
using Vantorel.Desktop.Hosting;

namespace Vantorel.Desktop.Tests.Hosting;

public sealed class OpenGLProbeTests
{
    /// <summary>
    /// A third number is dropped, so 3.3.0 gives 3.3, and lines before the answer are passed over.
    /// </summary>
    [Theory]
    [InlineData("opengl 4.5 (Core Profile) Mesa 24.2.8", 4, 5)]
    [InlineData("noise\nopengl 3.3.0 NVIDIA 550\n", 3, 3)]
    [InlineData("opengl 3.0 Mesa", 3, 0)]
    public void ProbeAnswer_GivesTheVersion(string output, int major, int minor)
        => Assert.Equal(new Version(major, minor), OpenGLProbe.ParseAnswer(output));

    [Theory]
    [InlineData("")]
    [InlineData("Segmentation fault")]
    [InlineData("opengl unknown")]
    public void NoAnswer_GivesNoVersion(string output) => Assert.Null(OpenGLProbe.ParseAnswer(output));
}
