using Vantorel.Engine.Rendering;
using Vantorel.Engine.UI;
using Vantorel.UI;

namespace Vantorel.Content.Interface;

/// <summary>The unlock popup with a caption: each unlock's picture carries its own text, written when the popup shows.</summary>
internal sealed class UnlockPopupUI : PopupUI
{
    /// <summary>The label that shows the unlock's text.</summary>
    public TextLabel? caption;

    /// <summary>The text of each unlock, by its picture.</summary>
    public Dictionary<Sprite, string> captions = [];

    /// <summary>Writes the text of the unlock being shown, then pops the popup up.</summary>
    public override void Show()
    {
        if (unlockImage?.Sprite is { } picture && captions.TryGetValue(picture, out var text))
        {
            caption?.Text = text;
        }

        base.Show();
    }
}
