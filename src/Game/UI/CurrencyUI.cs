using System.Globalization;
using R3;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Tweening;
using Vantorel.Engine.UI;
using Vantorel.Variables;

namespace Vantorel.UI;

/// <summary>Shows the coin balance, counting up or down to each new balance half a second after it changes.</summary>
/// <remarks>The shown number follows the balance 0.5 s late, plus the 0.5 s of the count; it changes nothing itself.</remarks>
public class CurrencyUI : UIWindow
{
    private static readonly TimeSpan countDelay = TimeSpan.FromSeconds(0.5);

    /// <summary>The coin balance.</summary>
    public FloatVariable? currency;

    /// <summary>Shows the balance.</summary>
    public TextLabel? coinsValue;

    private int coins;
    private int written = int.MinValue;

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (currency is null)
        {
            Log.Warning($"CurrencyUI on {Name} has no currency variable to show", this);
            return;
        }

        coins = (int)currency.Value;
        Count();
        Observable.EveryValueChanged(currency, static balance => balance.Value)
            .Delay(countDelay)
            .Subscribe(this, static (_, ui) => ui.Count())
            .AddTo(this);
    }

    /// <remarks>A count that starts while another runs starts from the number shown now; the newer one wins each frame.</remarks>
    private void Count()
    {
        Tween.To(() => coins, value => coins = value, (int)(float)currency, 0.5f)
            .SetTarget(this)
            .OnUpdate(Write);
    }

    private void Write()
    {
        // The label is only rewritten when the number moved, so a long count makes no garbage between steps.
        if (coins == written || coinsValue is null)
        {
            return;
        }

        written = coins;
        coinsValue.Text = coins.ToString(CultureInfo.InvariantCulture);
    }
}
