using Vantorel.Engine.Input;

namespace Vantorel.Engine;

/// <summary>The touch layer of the engine.</summary>
public sealed partial class Engine
{
    private Touch? touch;

    /// <summary>The fingers made from the pointer, with their down, update, up and expired streams.</summary>
    public Touch Touch => touch ??= new Touch(Input);

    partial void LatchTouch() => Touch.Latch(UnscaledDeltaTime);
}
