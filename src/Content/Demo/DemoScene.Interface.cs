/*
 * Builds the demo's UI: a title panel whose button counts clicks, a slider that sets the runner's
 * speed, and two animated badges. BuildInterface makes the canvas under the scene's root and hands
 * its transform to BuildSpeedSlider and BuildSpinner. Once built, the UI lives through R3
 * subscriptions to clicks, slider changes and frame updates, each tied by AddTo to a component so
 * that it ends with it. The runner's PathFollower must exist beforehand, since the slider writes
 * to it.
 */
using System.Globalization;
using System.Numerics;
using R3;
using Vantorel.Engine.Devices;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.Splines;
using Vantorel.Engine.UI;
using static Vantorel.Content.Interface.UIParts;

namespace Vantorel.Content.Demo;

using Color = Vantorel.Engine.Color;
using Engine = Vantorel.Engine.Engine;

public static partial class DemoScene
{
    /// <summary>Adds the title panel, the counting button, the speed slider and a turning badge.</summary>
    private static void BuildInterface(Transform root, PathFollower runner)
    {
        var canvas = new SceneObject("Canvas", root).AddComponent<Canvas>();

        // The title panel, faded a little by its group.
        var panel = RectLayout.Create("Panel", canvas.Transform, Top, new Vector2(960f, 330f), new Vector2(0f, -60f));
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.92f;
        Panel(panel, new Color(0.08f, 0.12f, 0.22f, 0.78f), 0.18f);
        Text("Title", panel.Transform, Top, new Vector2(900f, 130f), new Vector2(0f, -20f), "Vantorel", 110f, Color.White);
        Text("Subtitle", panel.Transform, Top, new Vector2(900f, 60f), new Vector2(0f, -150f), "Demonstration scene · speed × 1 ≥ 0%", 44f, new Color(0.75f, 0.85f, 1f));
        var counterText = Text("Counter", panel.Transform, Vector2.Zero, new Vector2(440f, 90f), new Vector2(40f, 25f), "Clicks: 0", 56f, new Color(1f, 0.9f, 0.45f));
        counterText.Alignment = TextAlignment.Left;

        // The button counts its clicks on the counter; a click also sounds and gives a light knock, so the sound output
        // and the haptics show themselves.
        var button = Button("Button", panel.Transform, new Vector2(1f, 0f), new Vector2(380f, 110f), new Vector2(-40f, 20f), "Tap me", Blue);
        var clickSound = button.SceneObject.AddComponent<AudioSource>();
        clickSound.Clip = SoundPresets.Click();
        var clicks = 0;
        // The handler captures the local count, which starts again at 0 with each build. It is
        // raised before it is written, so the first click shows 1.
        button.Clicked.Subscribe(_ =>
        {
            counterText.Text = string.Create(CultureInfo.InvariantCulture, $"Clicks: {++clicks}");
            clickSound.Play();
            clickSound.Engine.Haptics.Play(HapticKind.LightImpact);
        }).AddTo(button);

        BuildSpeedSlider(canvas.Transform, runner);
        BuildSpinner(canvas.Transform);
    }

    /// <summary>
    /// The bar is both the background and the object that carries the Slider; the fill and handle
    /// are its children.
    /// </summary>
    private static void BuildSpeedSlider(Transform canvas, PathFollower runner)
    {
        var bar = RectLayout.Create("Speed", canvas, Bottom, new Vector2(760f, 44f), new Vector2(0f, 150f));
        Panel(bar, new Color(0f, 0f, 0f, 0.45f), 0.5f);
        var fill = RectLayout.CreateStretched("Fill", bar.Transform);
        Panel(fill, Green, 0.5f).RaycastTarget = false;
        var handle = Shape("Handle", bar.Transform, new Vector2(0f, 0.5f), new Vector2(84f, 84f), Vector2.Zero, SpriteShape.Circle, Color.White);
        // The handle is 84 units across on a bar 44 high, so it sticks out and takes hits of its
        // own, unlike the fill.
        handle.RaycastTarget = true;

        var slider = bar.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle.SceneObject.GetComponent<RectLayout>();
        slider.MinValue = 0f;
        slider.MaxValue = 2f;
        // Set before subscribing, so this assignment doesn't reach the handler below. The value 1
        // agrees with the RunnerSpeed that BuildRunner has already given the follower.
        slider.Value = 1f;
        // The value multiplies the base speed: 0 stops the runner, 1 gives 7 and 2 gives 14.
        // Passing the runner as state lets the lambda be static and capture nothing.
        slider.ValueChanged.Subscribe(runner, static (value, follower) => follower.FollowSpeed = RunnerSpeed * value).AddTo(slider);

        Text("Speed caption", canvas, Bottom, new Vector2(760f, 60f), new Vector2(0f, 210f), "Runner speed", 40f, new Color(1f, 1f, 1f, 0.9f));
    }

    /// <summary>A turning, breathing badge: the UI turns and scales through the transform like any prop.</summary>
    private static void BuildSpinner(Transform canvas)
    {
        var badge = RectLayout.Create("Badge", canvas, new Vector2(1f, 1f), new Vector2(120f, 120f), new Vector2(-110f, -470f));
        // The badge turns and scales about its pivot, so the pivot decides whether it spins in
        // place or swings round a corner.
        badge.Pivot = Middle;
        var image = badge.SceneObject.AddComponent<UIImage>();
        image.Sprite = badgeSprite;
        image.RaycastTarget = false;
        var ringImage = Shape("Ring", canvas, new Vector2(0f, 1f), new Vector2(130f, 130f), new Vector2(110f, -470f), SpriteShape.Ring, new Color(0.5f, 0.95f, 1f));
        ringImage.FillDirection = FillDirection.Radial;

        // Everything is worked out from the current time, not added up per frame, so the frame
        // rate doesn't change the pace. The badge turns 60 degrees per unit of time and scales
        // between 0.88 and 1.12; the ring fills over 4 units and starts again, so time 5 gives
        // 0.25. The subscription is tied to the badge's image, though it drives the ring as well.
        Observable.EveryUpdate().Subscribe((badge.Transform, ringImage), static (_, state) =>
        {
            var time = Engine.Current.Time;
            state.Transform.LocalRotation = MathUtil.Euler(0f, 0f, time * 60f);
            state.Transform.LocalScale = new Vector3(1f + (0.12f * MathF.Sin(time * 3f)));
            state.ringImage.FillAmount = (time * 0.25f) % 1f;
        }).AddTo(image);
    }
}
