using R3;
using Vantorel.Engine;
using Vantorel.Engine.UI;
using Vantorel.UI;
using Vantorel.Variables;

namespace Vantorel.Tests.UI;

/// <summary>An engine with one canvas on a portrait window, and a way to put windows on it.</summary>
public abstract class UITest : EngineTest
{
    protected UITest()
    {
        Canvas = Engine.Scene.Create("Canvas").AddComponent<Canvas>();
    }

    protected Canvas Canvas { get; }

    /// <summary>Brings a detached window under the canvas, which creates it; it starts in the next frame.</summary>
    protected T Add<T>(T window) where T : UIWindow
    {
        Engine.Scene.Add(window.SceneObject, Canvas.Transform);
        return window;
    }

    /// <summary>Adds the window and steps the frame in which it starts.</summary>
    protected T Start<T>(T window) where T : UIWindow
    {
        Add(window);
        Engine.StepFrames(1);
        return window;
    }

    /// <summary>The first child of a window: what it shows and hides.</summary>
    protected static SceneObject ContentOf(UIWindow window) => window.Transform.GetChild(0).SceneObject;

    /// <summary>Counts the postings of <paramref name="variable"/> on the broker.</summary>
    protected static Func<int> CountPosts(Variable variable)
    {
        var posts = 0;
        MessageBroker.Receive<Variable>().Of(variable).Subscribe(_ => posts++);
        return () => posts;
    }
}
