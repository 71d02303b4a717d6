/*
 * Lays the demo's screen interface over the 3D scene: a title panel with a click counter, a slider
 * that sets the runner's speed, and two animated ornaments. BuildInterface creates the canvas and
 * passes its transform to the two helpers, which hang their own elements beside the panel. After
 * that everything runs through subscriptions: button clicks rewrite the counter, slider changes
 * write to the runner's PathFollower, and a per-frame update turns the badge and fills the ring.
 * Each subscription is tied to a component with AddTo, so it ends with that component.
 */
using System.Globalization;
using System.Numerics;
using R3;
using Vantorel.Engine;
using Vantorel.Engine.Devices;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.Splines;
using Vantorel.Engine.UI;

namespace Vantorel.Desktop.Demo;

using Engine = Vantorel.Engine.Engine;

public static partial class DemoScene
{
    static partial void BuildInterface(Scene scene, Transform root, PathFollower runner)
    {
        var canvas = scene.Create("Canvas", root).AddComponent<Canvas>();

        // The title panel, faded a little by its group.
        var panel = RectLayout.Create("Panel", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(960f, 330f), new Vector2(0f, -60f));
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.92f;
        var backing = panel.SceneObject.AddComponent<UIImage>();
        backing.Shape = SpriteShape.RoundedRectangle;
        backing.CornerRadius = 0.18f;
        backing.Color = new Color(0.08f, 0.12f, 0.22f, 0.78f);

        var title = RectLayout.Create("Title", panel.Transform, new Vector2(0.5f, 1f), new Vector2(900f, 130f), new Vector2(0f, -20f));
        var titleText = title.SceneObject.AddComponent<TextLabel>();
        titleText.Text = "Vantorel";
        titleText.FontSize = 110f;
        titleText.Color = Color.White;

        var subtitle = RectLayout.Create("Subtitle", panel.Transform, new Vector2(0.5f, 1f), new Vector2(900f, 60f), new Vector2(0f, -150f));
        var subtitleText = subtitle.SceneObject.AddComponent<TextLabel>();
        subtitleText.Text = "Demonstration scene · speed × 1 ≥ 0%";
        subtitleText.FontSize = 44f;
        subtitleText.Color = new Color(0.75f, 0.85f, 1f);

        var counter = RectLayout.Create("Counter", panel.Transform, new Vector2(0f, 0f), new Vector2(440f, 90f), new Vector2(40f, 25f));
        // With anchor and pivot both in the lower left, the offset is the gap between the two
        // corners: 40 across and 25 up.
        counter.Pivot = Vector2.Zero;
        var counterText = counter.SceneObject.AddComponent<TextLabel>();
        counterText.Text = "Clicks: 0";
        counterText.FontSize = 56f;
        counterText.Alignment = TextAlignment.Left;
        counterText.Color = new Color(1f, 0.9f, 0.45f);

        // The button counts its clicks on the counter.
        var buttonLayout = RectLayout.Create("Button", panel.Transform, new Vector2(1f, 0f), new Vector2(380f, 110f), new Vector2(-40f, 20f));
        // Mirrors the counter at the lower right. On the 960-wide panel the counter covers 40 to
        // 480 and the button 540 to 920, which leaves 60 between them.
        buttonLayout.Pivot = new Vector2(1f, 0f);
        var buttonImage = buttonLayout.SceneObject.AddComponent<UIImage>();
        buttonImage.Shape = SpriteShape.RoundedRectangle;
        buttonImage.CornerRadius = 0.35f;
        buttonImage.Color = new Color(0.25f, 0.55f, 0.95f);
        var button = buttonLayout.SceneObject.AddComponent<Button>();
        var buttonLabel = RectLayout.Create("Label", buttonLayout.Transform, new Vector2(0.5f, 0.5f), new Vector2(360f, 100f), Vector2.Zero);
        var buttonText = buttonLabel.SceneObject.AddComponent<TextLabel>();
        buttonText.Text = "Tap me";
        buttonText.FontSize = 54f;
        // A click also sounds and gives a light knock, so the sound output and the haptics show themselves.
        var clickSound = buttonLayout.SceneObject.AddComponent<AudioSource>();
        clickSound.Clip = SoundPresets.Click();
        // A local caught by the click handler, so every build counts from zero again, in step with
        // the label's first text.
        var clicks = 0;
        button.Clicked.Subscribe(_ =>
        {
            // Incremented before it is formatted, so the first click shows 1.
            counterText.Text = string.Create(CultureInfo.InvariantCulture, $"Clicks: {++clicks}");
            clickSound.Play();
            clickSound.Engine.Haptics.Play(HapticKind.LightImpact);
        }).AddTo(button);

        BuildSpeedSlider(scene, canvas.Transform, runner);
        BuildSpinner(scene, canvas.Transform);
    }

