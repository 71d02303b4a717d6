namespace Vantorel.Editor.Editing;

/// <summary>Runs the loader's reading and layout checks on a level's text, without logging, and names each problem's element.</summary>
internal static class LevelCheck
{
    /// <summary>The problems the loader would report for <paramref name="text"/>, and the level it would read (null when it has an error).</summary>
    public static (LevelData? Level, IReadOnlyList<EditorProblem> Problems) Run(string text, string file, GameSettings settings)
    {
        var sink = new ProblemSink(file);
        var level = YamlText.Parse(text, sink) is { } node ? LevelReader.Read(node, file, settings, sink) : null;
        var problems = new List<EditorProblem>(sink.Problems.Count);
        foreach (var problem in sink.Problems)
        {
            var (element, field) = LevelElements.Parse(problem.Field);
            problems.Add(new EditorProblem(element, field, problem.Message, problem.IsError));
        }

        return (level, problems);
    }
}
