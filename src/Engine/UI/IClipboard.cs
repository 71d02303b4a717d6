namespace Vantorel.Engine.UI;

/// <summary>Where text fields copy text to and paste it from: the system's clipboard in a window, a plain string in tests.</summary>
public interface IClipboard
{
    /// <summary>The text on the clipboard; empty when it holds none.</summary>
    string Text { get; set; }
}
