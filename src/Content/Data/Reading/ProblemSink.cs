/*
 * Gathers the problems of one file in the order they are reported and counts the errors, so that a
 * reader can compare ErrorCount before and after a step to see whether it failed.
 */
namespace Vantorel.Content.Data.Reading;

/// <summary>Collects the problems found in one file.</summary>
internal sealed class ProblemSink(string file)
{
    private readonly List<ContentProblem> problems = [];

    public string File { get; } = file;

    public IReadOnlyList<ContentProblem> Problems => problems;

    public int ErrorCount { get; private set; }

    public bool HasErrors => ErrorCount > 0;

    public void Error(int line, string field, string message)
    {
        problems.Add(new ContentProblem(File, line, field, message));
        ErrorCount++;
    }

    /// <summary>
    /// Leaves ErrorCount alone, so warnings do not reject a file.
    /// </summary>
    public void Warning(int line, string field, string message)
        => problems.Add(new ContentProblem(File, line, field, message, ProblemSeverity.Warning));
}
