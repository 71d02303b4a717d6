using Vantorel.Utility;

namespace Vantorel.Tests.Utility;

public sealed class StaticRandomTests
{
    [Fact]
    public void ASeededRun_DrawsTheSameNumbers_AndOtherThreadsDrawOthers()
    {
        StaticRandom.Seed(42);
        var first = Enumerable.Range(0, 5).Select(_ => StaticRandom.Instance.Next(1000)).ToArray();
        StaticRandom.Seed(42);
        var second = Enumerable.Range(0, 5).Select(_ => StaticRandom.Instance.Next(1000)).ToArray();

        int[] onOtherThread = [];
        var thread = new Thread(() => onOtherThread = Enumerable.Range(0, 5).Select(_ => StaticRandom.Instance.Next(1000)).ToArray());
        thread.Start();
        thread.Join();

        Assert.Equal(first, second);
        Assert.NotEqual(first, onOtherThread);
    }
}
