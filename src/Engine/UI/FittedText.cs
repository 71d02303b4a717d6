using System.Numerics;

namespace Vantorel.Engine.UI;

/// <summary>How a label's text is set in its box: the letter height, whether lines break between words, and the block it fills.</summary>
/// <param name="FontSize">The letter height in reference units.</param>
/// <param name="Wrap">True when lines break between words to keep within the box's width.</param>
/// <param name="Size">The block the text fills, in reference units: its widest line by its lines' height.</param>
public readonly record struct FittedText(float FontSize, bool Wrap, Vector2 Size);
