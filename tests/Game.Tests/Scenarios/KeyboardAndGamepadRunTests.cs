/*
 * Plays the same RunLevel run through the mouse, the keyboard or the gamepad, one per data row,
 * and compares the recorded events and the multiplier with those of the row. Hold presses or lifts
 * the finger on the chosen device and Steer moves it sideways while it is held, so Hold has to
 * come first. Lifting it behind the gates launches the charge; the rest of the run then plays out
 * without input.
 */
using Vantorel.Engine.Input;
using Vantorel.Engine.Logging;

namespace Vantorel.Tests.Scenarios;

/// <summary>The run of the mouse scenario played with the keys and with the gamepad: the same finger, the same story.</summary>
public sealed class KeyboardAndGamepadRunTests : EngineTest
{
    public enum Driver
    {
        Mouse,
        Keyboard,
        Gamepad,
    }

    [Theory]
    [InlineData(Driver.Mouse, 240f, "good gate,launch 70,obstacle passed,finish,fill ended x3", 3)]
    [InlineData(Driver.Keyboard, 240f, "good gate,launch 70,obstacle passed,finish,fill ended x3", 3)]
    [InlineData(Driver.Gamepad, 240f, "good gate,launch 70,obstacle passed,finish,fill ended x3", 3)]
    [InlineData(Driver.Keyboard, -240f, "bad gate,launch 0,obstacle failed", 0)]
    [InlineData(Driver.Gamepad, -240f, "bad gate,launch 0,obstacle failed", 0)]
    public void SteeringAndLaunching_GiveTheSameRun_WhateverDrivesTheFinger(Driver driver, float pixels, string story, int multiplier)
    {
        using var log = Log.Capture();
        var level = new RunLevel(Engine);
        level.Start();
        Engine.StepSeconds(0.2f);

        Hold(driver, true);
        Engine.StepFrames(1);
        Steer(driver, pixels);
        level.RunUntilCharacterAt(RunLevel.GateZ + 2f);
        // Precision 0 rounds both sides to whole units, so any lane position that rounds to 4
        // passes for 240 pixels, and to -4 for -240.
        Assert.Equal(MathF.Sign(pixels) * RunLevel.GateX, level.Controls.CurX, 0);
        Hold(driver, false);
        Engine.StepFrames(1);

        level.RunUntilCharacterAt(RunLevel.FinishZ + 1f, seconds: 10f);
        Engine.StepSeconds(2f);

        // Split does not trim, so the stories in the data rows must have no space after a comma.
        Assert.Equal(story.Split(','), level.Events);
        Assert.Equal(multiplier, level.Multiplier);
        Assert.Empty(log.Of(LogLevel.Error));
    }

    private void Hold(Driver driver, bool down)
    {
        var input = Engine.Input;
        switch (driver)
        {
            case Driver.Mouse when down:
                input.Press();
                break;
            case Driver.Mouse:
                input.Release();
                break;
            case Driver.Keyboard when down:
                input.KeyDown(Key.Space);
                break;
            case Driver.Keyboard:
                input.KeyUp(Key.Space);
                break;
            case Driver.Gamepad when down:
                input.PadDown(PadButton.A);
                break;
            case Driver.Gamepad:
                input.PadUp(PadButton.A);
                break;
        }
    }

    /// <summary>Moves the held finger sideways by <paramref name="pixels"/>: a drag for the mouse; the keys or the stick held for as many frames as their steady rate needs.</summary>
    private void Steer(Driver driver, float pixels)
    {
        var input = Engine.Input;
        if (driver == Driver.Mouse)
        {
            for (var i = 0; i < 12; i++)
            {
                input.MoveBy(pixels / 12f, 0f);
                Engine.StepFrames(1);
            }

            return;
        }

        // Steering speed times frame time, divided by the touch scale, gives the window pixels
        // covered in one frame. If that came to 20, 240 pixels would take 12 frames. Rounding to
        // whole frames can miss the distance by up to half a frame's travel, which the rounded
        // lane check has to absorb.
        var perFrame = input.Bindings.SteerSpeed * Engine.Options.FixedDelta / Engine.Touch.Scale;
        var frames = (int)MathF.Round(MathF.Abs(pixels) / perFrame);
        var key = pixels > 0f ? Key.Right : Key.Left;
        if (driver == Driver.Keyboard)
        {
            input.KeyDown(key);
        }
        else
        {
            input.MoveStick(MathF.Sign(pixels), 0f);
        }

        // The key or stick is let go right after these frames, since one more held frame would
        // steer further.
        Engine.StepFrames(frames);
        if (driver == Driver.Keyboard)
        {
            input.KeyUp(key);
        }
        else
        {
            input.MoveStick(0f, 0f);
        }
    }
}
