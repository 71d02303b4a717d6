/*
 * Checks that StorageFailure.Reason turns an exception into a short phrase, first with hand-made
 * exceptions and then with one raised by a real full device.
 */
using Vantorel.Engine.Storage;

namespace Vantorel.Engine.Tests.Storage;

public sealed class StorageFailureTests
{
    public static TheoryData<string, string> Failures => new()
    {
        { "no space (errno)", "disk full" },
        { "no space (message)", "disk full" },
        { "denied", "permission denied" },
        { "read-only", "the disk is read-only" },
        { "other", "Is a directory" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Reason_SaysWhyInAFewWords(string failure, string reason)
    {
        // On Linux, error 28 means no space and 30 a read-only file system. The second case has
        // only its message to go by, and the last keeps the message but drops the path after it.
        Exception thrown = failure switch
        {
            "no space (errno)" => new IOException("write failed", 28),
            "no space (message)" => new IOException("No space left on device : '/data/.playerData.json.7.tmp'"),
            "denied" => new UnauthorizedAccessException("Access to the path '/data/playerData.json' is denied."),
            "read-only" => new IOException("Read-only file system", 30),
            _ => new IOException("Is a directory : '/data/playerData.json'"),
        };

        Assert.Equal(reason, StorageFailure.Reason(thrown));
    }

    [Fact]
    public void Reason_OfARealFullDisk_IsDiskFull()
    {
        // Linux offers this device, on which every write fails for lack of space; without it the
        // test passes unchecked.
        if (!File.Exists("/dev/full"))
        {
            return;
        }

        var thrown = Record.Exception(() =>
        {
            using var stream = new FileStream("/dev/full", FileMode.Open, FileAccess.Write);
            stream.Write(new byte[4096]);
            // The stream may still hold the bytes in its buffer, so the flush forces the failing
            // write.
            stream.Flush(flushToDisk: true);
        });

        Assert.Equal("disk full", StorageFailure.Reason(Assert.IsAssignableFrom<IOException>(thrown)));
    }
}
