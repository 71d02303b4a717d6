/*
 * Checks how the currency label follows the balance over time. A change waits half a second and
 * then counts up over another half second, whereas the starting balance appears at once. The tests
 * step the engine to chosen moments on that timeline and read the label's text, including when two
 * changes overlap. StartDisplay sets the balance and wires the variable before the display starts,
 * so the first value is not treated as a change.
 */
using Vantorel.UI;
using Vantorel.Variables;

namespace Vantorel.Tests.UI;

public sealed class CurrencyUITests : UITest
{
    private readonly FloatVariable currency = new() { Name = "gameCurrency" };

    private CurrencyUI StartDisplay(float balance)
    {
        currency.Value = balance;
        var ui = DefaultLook.Currency();
        ui.currency = currency;
        return Start(ui);
    }

    /// <summary>
    /// Parsing fails on anything but a whole number, so each reading also checks the label's
    /// format.
    /// </summary>
    private int Shown(CurrencyUI ui) => int.Parse(ui.coinsValue!.Text, System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void AtStart_ShowsTheBalanceAtOnce()
    {
        var ui = StartDisplay(120f);

        Engine.StepFrames(1);

        Assert.Equal(120, Shown(ui));
    }

    [Fact]
    public void ANewBalance_IsShownHalfASecondLateAndCountedToInHalfASecond()
    {
        var ui = StartDisplay(100f);
        Engine.StepSeconds(1f);
        Assert.Equal(100, Shown(ui));

        currency.Value = 150f;
        Engine.StepSeconds(0.5f);
        Assert.Equal(100, Shown(ui));
        // At 0.75 s the count, which began at 0.5 s, is halfway and must lie strictly between the
        // two balances.
        Engine.StepSeconds(0.25f);
        Assert.InRange(Shown(ui), 101, 149);
        Engine.StepSeconds(0.25f);

        Assert.Equal(150, Shown(ui));
    }

    [Fact]
    public void AFractionalBalance_IsShownTruncated()
    {
        var ui = StartDisplay(99.9f);

        Engine.StepSeconds(0.5f);

        // Rounding would show 100 here.
        Assert.Equal("99", ui.coinsValue!.Text);
    }

    [Fact]
    public void TwoChangesCloseTogether_GiveTwoCountsTheLaterOneFinishingLast()
    {
        var ui = StartDisplay(0f);
        Engine.StepSeconds(1f);

        currency.Value = 100f;
        Engine.StepSeconds(0.2f);
        currency.Value = 200f;
        // The changes at 0 s and 0.2 s start counts at 0.5 s and 0.7 s, so at 0.5 s the label has
        // not moved yet.
        Engine.StepSeconds(0.3f);
        Assert.Equal(0, Shown(ui));
        Engine.StepSeconds(0.5f);
        // At 1.0 s the first count is over, but the second runs until 1.2 s and keeps the label
        // short of 200.
        Assert.InRange(Shown(ui), 150, 199);
        Engine.StepSeconds(0.2f);

        Assert.Equal(200, Shown(ui));
    }

    [Fact]
    public void ACount_HeadsForTheBalanceAtTheMomentItStarts()
    {
        var ui = StartDisplay(0f);
        Engine.StepSeconds(1f);

        currency.Value = 100f;
        Engine.StepSeconds(0.2f);
        currency.Value = 1000f;
        // This is 0.65 s after the first change. A count heading for the old target could not pass
        // 100, hence the lower bound of 101.
        Engine.StepSeconds(0.45f);

        // Only the first count runs yet; it began when the balance was already 1000.
        Assert.InRange(Shown(ui), 101, 999);
        Engine.StepSeconds(1f);
        Assert.Equal(1000, Shown(ui));
    }

    [Fact]
    public void ASlowCount_RewritesTheLabelOnlyWhenTheShownNumberMoves()
    {
        // Two coins over half a second: most frames of the count show the number of the frame before.
        var ui = StartDisplay(1000f);
        Engine.StepSeconds(1f);
        currency.Value = 1002f;
        Engine.StepSeconds(0.5f);
        var writes = new List<string>();
        // Forty frames are about 0.67 s at 60 frames a second, enough to cover the whole
        // half-second count.
        for (var frame = 0; frame < 40; frame++)
        {
            var before = ui.coinsValue!.Text;
            Engine.StepFrames(1);
            // Comparing references also catches a label rewritten with an equal but newly made
            // string, which comparing text would miss.
            if (!ReferenceEquals(before, ui.coinsValue.Text))
            {
                writes.Add(ui.coinsValue.Text);
            }
        }

        Assert.Equal(["1001", "1002"], writes);
    }
}
