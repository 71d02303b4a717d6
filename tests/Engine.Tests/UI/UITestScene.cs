using System.Numerics;
using Vantorel.Engine.UI;

namespace Vantorel.Engine.Tests.UI;

/// <summary>An engine with one canvas on a portrait window, and quick ways to put elements on it.</summary>
internal sealed class UITestScene : EngineFixture
{
    public UITestScene(float windowWidth = 1080f, float windowHeight = 1920f)
    {
        Engine.Input.ScreenWidth = windowWidth;
        Engine.Input.ScreenHeight = windowHeight;
        Canvas = AddCanvas("canvas");
    }

    public Canvas Canvas { get; }

    public UISystem System => Engine.UI;

    public Canvas AddCanvas(string name, int sortOrder = 0)
    {
        var canvas = Engine.Scene.Create(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An image of <paramref name="size"/> at the centre of <paramref name="parent"/>, offset by <paramref name="offset"/>.</summary>
    public UIImage Image(string name, Transform parent, Vector2 size, Vector2 offset = default)
    {
        var layout = RectLayout.Create(name, parent, new Vector2(0.5f, 0.5f), size, offset);
        return layout.SceneObject.AddComponent<UIImage>();
    }

    /// <summary>Moves the pointer to a window pixel, reports a press or a release and steps one frame.</summary>
    public void PointerAt(float x, float y, bool? press = null)
    {
        Engine.Input.MoveBy(x - Engine.Input.PointerPosition.X, y - Engine.Input.PointerPosition.Y);
        if (press == true)
        {
            Engine.Input.Press();
        }
        else if (press == false)
        {
            Engine.Input.Release();
        }

        Engine.StepFrames(1);
    }
}