    /// <summary>
    /// Slider values are multiples of RunnerSpeed, not speeds, so changing that constant rescales
    /// the whole range.
    /// </summary>
    private static void BuildSpeedSlider(Scene scene, Transform canvas, PathFollower runner)
    {
        var bar = RectLayout.Create("Speed", canvas, new Vector2(0.5f, 0f), new Vector2(760f, 44f), new Vector2(0f, 150f));
        var track = bar.SceneObject.AddComponent<UIImage>();
        track.Shape = SpriteShape.RoundedRectangle;
        track.CornerRadius = 0.5f;
        track.Color = new Color(0f, 0f, 0f, 0.45f);
        var fill = RectLayout.CreateStretched("Fill", bar.Transform);
        var fillImage = fill.SceneObject.AddComponent<UIImage>();
        fillImage.Shape = SpriteShape.RoundedRectangle;
        fillImage.CornerRadius = 0.5f;
        fillImage.Color = new Color(0.35f, 0.9f, 0.55f);
        // The fill lies over the track, so it is left out of pointer hits and a press there goes
        // to the bar that holds the slider.
        fillImage.RaycastTarget = false;
        var handle = RectLayout.Create("Handle", bar.Transform, new Vector2(0f, 0.5f), new Vector2(84f, 84f), Vector2.Zero);
        var handleImage = handle.SceneObject.AddComponent<UIImage>();
        handleImage.Shape = SpriteShape.Circle;
        handleImage.Color = Color.White;

        var slider = bar.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MinValue = 0f;
        slider.MaxValue = 2f;
        // Matches the speed the runner was built with (1 × RunnerSpeed), so handle and motion
        // agree before the first drag.
        slider.Value = 1f;
        // With RunnerSpeed at 7, a value of 0 stops the runner, 1 gives 7 and 2 gives 14.
        slider.ValueChanged.Subscribe(runner, static (value, follower) => follower.FollowSpeed = RunnerSpeed * value).AddTo(slider);

        var caption = RectLayout.Create("Speed caption", canvas, new Vector2(0.5f, 0f), new Vector2(760f, 60f), new Vector2(0f, 210f));
        var captionText = caption.SceneObject.AddComponent<TextLabel>();
        captionText.Text = "Runner speed";
        captionText.FontSize = 40f;
        captionText.Color = new Color(1f, 1f, 1f, 0.9f);
    }

    /// <summary>A turning, breathing badge: the UI turns and scales through the transform like any prop.</summary>
    private static void BuildSpinner(Scene scene, Transform canvas)
    {
        var badge = RectLayout.Create("Badge", canvas, new Vector2(1f, 1f), new Vector2(120f, 120f), new Vector2(-110f, -470f));
        // Pivoted at its centre, so the badge spins and swells in place instead of swinging around
        // a corner.
        badge.Pivot = new Vector2(0.5f, 0.5f);
        var image = badge.SceneObject.AddComponent<UIImage>();
        image.Sprite = badgeSprite;
        image.RaycastTarget = false;
        var ring = RectLayout.Create("Ring", canvas, new Vector2(0f, 1f), new Vector2(130f, 130f), new Vector2(110f, -470f));
        var ringImage = ring.SceneObject.AddComponent<UIImage>();
        ringImage.Shape = SpriteShape.Ring;
        ringImage.Color = new Color(0.5f, 0.95f, 1f);
        ringImage.FillDirection = FillDirection.Radial;
        ringImage.RaycastTarget = false;

        // The tuple carries both targets into a static handler, which therefore captures nothing.
        // The subscription ends with the badge's image, though it drives the ring as well.
        Observable.EveryUpdate().Subscribe((badge.Transform, ringImage), static (_, state) =>
        {
            // All three motions are worked out from the absolute time, so they don't depend on the
            // frame rate.
            var time = Engine.Current.Time;
            // 60 degrees a second, a full turn every six seconds.
            state.Transform.LocalRotation = MathUtil.Euler(0f, 0f, time * 60f);
            // Swings between 0.88 and 1.12, about once every 2.1 seconds.
            state.Transform.LocalScale = new Vector3(1f + (0.12f * MathF.Sin(time * 3f)));
            // Fills in four seconds, then starts again from empty: at time 5, 1.25 % 1 gives a
            // quarter ring.
            state.ringImage.FillAmount = (time * 0.25f) % 1f;
        }).AddTo(image);
    }
}
