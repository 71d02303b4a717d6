using System.Text.Json;
using System.Text.Json.Serialization;
using Vantorel.Engine.Logging;

namespace Vantorel.Utility;

/// <summary>Writes and reads arrays as a JSON object with the single key "Items".</summary>
/// <typeparam name="T">The element type; its public fields are written.</typeparam>
public static class JsonHelper<T>
{
    private static readonly JsonSerializerOptions compact = new() { IncludeFields = true };
    private static readonly JsonSerializerOptions indented = new() { IncludeFields = true, WriteIndented = true };

    /// <summary>Writes <paramref name="array"/> compactly as an object holding it under "Items".</summary>
    public static string ToJson(T[]? array) => ToJson(array, false);

    /// <summary>Writes <paramref name="array"/> as an object holding it under "Items", indented when <paramref name="prettyPrint"/> is set.</summary>
    public static string ToJson(T[]? array, bool prettyPrint)
        => JsonSerializer.Serialize(new Wrapper { items = array }, prettyPrint ? indented : compact);

    /// <summary>Reads an object written by <see cref="ToJson(T[])"/> and returns its array.</summary>
    /// <remarks>Text that is not such an object is logged as an error and reads as none.</remarks>
    public static T[]? FromJson(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<Wrapper>(json, compact)?.items;
        }
        catch (Exception e) when (e is JsonException or ArgumentNullException or NotSupportedException)
        {
            Log.Error($"Can't read items from JSON: {e.Message}");
            return null;
        }
    }

    /// <summary>The object that carries the array.</summary>
    public sealed class Wrapper
    {
        /// <summary>The array, written under the key "Items".</summary>
        [JsonPropertyName("Items")]
        public T[]? items;
    }
}
