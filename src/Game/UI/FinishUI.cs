using System.Globalization;
using R3;
using Vantorel.Data;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Tweening;
using Vantorel.Engine.UI;
using Vantorel.Variables;

namespace Vantorel.UI;

/// <summary>The level-complete screen: the coins the level earned and the number of the level just finished.</summary>
/// <remarks>It hides itself when it starts; content shows it at the end of a level. It changes none of the numbers it shows.</remarks>
public class FinishUI : UIWindow
{
    /// <summary>The number of completed levels.</summary>
    public FloatVariable? completedLevels;

    /// <summary>The run's score, posted when the finish multiplier is known.</summary>
    public PlayerScoreVariable? playerScoreMessage;

    /// <summary>The completed-level count the shown level number is counted from.</summary>
    public FloatVariable? loopFromLevel;

    /// <summary>The coins earned in the level.</summary>
    public TextLabel? totalCoins;

    /// <summary>The number of the level.</summary>
    public TextLabel? levelValue;

    /// <summary>Writes the score's total as it stands (not rounded) and, past the lead-in, the level number.</summary>
    public void HandleTexts()
    {
        totalCoins?.Text = Total(playerScoreMessage?.Value).ToString(CultureInfo.InvariantCulture);
        var level = (float)completedLevels - (float)loopFromLevel;
        if (level > 0f)
        {
            levelValue?.Text = level.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        Hide();
        MessageBroker.Receive<Variable>()
            .Of(playerScoreMessage)
            .Select(this, static (_, ui) => ui.playerScoreMessage!.Value)
            .Subscribe(this, static (score, ui) => ui.WriteOut(score))
            .AddTo(this);
    }

    /// <remarks>The total is written rounded to the nearest whole coin, halves to the even neighbour, on every step of a half-second tween.</remarks>
    private void WriteOut(PlayerScore? score)
    {
        if (score is null)
        {
            Log.Warning($"FinishUI on {Name}: a score was posted without a record", this);
            return;
        }

        var shown = Total(playerScoreMessage?.Value);
        Tween.To(() => shown, value => shown = value, score.Total, 0.5f)
            .SetTarget(this)
            .OnUpdate(() => totalCoins?.Text = MathF.Round(shown, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture));
    }

    private static float Total(PlayerScore? score) => score?.Total ?? 0f;
}
