using System.Globalization;
using R3;
using Vantorel.Data;
using Vantorel.Engine.UI;
using Vantorel.Variables;

namespace Vantorel.Content.Interface;

/// <summary>Writes on the finish screen the sum that the run pays: (finish coins + coins picked up) × the multiplier reached = the total.</summary>
internal sealed class ScoreSum : Component
{
    /// <summary>The run's score, posted when the multiplier is known.</summary>
    public PlayerScoreVariable? playerScore;

    /// <summary>The line the sum is written into.</summary>
    public TextLabel? label;

    /// <summary>The sum of <paramref name="score"/>, for example "(50 + 23) × 3 = 219".</summary>
    public static string Of(PlayerScore score)
    {
        ArgumentNullException.ThrowIfNull(score);
        return string.Format(CultureInfo.InvariantCulture, "({0} + {1}) × {2} = {3}", score.finishCoins, score.coins, score.finishMults, score.Total);
    }

    /// <inheritdoc />
    protected override void OnStart()
        => MessageBroker.Receive<Variable>().Of(playerScore)
            .Subscribe(this, static (_, sum) => sum.Write())
            .AddTo(this);

    private void Write()
    {
        if (playerScore?.Value is { } score)
        {
            label?.Text = Of(score);
        }
    }
}
