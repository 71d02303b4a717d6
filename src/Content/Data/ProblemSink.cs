using System.Globalization;

namespace Vantorel.Content.Data;

/// <summary>Collects the problems found in one file: the first <see cref="MaxListed"/> in full, the rest only counted.</summary>
/// <remarks>
/// A damaged file can hold millions of problems (two thousand copies of one gate overlap pairwise); past the first ones a
/// designer learns nothing more from them, so they end in one line saying how many more there were.
/// </remarks>
internal sealed class ProblemSink(string file)
{
    /// <summary>The most problems of one file listed one by one.</summary>
    public const int MaxListed = 50;

    private readonly List<ContentProblem> problems = [];
    private long unlisted;
    private bool unlistedError;
    private IReadOnlyList<ContentProblem>? all;

    public string File { get; } = file;

    /// <summary>The problems listed, followed, when some were only counted, by one problem that says how many.</summary>
    public IReadOnlyList<ContentProblem> Problems => all ??= unlisted == 0 ? [.. problems] : [.. problems, Unlisted()];

    public long ErrorCount { get; private set; }

    public bool HasErrors => ErrorCount > 0;

    /// <summary>How many more problems are listed one by one; past them a problem is only counted.</summary>
    public int Room => MaxListed - problems.Count;

    public void Error(int line, string field, string message)
    {
        ErrorCount++;
        Add(new ContentProblem(File, line, field, message));
    }

    public void Warning(int line, string field, string message)
        => Add(new ContentProblem(File, line, field, message, ProblemSeverity.Warning));

    /// <summary>Counts errors found past the listed ones, without the cost of describing each.</summary>
    public void CountErrors(long count)
    {
        ErrorCount += count;
        unlisted += count;
        unlistedError |= count > 0;
        all = null;
    }

    /// <summary>Counts warnings found past the listed ones, without the cost of describing each.</summary>
    public void CountWarnings(long count)
    {
        unlisted += count;
        all = null;
    }

    private void Add(ContentProblem problem)
    {
        all = null;
        if (problems.Count < MaxListed)
        {
            problems.Add(problem);
            return;
        }

        unlisted++;
        unlistedError |= problem.IsError;
    }

    private ContentProblem Unlisted()
    {
        var what = unlisted == 1 ? "problem" : "problems";
        var message = string.Create(CultureInfo.InvariantCulture, $"and {unlisted} more {what} (only the first {MaxListed} of a file are listed)");
        return new ContentProblem(File, 0, "", message, unlistedError ? ProblemSeverity.Error : ProblemSeverity.Warning);
    }
}
