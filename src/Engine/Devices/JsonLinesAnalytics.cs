using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Storage;

namespace Vantorel.Engine.Devices;

/// <summary>The default analytics: one JSON object a line, appended to "analytics.jsonl" in the data folder.</summary>
/// <remarks>
/// Each line holds "event", "time" (UTC, ISO 8601), "level" and, for a finish, "success", "score" and "properties".
/// A line is appended in one write and flushed to disk, so a crash can cost at most the last line; rewriting the whole
/// file for every event would grow with the file. The writes go through the engine's writer, in the background when it
/// writes there. A write that fails logs a warning and the game goes on.
/// Without a folder given, the data folder is looked up at each event, so the engine's data folder option holds.
/// </remarks>
public sealed class JsonLinesAnalytics : IAnalytics
{
    /// <summary>The name of the file the events go to.</summary>
    public const string FileName = "analytics.jsonl";

    private readonly string? folder;
    private readonly TimeProvider clock;
    private readonly StorageWriter writer;
    private readonly ArrayBufferWriter<byte> buffer = new(256);

    /// <summary>Creates the back end, writing to <paramref name="folder"/> (the data folder when none) through <paramref name="writer"/> (at once when none) and stamping events from <paramref name="clock"/> (the system clock when none).</summary>
    public JsonLinesAnalytics(string? folder = null, TimeProvider? clock = null, StorageWriter? writer = null)
    {
        this.folder = string.IsNullOrWhiteSpace(folder) ? null : Path.GetFullPath(folder);
        this.clock = clock ?? TimeProvider.System;
        this.writer = writer ?? new StorageWriter(background: false);
    }

    /// <summary>The file the next event goes to.</summary>
    public string FilePath => Path.Combine(folder ?? AppPaths.PersistentData, FileName);

    /// <inheritdoc />
    public void GameStarted(string level) => Append(AnalyticsEvent.GameStartedName, level, null, 0f, null);

    /// <inheritdoc />
    public void GameFinished(bool success, float score, string level, IReadOnlyDictionary<string, string>? properties = null)
        => Append(AnalyticsEvent.GameFinishedName, level, success, score, properties ?? AnalyticsEvent.NoProperties);

    private void Append(string name, string? level, bool? success, float score, IReadOnlyDictionary<string, string>? properties)
    {
        buffer.Clear();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("event", name);
            json.WriteString("time", clock.GetUtcNow().UtcDateTime.ToString("O", CultureInfo.InvariantCulture));
            json.WriteString("level", level ?? "");
            if (success is { } won)
            {
                json.WriteBoolean("success", won);
                if (float.IsFinite(score))
                {
                    json.WriteNumber("score", score);
                }
                else
                {
                    json.WriteNull("score");
                }
            }

            if (properties is not null)
            {
                json.WriteStartObject("properties");
                foreach (var (key, value) in properties)
                {
                    json.WriteString(key, value);
                }

                json.WriteEndObject();
            }

            json.WriteEndObject();
        }

        buffer.Write("\n"u8);
        var path = FilePath;
        writer.AppendLine(path, buffer.WrittenSpan.ToArray(), failure =>
        {
            if (failure is not null)
            {
                Log.Warning($"Analytics could not write {name} to {path}: {failure.Message}");
            }
        });
    }
}
