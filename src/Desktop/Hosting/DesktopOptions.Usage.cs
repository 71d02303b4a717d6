namespace Vantorel.Desktop.Hosting;

// The usage text, beside the parsing it describes.
public sealed partial record DesktopOptions
{
    /// <summary>The usage text printed by --help and after a mistake.</summary>
    public const string Usage = """
        Usage: Vantorel.Desktop [options]

          --help               show this text and exit
          --version            print the version and the commit it was built from, and exit
          --data-dir DIR       keep preferences, saves, logs and screenshots in DIR
          --level N            start at level N of the level order (1 is the first); else the saved level
          --level FILE.yaml    start at the level read from that file of the level order (content/levels/07.yaml)
          --watch              reload the running level when its file changes (the source file in a checkout, or
                               the folder of the file --level names as typed); a broken file shows its error
          --edit FILE.yaml     open a level file in the level editor (a missing file starts a new level there)
          --edit N             open level N of the level order in the level editor (the source file in a checkout)
          --seed N             seed the game's random ranges with the integer N
          --headless           no window: the bot plays at the fixed frame time, then a summary is printed
          --frames N           run N frames, then exit (headless default: 600; with --screenshot: 60)
          --bot                let the built-in player play in the window
          --demo               show the drawing demonstration scene instead of the game
          --empty              show an empty scene (the sky, nothing in it): the baseline for frame rates
          --screenshot FILE    after the frames, save the picture as a PNG file and exit
          --icon FILE          after the frames, save a square icon cut from the picture as a PNG file and exit
          --fps N              frame rate the window holds (0: as fast as it can; default: the game's own)
          --size WxH           open the window at W x H pixels (960x540); the remembered size is then left alone
          --record FILE        write the run's seed, options and every frame's input to FILE (JSON lines); an
                               ordinary file there is replaced, anything else (a device, a pipe) and the data
                               folder's own files (playerData.json, preferences.json, log.txt, ...) are refused
          --replay FILE        play a recorded run back frame for frame (headless or in the window)

        Play with the mouse (hold, drag to steer, release to launch), the keys (Space holds, Left/Right or A/D steer,
        Enter taps) or a gamepad (A holds, the stick or d-pad steers, Start pauses).
        Keys in the window: Esc or P pause menu, R restart the level, F1 gizmos, F3 frame-time graph, F11 full screen, F12 screenshot.
        Ctrl+C (or SIGTERM) ends the run after its frame and prints the summary, as closing the window does.
        """;
}
