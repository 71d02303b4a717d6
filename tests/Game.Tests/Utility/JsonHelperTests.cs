/*
 * Checks that JsonHelper wraps an array in an object under Items, reads it back from indented
 * text, and answers malformed text with null and one logged error instead of an exception.
 */
using Vantorel.Data;
using Vantorel.Engine.Logging;
using Vantorel.Utility;

namespace Vantorel.Tests.Utility;

public sealed class JsonHelperTests
{
    [Fact]
    public void ToJson_WrapsTheArrayUnderItems()
    {
        var json = JsonHelper<SkinData>.ToJson([new SkinData(3, 1)]);

        // The comparison is on the exact text, so a renamed key, a changed order or added
        // whitespace fails here.
        Assert.Equal("""{"Items":[{"skinIndex":3,"categoryIndex":1}]}""", json);
    }

    [Fact]
    public void PrettyPrint_RoundTrips()
    {
        var json = JsonHelper<int>.ToJson([1, 2, 3], prettyPrint: true);

        Assert.Contains('\n', json);
        Assert.Equal([1, 2, 3], JsonHelper<int>.FromJson(json)!);
    }

    [Fact]
    public void FromJson_OfMalformedText_LogsAndGivesNone()
    {
        using var log = Log.Capture();

        Assert.Null(JsonHelper<int>.FromJson("{ not json"));
        Assert.Single(log.Of(LogLevel.Error));
    }
}
