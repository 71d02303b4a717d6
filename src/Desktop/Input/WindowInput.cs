using System.Numerics;
using Raylib_cs;
using Vantorel.Engine.Input;

namespace Vantorel.Desktop.Input;

/// <summary>Feeds the engine's input from the window: the mouse as the first finger and the keys the engine knows.</summary>
/// <remarks>
/// Only edges are reported, against what the engine was last told, so a pause that swallows a press or a release still
/// leaves the engine agreeing with the mouse afterwards. The position comes from the absolute mouse position, never from
/// raylib's delta, whose first frame reports the whole position as a move: the first frame reports where the mouse is,
/// later frames how far it moved, and a press or a release where it is. A mouse left still reports nothing, so the
/// built-in player's own moves of the pointer stand, and a hand on the mouse adds its moves to them.
/// Keys come from raylib's queue of the frame's presses as well as the held state, so a key pressed and let go between
/// two frames is still a press and a release. NOTE: raylib keeps no such queue for the mouse: it only tells whether the
/// button is down at each frame, so a click that starts and ends between two frames leaves no trace (docs/playing.md, Controls).
/// </remarks>
public sealed class WindowInput
{
    private static readonly (Key Key, KeyboardKey Raylib)[] keyMap = BuildKeyMap();

    private readonly bool[] keysDown = new bool[keyMap.Length];
    private readonly int[] pressCounts = new int[keyMap.Length];
    private readonly int[] pressesThisFrame = new int[keyMap.Length];
    private bool pointerDown;
    private Vector2? lastMouse;

    /// <summary>Reads this frame's queue of key presses; call once at the start of every frame, paused or not.</summary>
    public void Poll()
    {
        Array.Clear(pressCounts);
        Array.Clear(pressesThisFrame);
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            var index = IndexOf((KeyboardKey)key);
            if (index >= 0)
            {
                pressCounts[index]++;
                pressesThisFrame[index]++;
            }
        }
    }

    /// <summary>True when the key was let go since the last frame, a tap begun and ended between two frames included.</summary>
    public bool WentUp(KeyboardKey key)
    {
        var index = IndexOf(key);
        return index >= 0
            ? LetGo(pressesThisFrame[index], Raylib.IsKeyReleased(key), Raylib.IsKeyDown(key))
            : Raylib.IsKeyReleased(key);
    }

    /// <summary>Whether a key was let go in a frame, from the presses queued since the last frame, whether the window saw it go up, and whether it is held now.</summary>
    /// <remarks>The window sees no release of a tap begun and ended between two frames: a press queued and the key up now is one, and so is a second press.</remarks>
    public static bool LetGo(int queuedPresses, bool seenGoingUp, bool heldNow)
        => seenGoingUp || queuedPresses > 1 || (queuedPresses == 1 && !heldNow);

    /// <summary>True when the key was pressed since the last frame, however briefly.</summary>
    public bool WentDown(KeyboardKey key)
    {
        var index = IndexOf(key);
        return index >= 0 ? pressesThisFrame[index] > 0 : Raylib.IsKeyPressed(key);
    }

    /// <summary>Reports the window's size, which the UI lays itself out on, even while the game is paused.</summary>
    public static void FeedScreen(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        input.ScreenWidth = Raylib.GetScreenWidth();
        input.ScreenHeight = Raylib.GetScreenHeight();
    }

    /// <summary>Reports this frame's window size, mouse and keys to <paramref name="input"/>.</summary>
    public void Feed(InputState input)
    {
        FeedScreen(input);
        FeedMouse(input, Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        for (var i = 0; i < keyMap.Length; i++)
        {
            keysDown[i] = ReportKey(input, keyMap[i].Key, keysDown[i], pressCounts[i], Raylib.IsKeyDown(keyMap[i].Raylib));
            pressCounts[i] = 0;
        }

        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            input.Type(char.ConvertFromUtf32(c));
        }
    }

    /// <summary>Reports the mouse at <paramref name="mouse"/>, its button <paramref name="down"/> or not, to <paramref name="input"/>: a press or release where it is, else how far it moved since the last frame.</summary>
    public void FeedMouse(InputState input, Vector2 mouse, bool down)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (down != pointerDown)
        {
            if (down)
            {
                input.Press(mouse.X, mouse.Y);
            }
            else
            {
                input.Release(mouse.X, mouse.Y);
            }

            pointerDown = down;
        }
        else if (lastMouse is not { } last)
        {
            input.MoveTo(mouse.X, mouse.Y);
        }
        else if (mouse != last)
        {
            input.MoveBy(mouse.X - last.X, mouse.Y - last.Y);
        }

        lastMouse = mouse;
    }

    /// <summary>Reports one key's frame to <paramref name="input"/>: each press queued since the last frame, then whether it is held now; gives whether the engine now holds it.</summary>
    /// <remarks>A press while the engine still holds the key from before comes after an up, so taps shorter than a frame alternate down and up.</remarks>
    public static bool ReportKey(InputState input, Key key, bool engineHeld, int queuedPresses, bool heldNow)
    {
        ArgumentNullException.ThrowIfNull(input);
        for (var press = 0; press < queuedPresses; press++)
        {
            if (engineHeld)
            {
                input.KeyUp(key);
            }

            input.KeyDown(key);
            engineHeld = true;
        }

        if (heldNow != engineHeld)
        {
            if (heldNow)
            {
                input.KeyDown(key);
            }
            else
            {
                input.KeyUp(key);
            }
        }

        return heldNow;
    }

    /// <summary>The raylib key of an engine key, or <see cref="KeyboardKey.Null"/> for none.</summary>
    public static KeyboardKey ToRaylib(Key key)
    {
        foreach (var (engineKey, raylibKey) in keyMap)
        {
            if (engineKey == key)
            {
                return raylibKey;
            }
        }

        return KeyboardKey.Null;
    }

    private static int IndexOf(KeyboardKey key)
    {
        for (var i = 0; i < keyMap.Length; i++)
        {
            if (keyMap[i].Raylib == key)
            {
                return i;
            }
        }

        return -1;
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>();
        for (var i = 0; i < 26; i++)
        {
            map.Add((Key.A + i, KeyboardKey.A + i));
        }

        for (var i = 0; i < 10; i++)
        {
            map.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        }

        for (var i = 0; i < 12; i++)
        {
            map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        }

        map.Add((Key.Space, KeyboardKey.Space));
        map.Add((Key.Enter, KeyboardKey.Enter));
        map.Add((Key.Escape, KeyboardKey.Escape));
        map.Add((Key.Tab, KeyboardKey.Tab));
        map.Add((Key.Backspace, KeyboardKey.Backspace));
        map.Add((Key.LeftShift, KeyboardKey.LeftShift));
        map.Add((Key.RightShift, KeyboardKey.RightShift));
        map.Add((Key.LeftControl, KeyboardKey.LeftControl));
        map.Add((Key.RightControl, KeyboardKey.RightControl));
        map.Add((Key.Left, KeyboardKey.Left));
        map.Add((Key.Right, KeyboardKey.Right));
        map.Add((Key.Up, KeyboardKey.Up));
        map.Add((Key.Down, KeyboardKey.Down));
        map.Add((Key.Delete, KeyboardKey.Delete));
        map.Add((Key.Home, KeyboardKey.Home));
        map.Add((Key.End, KeyboardKey.End));
        map.Add((Key.LeftAlt, KeyboardKey.LeftAlt));
        map.Add((Key.RightAlt, KeyboardKey.RightAlt));
        return [.. map];
    }
}
