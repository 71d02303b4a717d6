using Raylib_cs;

namespace Vantorel.Desktop.Hosting;

public sealed partial class WindowHost
{
    /// <summary>The frame rate the pause menu is drawn at: enough for its buttons, little work for the machine.</summary>
    public const int PausedFrameRate = 30;

    private Texture2D stillPicture;
    private bool hasStillPicture;

    /// <summary>True when the paused game's picture is kept and can be shown instead of drawing the world again.</summary>
    private bool ShowsStillPicture(int width, int height)
        => paused && hasStillPicture && stillPicture.Width == width && stillPicture.Height == height;

    /// <summary>Draws the kept picture of the paused game.</summary>
    private void DrawStillPicture()
    {
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawTexture(stillPicture, 0, 0, Color.White);
    }

    /// <summary>Keeps what has been drawn so far (the world and the UI) as the paused game's picture.</summary>
    private void KeepStillPicture()
    {
        ForgetStillPicture();
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        stillPicture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        hasStillPicture = stillPicture.Id != 0;
    }

    private void ForgetStillPicture()
    {
        if (hasStillPicture)
        {
            Raylib.UnloadTexture(stillPicture);
            hasStillPicture = false;
        }
    }
}
