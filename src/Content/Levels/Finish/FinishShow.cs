using System.Numerics;
using R3;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.Tweening;
using Vantorel.Entities;

namespace Vantorel.Content.Levels.Finish;

/// <summary>The finish as a show: the character walks down the fill line behind its end, the view follows from behind and above with the whole ladder in it, and the reached multiplier pops up large with confetti.</summary>
/// <remarks>
/// The view's follow point trails the character at <see cref="followShare"/> of the way from the line's start, so the
/// view moves with the walk but keeps the ladder's first marks in sight; it looks at the point <see cref="lookShare"/>
/// of the way from the ladder's middle to the character, so the character and both ends of the ladder stay in sight.
/// </remarks>
internal sealed class FinishShow : Component
{
    private const float Closing = 5f;

    /// <summary>The fill whose end point the character walks behind.</summary>
    public FinishFillLine? fill;

    /// <summary>The character that walks down the line.</summary>
    public Transform? character;

    /// <summary>The ladder's last mark.</summary>
    public Transform? ladderEnd;

    /// <summary>The point the finish view follows.</summary>
    public Transform? follow;

    /// <summary>The point the finish view looks at.</summary>
    public Transform? look;

    /// <summary>The big multiplier shown at the reached mark.</summary>
    public Text3D? reachedLabel;

    /// <summary>The confetti bursts, one per colour, fired at the reached mark.</summary>
    public List<ParticleSystem> confetti = [];

    /// <summary>How far the follow point is along the way from the line's start to the character.</summary>
    public float followShare = 0.35f;

    /// <summary>How far the look point is along the way from the ladder's middle to the character.</summary>
    public float lookShare = 0.3f;

    private IDisposable? frames;

    /// <summary>Whether the character is walking down the line.</summary>
    public bool IsShowing => frames is not null;

    /// <summary>Starts the walk down the line and puts the view's points in place.</summary>
    public void Begin()
    {
        if (frames is not null || fill?.endPoint is null || character is null)
        {
            return;
        }

        Frame();
        frames = Observable.EveryUpdate().Subscribe(this, static (_, show) => show.Step()).AddTo(this);
    }

    /// <summary>Pops the reached multiplier up above <paramref name="mark"/> in <paramref name="color"/> and fires the confetti there.</summary>
    public void Celebrate(Transform mark, string multiplier, Engine.Color color)
    {
        ArgumentNullException.ThrowIfNull(mark);
        if (reachedLabel is { } label)
        {
            label.Text = multiplier;
            label.Color = color;
            var holder = label.Transform;
            holder.Position = mark.Position + (mark.Up * 6f);
            holder.LocalScale = Vector3.Zero;
            label.SceneObject.SetActive(true);
            holder.TweenLocalScale(1f, 0.45f).SetEase(Ease.OutBack).SetTarget(label)
                .OnComplete(() => holder.PunchScale(new Vector3(0.15f), 0.6f).SetLoops(-1).SetTarget(label));
        }

        foreach (var burst in confetti)
        {
            burst.Transform.Position = mark.Position + (mark.Up * 0.5f);
            burst.Play();
        }
    }

    private void Step()
    {
        var end = fill!.endPoint!;
        var target = end.Position - (end.Up * end.LocalPosition.Y);
        character!.Position = Vector3.Lerp(character.Position, target, Math.Clamp(Engine.DeltaTime * Closing, 0f, 1f));
        Frame();
    }

    private void Frame()
    {
        var start = fill!.startPoint?.Position ?? Transform.Position;
        var at = character!.Position;
        if (follow is not null)
        {
            follow.Position = Vector3.Lerp(start, at, followShare);
            follow.Rotation = Transform.Rotation;
        }

        if (look is not null)
        {
            var middle = Vector3.Lerp(start, ladderEnd?.Position ?? at, 0.5f);
            look.Position = Vector3.Lerp(middle, at, lookShare);
        }
    }
}
