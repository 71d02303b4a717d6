using R3;
using Vantorel.Engine.UI;
using Vantorel.Variables;

namespace Vantorel.Content.Interface;

/// <summary>Writes why the last run failed into the game-over panel's title and the line under it.</summary>
internal sealed class FailureReason : Component
{
    /// <summary>Why the wall that ended the run still stood.</summary>
    public VariableSO<WallMiss?>? wallMissed;

    /// <summary>The panel's title.</summary>
    public TextLabel? title;

    /// <summary>The line under the title.</summary>
    public TextLabel? advice;

    /// <inheritdoc />
    protected override void OnStart()
        => wallMissed?.Changed.Subscribe(this, static (_, reason) => reason.Write()).AddTo(this);

    private void Write()
    {
        if (wallMissed?.Value is not { } miss)
        {
            return;
        }

        title?.Text = miss.Title;
        advice?.Text = miss.Advice;
    }
}
