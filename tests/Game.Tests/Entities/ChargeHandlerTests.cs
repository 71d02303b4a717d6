/*
 * Exercises ChargeHandler, which keeps a charge between 0 and 100, shows it as bars, a bar colour
 * and a percent text, tilts a phone model on press and release, and launches copies of a charge.
 * Create wires up a handler and adds it to the scene; a test then changes the charge or the input,
 * steps the engine and reads the result. Timing matters: charge changes within the call, the bars
 * and currentCharge follow on the next frame, and the text counts to the new value over several
 * frames.
 */
using System.Numerics;
using R3;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Rendering;
using Vantorel.Entities;
using Vantorel.Variables;
using Color = Vantorel.Engine.Color;

namespace Vantorel.Tests.Entities;

public sealed class ChargeHandlerTests : EngineTest
{
    /// <summary>
    /// The colour Create gives the bars, and so the one expected whenever they are not red.
    /// </summary>
    private static readonly Color blue = new(0f, 0f, 1f, 1f);

    [Theory]
    [InlineData(0f, 150f, 100f)]
    [InlineData(10f, -20f, 0f)]
    [InlineData(40f, 25f, 65f)]
    public void ChangeCharge_KeepsTheChargeWithinZeroAndAHundred(float start, float change, float expected)
    {
        var handler = Create(start, barCount: 20);

        handler.ChangeCharge(change);

        Assert.Equal(expected, handler.charge);
    }

    [Fact]
    public void ChangeCharge_WithAVariable_AddsItsValue()
    {
        var handler = Create(50f, barCount: 20);

        handler.ChangeCharge(new FloatVariable { value = -12f });
        // A null variable changes nothing, so 50 - 12 = 38 stands.
        handler.ChangeCharge((FloatVariable?)null);

        Assert.Equal(38f, handler.charge);
    }

    /// <summary>
    /// A bar stands for 5 points and part of one does not count: 29.9 / 5 = 5.98 shows 5. Red goes
    /// by the charge and not by the bars: 30 and 30.1 both show 6, but 30 alone is red.
    /// </summary>
    [Theory]
    [InlineData(29.9f, 5, true)]
    [InlineData(30f, 6, true)]
    [InlineData(30.1f, 6, false)]
    [InlineData(100f, 20, false)]
    [InlineData(0f, 0, true)]
    public void TheBars_ShowAFifthOfTheCharge_RedAtThirtyOrLess(float value, int shown, bool red)
    {
        var handler = Create(value, barCount: 20);

        Engine.StepFrames(1);

        Assert.Equal(shown, handler.bars!.Count(b => b.SceneObject.ActiveSelf));
        Assert.All(handler.bars!, b => Assert.Equal(red ? handler.redBarColor : blue, b.Color));
        Assert.Equal(value, handler.currentCharge!.Value);
    }

    [Fact]
    public void WithFewerBarsThanTheCharge_AllAreShown()
    {
        // A charge of 100 asks for 20 bars where 8 exist, so the count has to stop at the end of
        // the list.
        var handler = Create(100f, barCount: 8);

        Engine.StepFrames(1);

        Assert.All(handler.bars!, b => Assert.True(b.SceneObject.ActiveSelf));
    }

    [Fact]
    public void AtStartWithNoCharge_TheTextShowsZero()
    {
        // A charge of 0 is also what a fresh currentCharge holds, yet the text must still be
        // written, or it would stay empty.
        var handler = Create(0f, barCount: 20);

        Engine.StepFrames(1);

        Assert.Equal("0%", handler.chargeText!.Text);
    }

    [Fact]
    public void AJumpInCharge_SwitchesBarsAtOnce_AndCountsTheTextUpInWholeNumbers()
    {
        var handler = Create(10f, barCount: 20);
        // Half a second lets the opening count finish, so the text stands at 10% before the jump.
        Engine.StepSeconds(0.5f);
        Assert.Equal("10%", handler.chargeText!.Text);

        handler.ChangeCharge(30f);
        Engine.StepFrames(1);
        Assert.Equal(40f, handler.currentCharge!.Value);
        Assert.Equal(8, handler.bars!.Count(b => b.SceneObject.ActiveSelf));
        Assert.All(handler.bars!, b => Assert.Equal(blue, b.Color));

        // Collects the text from the second frame after the change onwards. The count must be over
        // within these 20 frames, yet show at least one number between 10 and 40 on its way.
        var texts = new List<string>();
        for (var i = 0; i < 20; i++)
        {
            Engine.StepFrames(1);
            texts.Add(handler.chargeText.Text);
        }

        Assert.Equal("40%", texts[^1]);
        Assert.All(texts, t => Assert.Matches("^[0-9]+%$", t));
        Assert.Contains(texts, t => t != "10%" && t != "40%");
    }

    [Fact]
    public void AChangeWhileTheTextCounts_FinishesThatCountFirst_ThenCountsOnFromIt()
    {
        var handler = Create(10f, barCount: 20);
        Engine.StepSeconds(0.5f);
        handler.ChangeCharge(50f);
        // Two frames in, the text is still on its way from 10 to 60.
        Engine.StepFrames(2);
        Assert.NotEqual("60%", handler.chargeText!.Text);

        // The charge is now 60 - 40 = 20. The text first jumps to 60, the end of the running
        // count, and shows it for a frame before it counts down.
        handler.ChangeCharge(-40f);
        Engine.StepFrames(1);
        Assert.Equal("60%", handler.chargeText.Text);
        Engine.StepSeconds(0.3f);

        Assert.Equal("20%", handler.chargeText.Text);
    }

