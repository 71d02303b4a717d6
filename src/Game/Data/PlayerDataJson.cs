using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Vantorel.Data;

/// <summary>The save file's text: writes a <see cref="PlayerData"/> pretty-printed in its fixed key order, and reads back whatever keys of it can be read.</summary>
internal static class PlayerDataJson
{
    private static readonly JsonWriterOptions writerOptions = new() { Indented = true };
    private static readonly JsonReaderOptions readerOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>The record as one indented JSON object.</summary>
    public static string Write(PlayerData data)
    {
        var buffer = new ArrayBufferWriter<byte>(512);
        using (var writer = new Utf8JsonWriter(buffer, writerOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("levelIndex", data.LevelIndex);
            writer.WriteNumber("coins", data.Coins);
            writer.WriteNumber("completedLevelsCount", data.CompletedLevelsCount);
            writer.WriteNumber("levelProgressIndex", data.LevelProgressIndex);

            // JSON has no NaN or infinity; a volume that is not a number is saved as full volume.
            writer.WriteNumber("soundVolume", float.IsFinite(data.SoundVolume) ? data.SoundVolume : 1f);
            writer.WriteBoolean("soundMuted", data.SoundMuted);
            writer.WriteBoolean("tapticActive", data.TapticActive);
            WriteSkins(writer, "unlockedSkins", data.UnlockedSkins);
            WriteSkins(writer, "selectedSkins", data.SelectedSkins);
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Reads a record from the file's bytes; every key that is missing or cannot be read keeps its fresh value and adds a line to <paramref name="problems"/>.</summary>
    /// <remarks>
    /// A file cut short keeps the keys written before the cut, but never a number the cut may have shortened. A key given
    /// twice counts as the last one given and is a problem too, so such a file is kept aside like any damaged one. Keys the
    /// game does not know are ignored. A skin entry that cannot be read is left out and the rest of its list kept.
    /// </remarks>
    public static PlayerData Read(ReadOnlySpan<byte> utf8, List<string> problems)
    {
        var data = new PlayerData();
        var values = Parse(utf8, problems);
        if (values is null)
        {
            return data;
        }

        if (ReadInt(values, "levelIndex", problems) is { } levelIndex)
        {
            data.LevelIndex = levelIndex;
        }

        if (ReadInt(values, "coins", problems) is { } coins)
        {
            data.Coins = coins;
        }

        if (ReadInt(values, "completedLevelsCount", problems) is { } completed)
        {
            data.CompletedLevelsCount = completed;
        }

        if (ReadInt(values, "levelProgressIndex", problems) is { } progress)
        {
            data.LevelProgressIndex = progress;
        }

        if (Find(values, "soundVolume", problems) is { } volume)
        {
            if (volume.ValueKind == JsonValueKind.Number && volume.TryGetSingle(out var v) && float.IsFinite(v))
            {
                data.SoundVolume = v;
            }
            else
            {
                problems.Add("\"soundVolume\" is not a number");
            }
        }

        if (ReadBool(values, "soundMuted", problems) is { } muted)
        {
            data.SoundMuted = muted;
        }

        if (ReadBool(values, "tapticActive", problems) is { } taptic)
        {
            data.TapticActive = taptic;
        }

        ReadSkins(values, "unlockedSkins", data.UnlockedSkins, problems);
        ReadSkins(values, "selectedSkins", data.SelectedSkins, problems);
        return data;
    }

    private static void WriteSkins(Utf8JsonWriter writer, string key, List<SkinData> skins)
    {
        writer.WriteStartArray(key);
        foreach (var skin in skins)
        {
            if (skin is null)
            {
                continue;
            }

            writer.WriteStartObject();
            writer.WriteNumber("skinIndex", skin.skinIndex);
            writer.WriteNumber("categoryIndex", skin.categoryIndex);
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
    }

    /// <summary>The top-level members read before the text ended or went wrong; none when nothing could be read at all.</summary>
    private static Dictionary<string, JsonElement>? Parse(ReadOnlySpan<byte> utf8, List<string> problems)
    {
        if (utf8.StartsWith("\uFEFF"u8))
        {
            utf8 = utf8[3..];
        }

        if (utf8.Trim(" \t\r\n"u8).IsEmpty)
        {
            problems.Add("it is empty");
            return null;
        }

        var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        var reader = new Utf8JsonReader(utf8, readerOptions);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                problems.Add("it is not a JSON object");
                return null;
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString()!;
                if (!reader.Read())
                {
                    break;
                }

                var value = JsonElement.ParseValue(ref reader);
                if (!values.TryAdd(name, value))
                {
                    // The game never writes a key twice: such a file was edited or damaged, so it is kept aside like any other.
                    values[name] = value;
                    problems.Add($"\"{name}\" is given more than once (the last one is used)");
                }
            }

            if (reader.TokenType != JsonTokenType.EndObject)
            {
                problems.Add("it ends before its last member");
            }
            else if (reader.Read())
            {
                problems.Add("there is more text after the saved object");
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            problems.Add(string.Format(CultureInfo.InvariantCulture, "it is not valid JSON after {0} bytes ({1})", reader.BytesConsumed, e.Message));
        }

        return values;
    }

    private static JsonElement? Find(Dictionary<string, JsonElement> values, string key, List<string> problems)
    {
        if (values.TryGetValue(key, out var value))
        {
            return value;
        }

        problems.Add($"\"{key}\" is missing");
        return null;
    }

    private static int? ReadInt(Dictionary<string, JsonElement> values, string key, List<string> problems)
    {
        if (Find(values, key, problems) is not { } value)
        {
            return null;
        }

        if (TryWhole(value, out var number))
        {
            return number;
        }

        problems.Add($"\"{key}\" is not a whole number");
        return null;
    }

    private static bool? ReadBool(Dictionary<string, JsonElement> values, string key, List<string> problems)
    {
        if (Find(values, key, problems) is not { } value)
        {
            return null;
        }

        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return value.GetBoolean();
        }

        problems.Add($"\"{key}\" is not true or false");
        return null;
    }

    private static void ReadSkins(Dictionary<string, JsonElement> values, string key, List<SkinData> into, List<string> problems)
    {
        if (Find(values, key, problems) is not { } array)
        {
            return;
        }

        if (array.ValueKind != JsonValueKind.Array)
        {
            problems.Add($"\"{key}\" is not a list of skins");
            return;
        }

        var position = 0;
        foreach (var entry in array.EnumerateArray())
        {
            if (entry.ValueKind == JsonValueKind.Object
                && TryInt(entry, "skinIndex", out var skinIndex)
                && TryInt(entry, "categoryIndex", out var categoryIndex))
            {
                into.Add(new SkinData(skinIndex, categoryIndex));
            }
            else
            {
                problems.Add(string.Format(CultureInfo.InvariantCulture, "entry {0} of \"{1}\" is not a skin", position, key));
            }

            position++;
        }
    }

    private static bool TryInt(JsonElement entry, string key, out int number)
    {
        number = 0;
        return entry.TryGetProperty(key, out var value) && TryWhole(value, out number);
    }

    /// <summary>Reads a whole number however it is written: 3, 3.0 and 3e0 are all 3; a fraction or a number beyond the integer range is not whole.</summary>
    private static bool TryWhole(JsonElement value, out int number)
    {
        number = 0;
        if (value.ValueKind != JsonValueKind.Number)
        {
            return false;
        }

        if (value.TryGetInt32(out number))
        {
            return true;
        }

        if (value.TryGetDouble(out var real) && Math.Floor(real) == real && real >= int.MinValue && real <= int.MaxValue)
        {
            number = (int)real;
            return true;
        }

        return false;
    }
}
