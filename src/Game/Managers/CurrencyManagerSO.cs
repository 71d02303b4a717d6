using System.Globalization;
using R3;
using Vantorel.Data;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Variables;

namespace Vantorel.Managers;

/// <summary>Keeps the run's score, pays it into the coin balance when the finish multiplier is known, and charges each skin bought at a price that grows with the skins owned.</summary>
public class CurrencyManagerSO : ManagerSOReceiver
{
    private const string Tag = "CurrencyManager| ";

    /// <summary>No operation of this manager reads it.</summary>
    public bool debug;

    /// <summary>The coin balance.</summary>
    public FloatVariable? gameCurrency;

    /// <summary>Message and value: the item just bought.</summary>
    public ItemSOVariable? itemPurchased;

    /// <summary>Message and value: the current run's score.</summary>
    public PlayerScoreVariable? playerScore;

    /// <summary>Message and value: the finish multiplier.</summary>
    public FloatVariable? finishCoinsReceived;

    /// <summary>Message and value: coins just collected.</summary>
    public FloatVariable? collectedCurrency;

    /// <summary>The base skin price.</summary>
    public FloatVariable? skinCostStart;

    /// <summary>The price added per owned skin.</summary>
    public FloatVariable? skinCostIncrease;

    /// <summary>The owned skins.</summary>
    public SkinDataList? unlockedSkins;

    /// <summary>The price of the next paid skin: the base price plus the increase for every owned skin.</summary>
    /// <remarks>Worked out at start-up and after every purchase or grant only; other changes of the owned skins leave it as it was.</remarks>
    public float PlayerSkinCost { get; private set; }

    private bool granting;

    /// <summary>The current run's score record, made when the score variable holds none yet.</summary>
    /// <remarks>A fresh record is put in quietly (nothing is emitted or published), so that coins counted before any authored record are not lost.</remarks>
    private PlayerScore? Score
    {
        get
        {
            if (playerScore is null)
            {
                Log.Warning(Tag + "playerScore is not set; the run's score is not kept", this);
                return null;
            }

            return playerScore.value ??= new PlayerScore();
        }
    }

    /// <summary>Subscribes the receiver table, prices the next skin from the owned skins, then reacts to scores, finish multipliers, collected coins and purchases for the rest of the run.</summary>
    public override void Init()
    {
        base.Init();
        UpdateSkinCost();
        var messages = MessageBroker.Receive<Variable>();
        messages.Of(playerScore)
            .Subscribe(this, static (_, manager) => manager.Pay(manager.playerScore!.Value));
        messages.Of(finishCoinsReceived)
            .Subscribe(this, static (_, manager) => manager.HandleFinishMultiplier(manager.finishCoinsReceived!.Value));
        messages.Of(collectedCurrency)
            .Subscribe(this, static (_, manager) => manager.HandleCollected(manager.collectedCurrency!.Value));
        messages.Of(itemPurchased)
            .Select(this, static (_, m) => m.itemPurchased!.Value)
            .Where(static item => item is not null && item.Index != 0)
            .Subscribe(this, static (_, manager) => manager.HandlePurchase());
    }

    /// <summary>True when <paramref name="cost"/> is at most the balance.</summary>
    public bool CheckCanBuy(float cost) => cost <= (float)gameCurrency;

    /// <summary>Sets the finish reward of the current score; nothing is emitted or published.</summary>
    public void SetFinishCoins(int num)
    {
        if (Score is { } score)
        {
            score.finishCoins = num;
        }
    }

    /// <summary>Starts the current score afresh: no coins, multiplier 1; nothing is emitted or published.</summary>
    public void ResetScore() => Score?.Reset();

    private void Pay(PlayerScore? score)
    {
        if (score is null || gameCurrency is null)
        {
            Log.Warning(Tag + "A score was published without a record or a balance to pay it into", this);
            return;
        }

        gameCurrency.Value += score.Total;
    }

    private void HandleFinishMultiplier(float multiplier)
    {
        if (Score is not { } score)
        {
            return;
        }

        score.finishMults = multiplier;
        playerScore!.Publish();
    }

    private void HandleCollected(float amount)
    {
        if (Score is { } score)
        {
            score.coins += amount;
        }
    }

    /// <summary>Posts <paramref name="skin"/> on <paramref name="purchased"/> as owned without charging it; the price counts it from then on like any owned skin.</summary>
    /// <remarks>For skins given away, such as the shop's first skin of every category for a new player, so a gift never costs coins nor leaves a debt.</remarks>
    public void Grant(ItemSOVariable purchased, ItemSO? skin)
    {
        granting = true;
        try
        {
            purchased.SetValueAndPublish(skin);
        }
        finally
        {
            granting = false;
        }
    }

    private void HandlePurchase()
    {
        if (!granting)
        {
            Charge();
        }

        UpdateSkinCost();
    }

    /// <remarks>
    /// The shop sells only what the balance covers; a purchase posted past it that the balance cannot cover is not
    /// charged at all, rather than sold for whatever coins are left.
    /// </remarks>
    private void Charge()
    {
        if (gameCurrency is null)
        {
            Log.Warning(Tag + "gameCurrency is not set; the purchase is not charged", this);
        }
        else if (!CheckCanBuy(PlayerSkinCost))
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, Tag + "A purchase of {0} was posted that the balance {1} cannot cover; it is not charged", PlayerSkinCost, gameCurrency.Value), this);
        }
        else
        {
            gameCurrency.Value -= PlayerSkinCost;
        }
    }

    private void UpdateSkinCost()
        => PlayerSkinCost = (float)skinCostStart + ((float)skinCostIncrease * (unlockedSkins?.list?.Count ?? 0));
}
