using System.Numerics;
using R3;
using Vantorel.Engine.Tweening;
using Vantorel.Engine.UI;
using Vantorel.UI;
using Vantorel.Variables;

namespace Vantorel.Content.Interface;

/// <summary>The HUD's callout for the character's shouts, above where the praise and failure texts float up: it pops a shout up, holds it a moment and shrinks it away.</summary>
/// <remarks>
/// One callout stands at a time and the later replaces the earlier: a shout puts away a floating
/// text still showing, and a praise text that follows a shout puts the shout away (<see cref="Hide"/>). A shout that says
/// why a wall stood is not replaced by a failure text (<see cref="IsShowing"/>). The label fits its text to its box, so
/// a long shout shrinks, then breaks onto two lines, rather than running off the window.
/// </remarks>
internal sealed class ShoutLine : Component
{
    /// <summary>Seconds a shout takes to pop up, and to shrink away.</summary>
    public const float PopTime = 0.3f;

    /// <summary>Seconds a shout stands at full size.</summary>
    public const float HoldTime = 1.2f;

    /// <summary>The character's shouts.</summary>
    public VariableSO<CharacterShout?>? shouts;

    /// <summary>The line's text.</summary>
    public TextLabel? label;

    /// <summary>The HUD whose floating texts a shout puts away.</summary>
    public InGameUI? hud;

    /// <summary>True from a shout until it has shrunk away or been put away.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>Puts the shout away at once.</summary>
    public void Hide()
    {
        IsShowing = false;
        if (label is not null)
        {
            Tween.KillTweensOf(label);
            label.SceneObject.SetActive(false);
        }
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        Hide();
        shouts?.Changed.Subscribe(this, static (_, line) => line.Show()).AddTo(this);
    }

    private void Show()
    {
        if (label is null || shouts?.Value is not { } shout)
        {
            return;
        }

        PutAway(hud?.perfectTexts);
        PutAway(hud?.badTexts);
        Tween.KillTweensOf(label);
        label.Text = shout.Text;
        label.Color = shout.Color;
        label.SceneObject.SetActive(true);
        IsShowing = true;
        var holder = label.Transform;
        holder.LocalScale = Vector3.Zero;
        holder.TweenLocalScale(1f, PopTime).SetEase(Ease.OutBack).SetTarget(label)
            .OnComplete(() => holder.TweenLocalScale(0f, PopTime).SetDelay(HoldTime).SetTarget(label).OnComplete(Hide));
    }

    private static void PutAway(List<TextLabel>? texts)
    {
        for (var i = 0; i < (texts?.Count ?? 0); i++)
        {
            texts![i]?.SceneObject.SetActive(false);
        }
    }
}
