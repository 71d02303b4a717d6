using Raylib_cs;
using Vantorel.Engine.Input;

namespace Vantorel.Desktop.Input;

/// <summary>Feeds the engine's input from the window: the mouse as the first finger and the keys the engine knows.</summary>
/// <remarks>
/// Only edges are reported, against what the engine was last told, so a pause that swallows a press or a release still
/// leaves the engine agreeing with the mouse afterwards. The position comes from the absolute mouse position, never from
/// raylib's delta, whose first frame reports the whole position as a move.
/// </remarks>
public sealed class WindowInput
{
    private static readonly (Key Key, KeyboardKey Raylib)[] keyMap = BuildKeyMap();

    private readonly bool[] keysDown = new bool[keyMap.Length];
    private bool pointerDown;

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
        var mouse = Raylib.GetMousePosition();
        input.MoveTo(mouse.X, mouse.Y);

        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down != pointerDown)
        {
            if (down)
            {
                input.Press();
            }
            else
            {
                input.Release();
            }

            pointerDown = down;
        }

        for (var i = 0; i < keyMap.Length; i++)
        {
            var held = Raylib.IsKeyDown(keyMap[i].Raylib);
            if (held == keysDown[i])
            {
                continue;
            }

            keysDown[i] = held;
            if (held)
            {
                input.KeyDown(keyMap[i].Key);
            }
            else
            {
                input.KeyUp(keyMap[i].Key);
            }
        }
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
        return [.. map];
    }
}
