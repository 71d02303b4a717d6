using R3;
using Vantorel.Engine.UI;
using Vantorel.Managers;

namespace Vantorel.Content.Interface;

// The reset row: progress starts afresh only when the player asks twice, the second press confirming the first.
internal sealed partial class SettingsUI
{
    /// <summary>The row's caption before it is pressed.</summary>
    public const string ResetCaption = "Reset progress";

    /// <summary>The row's caption after one press, asking for the second.</summary>
    public const string ConfirmResetCaption = "Tap again to reset";

    /// <summary>Starts progress afresh after a confirming second press.</summary>
    public Button? resetButton;

    /// <summary>Does the reset: moves the save aside and starts afresh, as a new installation does.</summary>
    public DataControllerSO? dataController;

    /// <summary>Raised once progress has been started afresh, for the windows and the level to follow the fresh save.</summary>
    public GameEvent? onProgressReset = new();

    private bool resetAsked;

    /// <summary>True between a first press of the reset row and its confirming second press.</summary>
    public bool ResetAsked => resetAsked;

    /// <summary>The first call asks for confirmation; the second resets the progress, as on a new installation, and raises <see cref="onProgressReset"/>.</summary>
    /// <remarks>Any other row, or closing the panel, withdraws the question.</remarks>
    public void RequestReset()
    {
        if (!resetAsked)
        {
            resetAsked = true;
            Refresh();
            return;
        }

        resetAsked = false;
        if (dataController?.ResetProgress() == true)
        {
            onProgressReset?.Invoke();
        }

        Refresh();
    }

    private void StartReset()
        => resetButton?.Clicked.Subscribe(this, static (_, panel) => panel.Press(panel.RequestReset)).AddTo(this);

    private void RefreshReset() => Caption(resetButton, resetAsked ? ConfirmResetCaption : ResetCaption);
}