    [Fact]
    public void PressAndRelease_TiltTheDeviceAndRaiseTheirEvents()
    {
        var handler = Create(50f, barCount: 20);
        var events = new List<string>();
        handler.onDown!.AddListener(() => events.Add("down"));
        handler.onUp!.AddListener(() => events.Add("up"));
        Engine.StepFrames(1);

        // This release and the press after it fall in the same frame; the events expected below
        // have no "up" ahead of the "down".
        Engine.Input.Release();
        Engine.Input.Press();
        Engine.StepFrames(1);
        Engine.Input.Release();
        Engine.StepSeconds(0.5f);

        Assert.Equal(["down", "up"], events);
        // The phone rests at 90 degrees about X when released and at 0 while held. Half a second
        // is enough for either turn, compared to one decimal.
        Assert.Equal(90f, handler.phoneModel!.LocalEulerAngles.X, 1);

        Engine.Input.Press();
        Engine.StepSeconds(0.5f);
        Assert.Equal(0f, handler.phoneModel.LocalEulerAngles.X, 1);
    }

    [Fact]
    public void ShootCharge_WritesTheChargeAndLaunchesACopyFromTheStartPoint_KeepingTheCharge()
    {
        var level = Engine.Scene.Create("level");
        var handler = Create(35f, barCount: 20);
        handler.levelInstance = new SceneObjectVariable { value = level };
        handler.chargeStartPoint!.Position = new Vector3(1f, 2f, 3f);
        handler.chargeTemplate = new ObjectTemplate("charge", static obj => obj.AddComponent<Charge>());
        var launches = 0;
        handler.launchedCharge!.Changed.Subscribe(_ => launches++);

        // No frame is stepped afterwards, so the variable, its change signal and the copy must all
        // be in place when the call returns. The copy hangs under the level and not under the
        // character.
        handler.ShootCharge();

        Assert.Equal(1, launches);
        Assert.Equal(35f, handler.launchedCharge.Value);
        Assert.Equal(35f, handler.charge);
        var projectile = Assert.Single(level.Transform.Children);
        Assert.Equal(new Vector3(1f, 2f, 3f), projectile.Position);
        Assert.NotNull(projectile.SceneObject.GetComponent<Charge>());
    }

    [Fact]
    public void HandleFinish_DrainsTheChargeInPointEightSeconds()
    {
        var handler = Create(80f, barCount: 20);
        Engine.StepSeconds(0.5f);

        handler.HandleFinish();
        Engine.StepSeconds(0.4f);
        // Halfway through the 0.8 seconds the charge has fallen from 80 to 40, so it drains at an
        // even rate. The last argument is the number of decimals compared.
        Assert.Equal(40f, handler.charge, 0);
        Engine.StepSeconds(0.4f);

        Assert.Equal(0f, handler.charge);
        // The charge is already 0 here; the extra time lets the text finish its own count.
        Engine.StepSeconds(0.4f);
        Assert.Equal("0%", handler.chargeText!.Text);
        Assert.Equal(0f, handler.currentCharge!.Value);
    }

    [Fact]
    public void WithoutBars_NothingIsShown_AndAWarningSaysSo()
    {
        // The capture starts before the handler exists, so a warning given while it joins the
        // scene is caught as well.
        using var log = Log.Capture();
        var handler = Create(50f, barCount: 0);

        Engine.StepFrames(2);

        Assert.True(log.Contains(LogLevel.Warning, "ChargeHandler| bars holds no first bar"));
        // The charge is 50, but without bars it is never passed on: the variable keeps its initial
        // 0 and the text stays empty.
        Assert.Equal(0f, handler.currentCharge!.Value);
        Assert.Equal("", handler.chargeText!.Text);
    }

    /// <summary>
    /// Builds a character with a handler, a phone that carries the text and the bars, and a start
    /// point for launches. A barCount of 0 gives an empty list, not null.
    /// </summary>
    private ChargeHandler Create(float charge, int barCount)
    {
        var character = new SceneObject("character");
        var handler = character.AddComponent<ChargeHandler>();
        handler.charge = charge;
        handler.launchedCharge = new FloatVariable { Name = "launchedCharge" };
        handler.currentCharge = new FloatVariable { Name = "currentCharge" };
        var phone = new SceneObject("phone", character.Transform);
        handler.phoneModel = phone.Transform;
        var start = new SceneObject("start", character.Transform);
        handler.chargeStartPoint = start.Transform;
        handler.chargeText = phone.AddComponent<Text3D>();
        handler.bars = [];
        for (var i = 0; i < barCount; i++)
        {
            var bar = new SceneObject("bar " + i, phone.Transform);
            var sprite = bar.AddComponent<SpriteRenderer>();
            sprite.Color = blue;
            handler.bars.Add(sprite);
        }

        // The character joins the scene last, so the charge, variables and bar colours are set
        // before the engine first runs the handler.
        Engine.Scene.Add(character);
        return handler;
    }
}
