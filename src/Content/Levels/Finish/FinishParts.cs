using Vantorel.Entities;

namespace Vantorel.Content.Levels.Finish;

/// <summary>What the finish build made: the fill that runs after the line, the multiplier of each marked point in order, and the line's volume.</summary>
internal sealed record FinishParts(FinishFillLine Fill, IReadOnlyList<float> Multipliers, TriggerObject Line);
