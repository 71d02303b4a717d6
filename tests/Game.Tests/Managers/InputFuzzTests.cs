/*
 * Plays a whole run with random input and checks after every frame that the steering, the charge
 * and the character's progress stay within their limits. Each frame first delivers its share of
 * input events, then steps the engine once, then reads the state.
 */
using Vantorel.Engine.Logging;
using Vantorel.Tests.Scenarios;

namespace Vantorel.Tests.Managers;

/// <summary>A player hammering the screen: random presses, releases and drags, a thousand a second, through a whole run.</summary>
[Trait("Category", "Fuzz")]
public sealed class InputFuzzTests : EngineTest
{
    private const int EventsPerSecond = 1000;
    private const int Seconds = 60;

    [Theory]
    [InlineData(7)]
    [InlineData(2025)]
    public void RandomInputForAMinute_KeepsTheRunInItsBounds(int seed)
    {
        // A fixed seed repeats the same input, so a failure can be reproduced.
        var random = new Random(seed);
        using var log = Log.Capture();
        var level = new RunLevel(Engine);
        level.Start();
        var input = Engine.Input;
        var frames = Seconds * 60;
        var owed = 0f;
        var lastZ = float.NegativeInfinity;

        // Failed assertions are exceptions as well, so they are caught here too and surface at the
        // null check after the loop.
        var thrown = Record.Exception(() =>
        {
            for (var frame = 0; frame < frames; frame++)
            {
                // 1000 events over 60 frames is about 16.67 a frame. The remainder stays in owed,
                // so the first frame sends 16 and the second 17.
                for (owed += EventsPerSecond / 60f; owed >= 1f; owed--)
                {
                    switch (random.Next(3))
                    {
                        case 0:
                            input.Press();
                            break;
                        case 1:
                            input.Release();
                            break;
                        default:
                            input.MoveBy((random.NextSingle() - 0.5f) * 400f, (random.NextSingle() - 0.5f) * 400f);
                            break;
                    }
                }

                Engine.StepFrames(1);
                var controls = level.Controls;
                var z = level.Character.Transform.Position.Z;
                Assert.InRange(controls.CurX, controls.MinX, controls.MaxX);
                Assert.InRange(controls.CurX, -controls.splineRange, controls.splineRange);
                Assert.InRange(level.Charging.charge, 0f, 100f);
                // The first frame passes because lastZ starts at negative infinity; afterwards a
                // step back of up to 0.01 is tolerated.
                Assert.True(z >= lastZ - 0.01f, $"frame {frame}: the character walked back from {lastZ} to {z}");
                lastZ = z;
            }
        });

        Assert.Null(thrown);
        Assert.Empty(log.Of(LogLevel.Error));
        // Guards against an empty success: the run must really have launched and met an obstacle.
        Assert.Contains(level.Events, e => e.StartsWith("launch", StringComparison.Ordinal));
        Assert.Contains(level.Events, e => e.StartsWith("obstacle", StringComparison.Ordinal));
    }
}
