using Vantorel.Entities;

namespace Vantorel.Content.Levels.Finish;

/// <summary>What the finish build made: the fill that runs after the line, the multiplier of each marked point in order, the line's volume and the show that follows the character down the line.</summary>
internal sealed record FinishParts(FinishFillLine Fill, IReadOnlyList<float> Multipliers, TriggerObject Line, FinishShow Show);
