using Vantorel.Content.Assets;

namespace Vantorel.Content.Tests.Assets;

public sealed class MessagesDocumentTests : EngineFixture
{
    /// <summary>Set to 1 to write the document afresh from the message table instead of checking it.</summary>
    private const string WriteVariable = "VANTOREL_WRITE_DOCS";

    [Fact]
    public void MessagesDocument_IsTheMessageTableWrittenOut()
    {
        var expected = MessagesDocument.Write(new GameAssets());
        var path = Path.Combine(RepositoryRoot(), MessagesDocument.RelativePath);
        if (Environment.GetEnvironmentVariable(WriteVariable) == "1")
        {
            File.WriteAllText(path, expected);
        }

        Assert.True(File.Exists(path), $"{path} is missing; write it with {WriteVariable}=1");
        var written = File.ReadAllText(path).ReplaceLineEndings("\n");
        Assert.True(written == expected, $"{path} no longer matches the message table; rewrite it with {WriteVariable}=1 dotnet test tests/Content.Tests -c Release --filter MessagesDocument");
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
