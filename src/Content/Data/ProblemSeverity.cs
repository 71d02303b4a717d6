namespace Vantorel.Content.Data;

/// <summary>How bad a problem found in a content file is.</summary>
public enum ProblemSeverity
{
    /// <summary>The file is used, but something in it looks unintended.</summary>
    Warning,

    /// <summary>The value fell back to its default, or the level is left out.</summary>
    Error,
}
