/*
 * Checks that DisplayProbe.Problem tells apart a display name that is missing or blank, one that
 * is malformed, and a well-formed one where no server answers.
 */
using Vantorel.Desktop.Hosting;

namespace Vantorel.Desktop.Tests.Hosting;

public sealed class DisplayProbeTests
{
    [Theory]
    [InlineData(null, "not set")]
    [InlineData(" ", "not set")]
    [InlineData("no-colon", "not a display name")]
    [InlineData(":x", "not a display name")]
    [InlineData(":59999", "no X server answers")]
    [InlineData("unix:59998.0", "no X server answers")]
    public void DisplaysThatCannotAnswer_AreNamed(string? display, string expected)
        => Assert.Contains(expected, DisplayProbe.Problem(display), StringComparison.Ordinal);
}
