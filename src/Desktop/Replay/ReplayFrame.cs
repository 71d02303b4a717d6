using System.Text.Json.Serialization;
using Vantorel.Engine.Input;

namespace Vantorel.Desktop.Replay;

/// <summary>One stepped frame of a replay: its frame time, the window size and what the window reported to the input.</summary>
public sealed record ReplayFrame
{
    /// <summary>The frame time handed to the engine, in seconds.</summary>
    [JsonPropertyName("d")]
    public float Delta { get; init; }

    /// <summary>The window's width in pixels.</summary>
    [JsonPropertyName("w")]
    public float Width { get; init; }

    /// <summary>The window's height in pixels.</summary>
    [JsonPropertyName("h")]
    public float Height { get; init; }

    /// <summary>True when the level was restarted (the R key or the pause menu) before the frame.</summary>
    [JsonPropertyName("r")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public bool Restart { get; init; }

    /// <summary>The reports, each as [kind, x, y, code], in the order they were made.</summary>
    [JsonPropertyName("e")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public float[][]? Reports { get; init; }

    /// <summary>Makes this frame's reports on <paramref name="input"/>, window size first.</summary>
    public void ApplyTo(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        input.ScreenWidth = Width;
        input.ScreenHeight = Height;
        if (Reports is null)
        {
            return;
        }

        foreach (var report in Reports)
        {
            if (report is { Length: >= 1 } && Enum.IsDefined((InputReportKind)(int)report[0]))
            {
                new InputReport((InputReportKind)(int)report[0], At(report, 1), At(report, 2), (int)At(report, 3)).ApplyTo(input);
            }
        }
    }

    private static float At(float[] report, int index) => index < report.Length && float.IsFinite(report[index]) ? report[index] : 0f;
}
