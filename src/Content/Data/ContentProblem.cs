using System.Globalization;

namespace Vantorel.Content.Data;

/// <summary>One thing wrong in a content file: where it is, which field, and what is wrong.</summary>
/// <param name="File">The file as the reader was given it, for example "content/levels/02.yaml".</param>
/// <param name="Line">The line in the file, from 1; 0 when the problem is about the whole file.</param>
/// <param name="Field">The field's path, for example "gates[1].amount"; empty for the whole file.</param>
/// <param name="Message">What is wrong, in words a level designer reads.</param>
/// <param name="Severity">Whether the file or value is still used.</param>
public sealed record ContentProblem(string File, int Line, string Field, string Message, ProblemSeverity Severity = ProblemSeverity.Error)
{
    /// <summary>True for an error.</summary>
    public bool IsError => Severity == ProblemSeverity.Error;

    /// <summary>The problem as one log line: "file:line: field: message".</summary>
    public override string ToString()
    {
        var place = Line > 0 ? string.Create(CultureInfo.InvariantCulture, $"{File}:{Line}") : File;
        return Field.Length > 0 ? $"{place}: {Field}: {Message}" : $"{place}: {Message}";
    }
}
