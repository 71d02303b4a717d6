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

    /// <summary>Draws the game's UI canvases over the world.</summary>
    private void DrawUserInterface() => canvas.Draw(engine);

}
