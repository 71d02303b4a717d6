using System.Globalization;
using R3;
using Vantorel.Content.Assets;
using Vantorel.Engine.Storage;
using Vantorel.Engine.UI;

namespace Vantorel.Content.Interface;

// The comfort rows: UI size, effects volume, reduced motion and high contrast. Each takes effect at once through its
// variable; the preferences are written at once for a switch, and for the effects slider when it rests or the panel closes.
internal sealed partial class SettingsUI
{
    /// <summary>The UI sizes the size button steps through, in order.</summary>
    /// <remarks>The windows keep to the canvas's actual size, so every step leaves them whole on a portrait or a wide window.</remarks>
    public static readonly float[] uiScaleSteps = [0.9f, 1f, 1.1f, 1.25f, 1.5f];

    /// <summary>The registry whose comfort options (UI size, effects volume, reduced motion, high contrast) the panel sets.</summary>
    public GameAssets? comfort;

    /// <summary>Where the comfort options are saved.</summary>
    public Preferences? preferences;

    /// <summary>Steps the UI size.</summary>
    public Button? uiScaleButton;

    /// <summary>Switches reduced motion.</summary>
    public Button? motionButton;

    /// <summary>Switches the high-contrast palette.</summary>
    public Button? contrastButton;

    /// <summary>Sets the effects volume.</summary>
    public Slider? effectsSlider;

    /// <summary>Shows the effects volume as a percentage.</summary>
    public TextLabel? effectsText;

    /// <summary>Moves the UI size to the next step, from the largest back to the smallest, and saves.</summary>
    /// <remarks>A stored size between two steps moves to the next larger step.</remarks>
    public void StepUIScale()
    {
        if (comfort is null)
        {
            return;
        }

        var next = uiScaleSteps[0];
        foreach (var step in uiScaleSteps)
        {
            if (step > comfort.uiScale.Value + 0.001f)
            {
                next = step;
                break;
            }
        }

        comfort.uiScale.Value = next;
        Refresh();
        SaveComfort();
    }

    /// <summary>Switches reduced motion on or off and saves.</summary>
    public void ToggleReducedMotion()
    {
        if (comfort is not null)
        {
            comfort.reducedMotion.Value = !comfort.reducedMotion.Value;
        }

        Refresh();
        SaveComfort();
    }

    /// <summary>Switches the high-contrast palette on or off and saves.</summary>
    public void ToggleHighContrast()
    {
        if (comfort is not null)
        {
            comfort.highContrast.Value = !comfort.highContrast.Value;
        }

        Refresh();
        SaveComfort();
    }

    private void StartComfort()
    {
        OnClick(uiScaleButton, static panel => panel.Press(panel.StepUIScale));
        OnClick(motionButton, static panel => panel.Press(panel.ToggleReducedMotion));
        OnClick(contrastButton, static panel => panel.Press(panel.ToggleHighContrast));
        if (effectsSlider is not null)
        {
            effectsSlider.SetValueWithoutNotify(comfort?.effectsVolume.Value ?? 1f);
            effectsSlider.ValueChanged.Subscribe(this, static (volume, panel) => panel.SetEffectsVolume(volume)).AddTo(this);
            effectsSlider.ValueChanged.Debounce(volumeSaveDelay).Subscribe(this, static (_, panel) => panel.SaveComfort()).AddTo(this);
        }
    }

    private void OnClick(Button? button, Action<SettingsUI> action)
    {
        button?.Clicked.Subscribe((panel: this, action), static (_, s) => s.action(s.panel)).AddTo(this);
    }

    private void SetEffectsVolume(float volume)
    {
        comfort?.effectsVolume.Value = Math.Clamp(volume, 0f, 1f);
        Refresh();
    }

    private void RefreshComfort()
    {
        if (comfort is null)
        {
            return;
        }

        Caption(uiScaleButton, string.Format(CultureInfo.InvariantCulture, "UI size: {0}%", MathF.Round(comfort.uiScale.Value * 100f)));
        Caption(motionButton, comfort.reducedMotion.Value ? "Reduced motion: on" : "Reduced motion: off");
        Caption(contrastButton, comfort.highContrast.Value ? "High contrast: on" : "High contrast: off");
        var effects = comfort.effectsVolume.Value;
        effectsSlider?.SetValueWithoutNotify(effects);
        effectsText?.Text = string.Format(CultureInfo.InvariantCulture, "Effects {0}%", MathF.Round(effects * 100f, MidpointRounding.ToEven));
    }

    private void SaveComfort()
    {
        if (comfort is not null && preferences is not null)
        {
            comfort.SaveComfort(preferences);
        }
    }
}
