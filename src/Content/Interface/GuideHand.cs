using System.Numerics;
using R3;
using Vantorel.Engine.UI;
using Vantorel.Variables;

namespace Vantorel.Content.Interface;

using Color = Vantorel.Engine.Color;

/// <summary>The guide's hand on the HUD: it presses for "hold", slides from side to side for "drag" and lifts off for "let go!", with the word under it.</summary>
/// <remarks>Its motion runs on real time, so it keeps its pace while the guide slows the game.</remarks>
internal sealed class GuideHand : Component
{
    private const float Cycle = 1.1f;
    private const float DragSwing = 140f;

    /// <summary>The cue to show.</summary>
    public VariableSO<GuideCue>? cue;

    /// <summary>The group shown while there is a cue.</summary>
    public SceneObject? group;

    /// <summary>The hand itself, moved and pressed.</summary>
    public RectLayout? hand;

    /// <summary>The ring that spreads from the fingertip as it presses.</summary>
    public UIImage? ripple;

    /// <summary>The word under the hand.</summary>
    public TextLabel? caption;

    private float time;
    private Vector2 rest;

    /// <summary>The cue shown now.</summary>
    public GuideCue Shown { get; private set; }

    /// <summary>The word shown now.</summary>
    public string Caption => caption?.Text ?? "";

    /// <inheritdoc />
    protected override void OnStart()
    {
        rest = hand?.AnchoredPosition ?? Vector2.Zero;
        Show(GuideCue.None);
        cue?.Changed.Subscribe(this, static (_, hand) => hand.Show(hand.cue!.Value)).AddTo(this);
        Observable.EveryUpdate().Subscribe(this, static (_, hand) => hand.Move()).AddTo(this);
    }

    private void Show(GuideCue next)
    {
        Shown = next;
        time = 0f;
        group?.SetActive(next != GuideCue.None);
        caption?.Text = next switch
        {
            GuideCue.Hold => "hold",
            GuideCue.Drag => "drag",
            GuideCue.LetGo => "let go!",
            _ => "",
        };
        caption?.Color = next == GuideCue.LetGo ? new Color(0.35f, 1f, 0.45f) : Color.White;
    }

    private void Move()
    {
        if (Shown == GuideCue.None || hand is null)
        {
            return;
        }

        time += Engine.UnscaledDeltaTime;
        var phase = time % Cycle / Cycle;
        var (x, y, press) = Shown switch
        {
            // Down and held, then up again: the finger presses for most of the cycle.
            GuideCue.Hold => (0f, 0f, phase < 0.7f ? Ease(phase / 0.15f) : 1f - Ease((phase - 0.7f) / 0.3f)),
            GuideCue.Drag => (DragSwing * MathF.Sin(phase * 2f * MathF.PI), 0f, 1f),
            // Pressed, then lifting off and away.
            _ => (0f, 90f * Ease((phase - 0.3f) / 0.5f), 1f - Ease((phase - 0.3f) / 0.2f)),
        };
        hand.AnchoredPosition = rest + new Vector2(x, y);
        hand.Transform.LocalScale = new Vector3(1f - (0.12f * press));
        if (ripple is not null)
        {
            var spread = Shown == GuideCue.Drag ? 0f : press;
            ripple.Transform.LocalScale = new Vector3(0.6f + (0.6f * spread));
            ripple.Color = new Color(1f, 1f, 1f, 0.7f * spread);
        }
    }

    private static float Ease(float t)
    {
        var clamped = Math.Clamp(t, 0f, 1f);
        return clamped * clamped * (3f - (2f * clamped));
    }
}
