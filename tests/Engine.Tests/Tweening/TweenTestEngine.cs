namespace Vantorel.Engine.Tests.Tweening;

/// <summary>A fresh engine on a data folder of its own that nothing writes to.</summary>
internal static class TweenTestEngine
{
    public static Engine Create()
        => new(new EngineOptions { DataFolder = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString()), Seed = 1 });
}
