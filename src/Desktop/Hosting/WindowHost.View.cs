namespace Vantorel.Desktop.Hosting;

public sealed partial class WindowHost
{
    /// <summary>Places the drawing camera for this frame.</summary>
    private void PlaceView() => view.Place(view.Position, view.Rotation, view.FieldOfView);

    /// <summary>Draws the game's UI canvas over the world.</summary>
    private void DrawUserInterface(int width, int height)
    {
        _ = width;
        _ = height;
    }
}
