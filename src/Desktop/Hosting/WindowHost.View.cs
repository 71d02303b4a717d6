using System.Numerics;
using Raylib_cs;

namespace Vantorel.Desktop.Hosting;

public sealed partial class WindowHost
{
    /// <summary>Places the drawing camera where the camera brain put the view, shaken by the haptics; before the brain has a view, where it was.</summary>
    private void PlaceView()
    {
        var brain = engine.CameraBrain;
        var shake = haptics.Offset;
        if (brain.HasView)
        {
            view.ShakeOffset = (brain.Right * shake.X) + (brain.Up * shake.Y);
            view.Place(brain.ViewPosition, brain.ViewRotation, brain.FieldOfView, brain.NearClip, brain.FarClip);
        }
        else
        {
            view.ShakeOffset = (view.Right * shake.X) + (view.Up * shake.Y);
            view.Place(view.Position, view.Rotation, view.FieldOfView, view.NearClip, view.FarClip);
        }
    }

    /// <summary>Draws the game's UI canvases over the world, fitted into the window when they are laid out on another size.</summary>
    /// <remarks>The UI is laid out on the size the input reports: the window's own, or on a replay the recorded window's, which the game's rules saw.</remarks>
    private void DrawUserInterface()
    {
        var (scale, offset) = UserInterfaceFit(
            new Vector2(engine.Input.ScreenWidth, engine.Input.ScreenHeight),
            new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        Rlgl.PushMatrix();
        Rlgl.Translatef(offset.X, offset.Y, 0f);
        Rlgl.Scalef(scale, scale, 1f);
        canvas.Draw(engine);
        Rlgl.PopMatrix();
    }

    /// <summary>How a UI laid out on a screen of <paramref name="laidOut"/> pixels is drawn in a window of <paramref name="window"/> pixels: scaled to fit inside it, centred.</summary>
    public static (float Scale, Vector2 Offset) UserInterfaceFit(Vector2 laidOut, Vector2 window)
    {
        if (!(laidOut.X > 0f && laidOut.Y > 0f && window.X > 0f && window.Y > 0f) || laidOut == window)
        {
            return (1f, Vector2.Zero);
        }

        var scale = MathF.Min(window.X / laidOut.X, window.Y / laidOut.Y);
        return (scale, (window - (laidOut * scale)) * 0.5f);
    }

}
