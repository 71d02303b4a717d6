namespace Vantorel.Engine.UI;

/// <summary>A clipboard that keeps its text in memory, for a run with no window and for tests.</summary>
public sealed class TextClipboard : IClipboard
{
    private string text = "";

    /// <inheritdoc />
    public string Text
    {
        get => text;
        set => text = value ?? "";
    }
}
