namespace Vantorel.Engine.Rendering;

/// <summary>Reaches an engine's render world as <c>engine.Rendering</c>.</summary>
public static class EngineRenderingExtensions
{
    extension(Engine engine)
    {
        /// <summary>What there is to draw in this engine.</summary>
        public RenderWorld Rendering => RenderWorld.Of(engine);
    }
}
