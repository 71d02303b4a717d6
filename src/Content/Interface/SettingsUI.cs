using System.Globalization;
using R3;
using Vantorel.Engine.UI;
using Vantorel.UI;
using Vantorel.Variables;

namespace Vantorel.Content.Interface;

/// <summary>The settings panel: the sound and vibration switches and the master volume, saved with the player's data, the comfort options, saved in the preferences, and the row that starts progress afresh.</summary>
/// <remarks>
/// A switch is saved at once; the volume is saved half a second after the slider last moved, and again when the panel
/// closes, so a drag writes the save file once rather than every frame. The panel hides itself when it starts.
/// </remarks>
internal sealed partial class SettingsUI : UIWindow
{
    private static readonly TimeSpan volumeSaveDelay = TimeSpan.FromSeconds(0.5);

    /// <summary>Whether the sound is off.</summary>
    public BoolVariable? soundMuted;

    /// <summary>Whether vibration is on.</summary>
    public BoolVariable? tapticActive;

    /// <summary>The master volume, 0 to 1.</summary>
    public FloatVariable? soundVolume;

    /// <summary>Posted when a setting has changed, so the settings are saved with the rest of the player's data.</summary>
    public Variable? settingsChanged;

    /// <summary>Posted on every press of the panel's buttons.</summary>
    public Variable? buttonPressed;

    /// <summary>Switches the sound.</summary>
    public Button? soundButton;

    /// <summary>Switches vibration.</summary>
    public Button? hapticsButton;

    /// <summary>Sets the master volume.</summary>
    public Slider? volumeSlider;

    /// <summary>Shows the volume as a percentage.</summary>
    public TextLabel? volumeText;

    /// <summary>Closes the panel.</summary>
    public Button? closeButton;

    /// <summary>Shows the panel with the settings as they stand.</summary>
    public override void Show()
    {
        Refresh();
        base.Show();
    }

    /// <summary>Hides the panel and saves.</summary>
    public override void Hide()
    {
        resetAsked = false;
        base.Hide();
        Save();
    }

    /// <summary>Switches the sound on or off and saves.</summary>
    public void ToggleSound()
    {
        soundMuted?.Value = !(soundMuted?.Value ?? false);
        Refresh();
        Save();
    }

    /// <summary>Switches vibration on or off and saves.</summary>
    public void ToggleHaptics()
    {
        tapticActive?.Value = !(tapticActive?.Value ?? true);
        Refresh();
        Save();
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        content?.SetActive(false);
        soundButton?.Clicked.Subscribe(this, static (_, panel) => panel.Press(panel.ToggleSound)).AddTo(this);
        hapticsButton?.Clicked.Subscribe(this, static (_, panel) => panel.Press(panel.ToggleHaptics)).AddTo(this);
        closeButton?.Clicked.Subscribe(this, static (_, panel) => panel.Press(panel.Hide)).AddTo(this);
        if (volumeSlider is not null)
        {
            volumeSlider.SetValueWithoutNotify(soundVolume?.Value ?? 1f);
            volumeSlider.ValueChanged.Subscribe(this, static (volume, panel) => panel.SetVolume(volume)).AddTo(this);
            volumeSlider.ValueChanged.Debounce(volumeSaveDelay).Subscribe(this, static (_, panel) => panel.Save()).AddTo(this);
        }

        StartComfort();
        StartReset();
        Refresh();
    }

    private void Press(Action action)
    {
        buttonPressed?.Publish();
        if (action != RequestReset)
        {
            resetAsked = false;
        }

        action();
    }

    private void SetVolume(float volume)
    {
        soundVolume?.Value = Math.Clamp(volume, 0f, 1f);
        Refresh();
    }

    private void Refresh()
    {
        Caption(soundButton, (soundMuted?.Value ?? false) ? "Sound: off" : "Sound: on");
        Caption(hapticsButton, (tapticActive?.Value ?? true) ? "Vibration: on" : "Vibration: off");
        var volume = soundVolume?.Value ?? 1f;
        volumeSlider?.SetValueWithoutNotify(volume);
        volumeText?.Text = string.Format(CultureInfo.InvariantCulture, "Volume {0}%", MathF.Round(volume * 100f, MidpointRounding.ToEven));
        RefreshComfort();
        RefreshReset();
    }

    private void Save()
    {
        settingsChanged?.Publish();
        SaveComfort();
    }

    private static void Caption(Button? button, string text)
    {
        if (button?.SceneObject.GetComponentInChildren<TextLabel>(includeInactive: true) is { } label)
        {
            label.Text = text;
        }
    }
}
