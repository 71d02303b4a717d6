namespace Vantorel.Content.Levels.Finish;

/// <summary>One marked point of the finish line: the charge it stands for and the multiplier it pays.</summary>
public sealed record MultiplierPointData(float Percent, float Multiplier);
