namespace Vantorel.Engine.Tests.Tweening;

/// <summary>A fresh engine on a data folder of its own that nothing writes to.</summary>
internal static class TweenTestEngine
{
    public static Engine Create()
        => TestEngine.Create();
}
