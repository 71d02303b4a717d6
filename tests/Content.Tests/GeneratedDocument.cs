namespace Vantorel.Content.Tests;

/// <summary>Checks a document written from the game's own tables against the copy in the repository, or writes it afresh.</summary>
internal static class GeneratedDocument
{
    /// <summary>Set to 1 to write the documents afresh instead of checking them.</summary>
    public const string WriteVariable = "VANTOREL_WRITE_DOCS";

    /// <summary>Fails when the file at <paramref name="relativePath"/> is not <paramref name="expected"/>; with <see cref="WriteVariable"/> set, writes it first.</summary>
    /// <param name="relativePath">The document, from the repository's root.</param>
    /// <param name="expected">The document as the tables write it.</param>
    /// <param name="what">What it is written from, for the failure's message.</param>
    /// <param name="filter">The test filter that rewrites the document, for the failure's message.</param>
    public static void Check(string relativePath, string expected, string what, string filter)
    {
        var path = Path.Combine(RepositoryRoot(), relativePath);
        if (Environment.GetEnvironmentVariable(WriteVariable) == "1")
        {
            File.WriteAllText(path, expected);
        }

        Assert.True(File.Exists(path), $"{path} is missing; write it with {WriteVariable}=1");
        var written = File.ReadAllText(path).ReplaceLineEndings("\n");
        Assert.True(written == expected, $"{path} no longer matches {what}; rewrite it with {WriteVariable}=1 dotnet test tests/Content.Tests -c Release --filter {filter}");
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Vantorel.sln")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException($"No Vantorel.sln above {AppContext.BaseDirectory}");
    }
}
