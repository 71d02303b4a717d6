namespace Vantorel.Content.Levels.Character;

/// <summary>A short text the character calls out as something happens to it: a wall passed, or why a wall stopped it.</summary>
/// <param name="Text">What it calls out.</param>
/// <param name="Color">The colour it is shown in.</param>
public sealed record CharacterShout(string Text, Engine.Color Color);
