using R3;
using Vantorel.Engine.UI;
using Vantorel.Variables;

namespace Vantorel.Content.Interface;

/// <summary>A strip at the foot of the screen, over every window, saying that the progress could not be saved and why, until a save succeeds.</summary>
/// <remarks>It takes no touch, so the game goes on under it as before.</remarks>
internal sealed class SaveNotice : Component
{
    /// <summary>Why the progress could not be saved; empty while it is saved.</summary>
    public VariableSO<string>? saveProblem;

    /// <summary>The strip, shown only while there is a problem.</summary>
    public SceneObject? strip;

    /// <summary>The strip's text.</summary>
    public TextLabel? label;

    /// <summary>The text shown for a problem; "{0}" is the reason.</summary>
    public string format = "Progress could not be saved: {0}. It will be retried.";

    /// <summary>The text the notice shows now, empty while it is hidden.</summary>
    public string Shown => strip is { ActiveSelf: true } ? label?.Text ?? "" : "";

    /// <inheritdoc />
    protected override void OnStart()
    {
        Show();
        saveProblem?.Changed.Subscribe(this, static (_, notice) => notice.Show()).AddTo(this);
    }

    private void Show()
    {
        string reason = saveProblem;
        var problem = !string.IsNullOrEmpty(reason);
        if (problem)
        {
            label?.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, reason);
        }

        strip?.SetActive(problem);
    }
}
