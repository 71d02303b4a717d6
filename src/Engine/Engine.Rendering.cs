using Vantorel.Engine.Animation;
using Vantorel.Engine.Rendering;

namespace Vantorel.Engine;

public sealed partial class Engine
{
    private RenderWorld? rendering;
    private AnimationWorld? animation;

    /// <summary>What there is to draw in this engine: its renderers, lights and render settings.</summary>
    public RenderWorld Rendering => rendering ??= new RenderWorld(this);

    /// <summary>The animators and pose drivers of this engine.</summary>
    internal AnimationWorld Animation => animation ??= new AnimationWorld();
}
