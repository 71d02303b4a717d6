using System.Globalization;
using R3;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.UI;

namespace Vantorel.Variables.Utility;

/// <summary>Shows a number variable as text on a screen label, a world label or both, each time the variable is assigned.</summary>
/// <remarks>
/// It subscribes at start and ends with its object; the value held at start is not shown until the next assignment. The
/// number is written in the invariant culture, so 2.5 reads "2.5" on every machine, and zero always reads "0", never "-0".
/// </remarks>
public class TextFromVariable : Component
{
    /// <summary>The screen label written; may be none.</summary>
    public TextLabel? text;

    /// <summary>The world label written; may be none.</summary>
    public Text3D? text3D;

    /// <summary>The number shown.</summary>
    public FloatVariable? floatVariable;

    /// <summary>Round to the nearest whole number, halves to the even neighbour, before showing.</summary>
    public bool round;

    /// <summary>Text placed before the number.</summary>
    public string? before;

    /// <summary>Text placed after the number.</summary>
    public string? after;

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (floatVariable is null)
        {
            Log.Warning($"TextFromVariable on {Name} has no variable to show", this);
            return;
        }

        floatVariable.Changed.Subscribe(this, static (_, self) => self.Show()).AddTo(this);
    }

    private void Show()
    {
        var value = floatVariable!.Value;
        if (round)
        {
            value = MathF.Round(value, MidpointRounding.ToEven);
        }

        // A small negative number rounds to minus zero, which would read "-0".
        if (value == 0f)
        {
            value = 0f;
        }

        var shown = string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}", before, value, after);
        if (EngineObject.IsAlive(text))
        {
            text!.Text = shown;
        }

        if (EngineObject.IsAlive(text3D))
        {
            text3D!.Text = shown;
        }
    }
}
