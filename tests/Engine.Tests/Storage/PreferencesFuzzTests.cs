/*
 * Loads many damaged variants of one good preferences file and checks that none makes the
 * constructor throw. FuzzMutator supplies the damaged bytes and a description of the damage for
 * the failure message. Each pass starts from a folder cleared of earlier preferences files, and
 * the captured log then decides which outcome is required.
 */
using System.Text;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Storage;

namespace Vantorel.Engine.Tests.Storage;

/// <summary>Damaged preferences files: each one loads, and each one that is not read is kept aside as it was.</summary>
[Trait("Category", "Fuzz")]
public sealed class PreferencesFuzzTests : EngineFixture
{
    private const string Good = """
        {
          "Ints": {
            "freshInstall": 1,
            "musicVolume": 7
          },
          "Strings": {
            "name": "Ada"
          }
        }
        """;

    [Fact]
    public void DamagedPreferences_Load_AndEveryUnreadOneIsKeptAsItWas()
    {
        // The fixed seed makes case i the same on each run, so a reported case can be repeated.
        var mutator = new FuzzMutator(Encoding.UTF8.GetBytes(Good), 2025);
        var count = FuzzMutator.Count(bounded: 300);
        var path = Path.Combine(DataFolder, Preferences.FileName);
        Directory.CreateDirectory(DataFolder);

        for (var i = 0; i < count; i++)
        {
            var bytes = mutator.Case(i, out var what);
            // The pattern also matches the ".bad-" copies, so the count below sees only this
            // case's copy.
            foreach (var file in Directory.GetFiles(DataFolder, Preferences.FileName + "*"))
            {
                File.Delete(file);
            }

            File.WriteAllBytes(path, bytes);
            using var log = Log.Capture();

            var thrown = Record.Exception(() => new Preferences(DataFolder));

            Assert.True(thrown is null, $"{what}: {thrown}");
            // Some damage leaves a file that still loads, such as a changed letter inside a
            // string. A warning means the file was rejected and must be kept aside. Without one,
            // it must remain where it was.
            if (log.Of(LogLevel.Warning).Any())
            {
                var kept = Directory.GetFiles(DataFolder, Preferences.FileName + ".bad-*");
                Assert.True(kept.Length == 1 && bytes.AsSpan().SequenceEqual(File.ReadAllBytes(kept[0])), $"{what}: the unread file is kept as it was");
            }
            else
            {
                Assert.True(File.Exists(path), $"{what}: a file read is left in place");
            }
        }
    }
}
