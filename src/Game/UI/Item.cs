using Vantorel.Data;
using Vantorel.Engine;
using Vantorel.Engine.UI;

namespace Vantorel.UI;

/// <summary>One tile of the shop's catalogue: a skin's icon with its locked, put-on and highlighted looks.</summary>
/// <remarks>
/// A tile keeps no flags of its own: its state is which of its images are showing, and its editor-bound events switch
/// them. Every setter returns the tile, so calls chain.
/// </remarks>
public class Item : Component
{
    /// <summary>Shows the skin's icon.</summary>
    public UIImage? icon;

    /// <summary>Shown while the skin is locked.</summary>
    public UIImage? lockImage;

    /// <summary>Shown while the skin is put on.</summary>
    public UIImage? selectedFrame;

    /// <summary>Shown while the roulette highlights the tile.</summary>
    public UIImage? highlightFrame;

    /// <summary>The tile's button.</summary>
    public Button? button;

    /// <summary>Shows the lock.</summary>
    public GameEvent? locked = new();

    /// <summary>Hides the lock.</summary>
    public GameEvent? unlocked = new();

    /// <summary>Shows the put-on frame.</summary>
    public GameEvent? selected = new();

    /// <summary>Hides the put-on frame.</summary>
    public GameEvent? unselected = new();

    /// <summary>Shows the highlight.</summary>
    public GameEvent? highlighted = new();

    /// <summary>Hides the highlight.</summary>
    public GameEvent? unhighlighted = new();

    /// <summary>The skin of this tile.</summary>
    public ItemSO? ItemSO { get; private set; }

    /// <summary>The tile's button.</summary>
    public Button? Button => button;

    /// <summary>True while the lock is showing.</summary>
    public bool IsLocked => lockImage is { } image && image.SceneObject.ActiveSelf;

    /// <summary>True while the put-on frame is showing.</summary>
    public bool IsSelected => selectedFrame is { } image && image.SceneObject.ActiveSelf;

    /// <summary>True while the highlight is showing.</summary>
    public bool IsHighlighted => highlightFrame is { } image && image.SceneObject.ActiveSelf;

    /// <summary>Shows or hides the lock through <see cref="locked"/> or <see cref="unlocked"/>.</summary>
    public Item SetLocked(bool isLocked) => Raise(isLocked ? locked : unlocked);

    /// <summary>Shows or hides the put-on frame through <see cref="selected"/> or <see cref="unselected"/>.</summary>
    public Item SetSelected(bool isSelected) => Raise(isSelected ? selected : unselected);

    /// <summary>Shows or hides the highlight through <see cref="highlighted"/> or <see cref="unhighlighted"/>.</summary>
    public Item SetHighlighted(bool isHighlighted) => Raise(isHighlighted ? highlighted : unhighlighted);

    /// <summary>Makes the tile show <paramref name="itemSO"/> and its icon.</summary>
    public Item SetItemSO(ItemSO? itemSO)
    {
        ItemSO = itemSO;
        icon?.Sprite = itemSO?.Icon;
        return this;
    }

    private Item Raise(GameEvent? gameEvent)
    {
        if (gameEvent is { ListenerCount: > 0 })
        {
            gameEvent.Invoke();
        }

        return this;
    }
}
