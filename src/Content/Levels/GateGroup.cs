namespace Vantorel.Content.Levels;

/// <summary>Gates that stand side by side, of which a player walks through one at most.</summary>
/// <param name="At">Where the first of them stands, in units from the start.</param>
/// <param name="Best">The most charge one of them gives; 0 when all of them are bad.</param>
public readonly record struct GateGroup(float At, int Best);
