/*
 * Checks how a float variable is stepped up and down, where its lower limit applies and what it
 * reports. IncreaseBy and DecreaseBy assign the plain result first and then, if that lies below
 * minValue, assign minValue as well, so subscribers to Changed can see a value under the limit for
 * a moment. Direct assignment skips the limit. The starting amounts go into the value field, which
 * is set before anyone subscribes.
 */
using R3;
using Vantorel.Engine.Logging;
using Vantorel.Variables;

namespace Vantorel.Tests.Variables;

public sealed class FloatVariableTests : EngineTest
{
    /// <summary>
    /// The limit is tested on the result, whatever the direction: 1 increased by -2 passes through
    /// -1 and ends at 0, and 10 decreased by 4 with a limit of 7 passes through 6 and ends at 7. A
    /// result on or above the limit gives a single emission.
    /// </summary>
    public static TheoryData<float, float, bool, float, float[], float> Steps => new()
    {
        // start, amount, increase?, minValue, values seen on Changed, final value
        { 3f, 5f, false, 0f, [-2f, 0f], 0f },
        { 3f, 2f, false, 0f, [1f], 1f },
        { 3f, -2f, true, 0f, [1f], 1f },
        { 1f, -2f, true, 0f, [-1f, 0f], 0f },
        { 0f, 4f, true, 0f, [4f], 4f },
        { 10f, 4f, false, 7f, [6f, 7f], 7f },
        { -5f, 1f, true, -10f, [-4f], -4f },
        { 3f, -4f, false, 0f, [7f], 7f },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Step_ClampsToMinValueWithASecondEmission(float start, float amount, bool increase, float minValue, float[] seen, float final)
    {
        var charge = new FloatVariable { value = start, minValue = minValue };
        var values = new List<float>();
        var increased = new List<float>();
        var decreased = new List<float>();
        // Reading the variable inside the handler records what a subscriber would find at that
        // moment, including the value below the limit.
        charge.Changed.Subscribe(_ => values.Add(charge.Value));
        charge.Increased.Subscribe(increased.Add);
        charge.Decreased.Subscribe(decreased.Add);

        if (increase)
        {
            charge.IncreaseBy(amount);
        }
        else
        {
            charge.DecreaseBy(amount);
        }

        Assert.Equal(seen, values);
        Assert.Equal(final, charge.Value);
        // Increased and Decreased carry the amount asked for, not the distance moved: 3 decreased
        // by 5 reports 5 although the value drops by 3. The method called picks the stream, so
        // increasing by -2 still reports on Increased.
        float[] requested = [amount];
        Assert.Equal(increase ? requested : [], increased);
        Assert.Equal(increase ? [] : requested, decreased);
    }

    [Fact]
    public void AssigningBelowMinValue_IsNotClamped()
    {
        var coins = new FloatVariable { minValue = 0f };

        coins.Value = -5f;

        Assert.Equal(-5f, coins.Value);
    }

    [Fact]
    public void StepByVariable_ReadsItsValueAndAMissingOneCountsAsZero()
    {
        var balance = new FloatVariable { value = 10f };
        var price = new FloatVariable { value = 4f };

        balance.DecreaseBy(price);
        // The cast selects the overload that takes a variable. A missing one adds zero, so 10 - 4
        // stays at 6.
        balance.IncreaseBy((FloatVariable?)null);

        Assert.Equal(6f, balance.Value);
    }

    [Theory]
    [InlineData(true, "coins increased by 2.5 = 5.5")]
    [InlineData(false, "coins decreased by 2.5 = 0.5")]
    public void Debug_LogsTheStepAfterTheAssignment(bool increase, string line)
    {
        var coins = new FloatVariable { Name = "coins", value = 3f, debug = true };
        using var log = Log.Capture();

        if (increase)
        {
            coins.IncreaseBy(2.5f);
        }
        else
        {
            coins.DecreaseBy(2.5f);
        }

        // With debug on, the assignment inside the step writes its own line too, so the step's
        // line is looked up as the last entry.
        Assert.Equal(line, log.Entries[^1].Message);
        Assert.Same(coins, log.Entries[^1].Context);
    }
}
