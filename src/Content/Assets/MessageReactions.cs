using Vantorel.Engine.Devices;
using Vantorel.Managers;
using Vantorel.Variables;

namespace Vantorel.Content.Assets;

/// <summary>One message of the game: who publishes it and every answer to it, in the order the answers run.</summary>
/// <remarks>
/// Declaring an answer here also wires it: a sound, a haptic kind, a zoom or a row is added to the part that plays it.
/// The parts of the game that listen by themselves, through the message fields their builders give them, are listed
/// with <see cref="Heard"/>. Answers are declared in delivery order; one declared out of that order is a mistake in the
/// table and stops the registry from being made.
/// </remarks>
internal sealed class MessageReactions
{
    private readonly GameAssets assets;
    private readonly List<Reaction> reactions = [];

    internal MessageReactions(GameAssets assets, Variable message, string publishedBy)
    {
        this.assets = assets;
        Message = message;
        PublishedBy = publishedBy;
    }

    /// <summary>The message asset.</summary>
    public Variable Message { get; }

    /// <summary>Who publishes the message, and when.</summary>
    public string PublishedBy { get; }

    /// <summary>Every answer, in the order the broker runs them.</summary>
    public IReadOnlyList<Reaction> Reactions => reactions;

    /// <summary>Lists an answer that <paramref name="who"/> makes by itself, from the message field its builder gave it.</summary>
    internal MessageReactions Heard(ReactionStage stage, string who, string what) => Add(stage, who, what);

    /// <summary>The camera manager zooms to <paramref name="zoom"/> over <paramref name="time"/> seconds.</summary>
    internal MessageReactions Zoom(float zoom, float time)
    {
        assets.CameraZooms.Add(new MessageZoom { zoom = zoom, time = time, revertTime = -1f, message = [Message] });
        return Add(ReactionStage.Camera, "camera manager", $"zooms the live camera to a field of view of {zoom} over {time} s");
    }

    /// <summary>The audio manager plays <paramref name="entry"/>.</summary>
    internal MessageReactions Sound(MessageAudio entry, string? how = null)
    {
        entry.message = [Message];
        assets.AudioManager.list!.Add(entry);
        return Add(ReactionStage.Audio, "audio manager", $"plays the \"{entry.audio!.clips![0].Name}\" sound{how}");
    }

    /// <summary>The haptics manager plays <paramref name="kind"/>.</summary>
    internal MessageReactions Haptic(HapticKind kind)
    {
        assets.TapticManager.list!.Add(new MessageTaptic { type = kind, message = [Message] });
        return Add(ReactionStage.Haptics, "haptics manager", $"plays {kind}");
    }

    /// <summary>A row of <paramref name="receiver"/>, a start-up table, runs <paramref name="action"/>.</summary>
    internal MessageReactions Row(VariableReceiverExt receiver, ReactionStage stage, string who, string what, Action action)
    {
        var row = new VariableAction { message = [Message] };
        row.action!.AddListener(action);
        receiver.list.Add(row);
        return Add(stage, who, what);
    }

    /// <summary>A row of <paramref name="rows"/> runs <paramref name="react"/> with its owner.</summary>
    internal MessageReactions Row<TOwner>(ReactionRows<TOwner> rows, string what, Action<TOwner> react)
        where TOwner : class
    {
        rows.Add(Message, react);
        return Add(rows.Stage, rows.Who, what);
    }

    private MessageReactions Add(ReactionStage stage, string who, string what)
    {
        if (reactions.Count > 0 && reactions[^1].Stage > stage)
        {
            throw new InvalidOperationException($"The answer of the {who} to {Message.Name} runs before the answer of the {reactions[^1].Who}; list it first.");
        }

        reactions.Add(new Reaction(who, what) { Stage = stage });
        return this;
    }
}
