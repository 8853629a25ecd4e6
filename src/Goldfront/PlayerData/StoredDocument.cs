using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Goldfront.Engine.Diagnostics;
using Goldfront.Engine.Storage;
using Goldfront.Platform;

namespace Goldfront.PlayerData;

/// <summary>
/// Reading and writing the JSON documents the stores keep under preference keys. A document that does not parse is
/// never fatal: its text is kept under a side key for a later look, and the store goes on as if it were absent.
/// </summary>
internal static class StoredDocument
{
    /// <summary>The key under which the damaged text of <paramref name="key"/> is kept.</summary>
    public static string SideKey(string key) => key + ".damaged";

    /// <summary>The text last parsed under each key and what it gave: the upgrade queries read the slot many times a
    /// battle, and parsing is the costly part. Keyed on the text itself, so any write or reload is seen at once.</summary>
    private static readonly Dictionary<string, (string Text, JsonObject? Document)> parsed = [];

    /// <summary>
    /// The JSON object stored under the key, or null when the key is absent or its text is not a JSON object. A damaged
    /// text is moved to its side key (and the key removed) when <paramref name="setAside"/> is true; a query that must
    /// not change the store passes false. The text is parsed again only when it differs from the one last parsed
    /// under the key, so the document is shared by every reader of the same text and must not be changed.
    /// </summary>
    public static JsonObject? Load(string key, bool setAside = true)
    {
        if (!PlayerPrefs.HasKey(key))
            return null;
        var text = PlayerPrefs.GetString(key);
        var document = ParseStored(key, text);
        if (document != null || !setAside)
            return document;
        SetAside(key, text);
        return null;
    }

    private static JsonObject? ParseStored(string key, string text)
    {
        if (parsed.TryGetValue(key, out var last) && string.Equals(last.Text, text, StringComparison.Ordinal))
            return last.Document;
        var document = Parse(text);
        parsed[key] = (text, document);
        return document;
    }

    /// <summary>Forgets every parsed document, as a new run of the game starts without them.</summary>
    public static void ForgetParsed() => parsed.Clear();

    private static void SetAside(string key, string text)
    {
        Log.Warning($"The stored \"{key}\" does not parse; it is kept as \"{SideKey(key)}\" and the defaults are used.");
        PlayerPrefs.SetString(SideKey(key), text);
        PlayerPrefs.DeleteKey(key);
    }

    /// <summary>Stores the text under the key and flushes, unless the key already holds exactly that text: a save
    /// that changes nothing writes nothing. True when it wrote.</summary>
    public static bool Store(string key, string text)
    {
        if (PlayerPrefs.HasKey(key) && PlayerPrefs.GetString(key) == text)
            return false;
        PlayerPrefs.SetString(key, text);
        PlayerPrefs.Save();
        return true;
    }

    /// <summary>
    /// Fills a plain record from the text under the key (a field the text lacks keeps its value). False when the key
    /// is absent or its text is damaged; a damaged text is set aside as by <see cref="Load"/>.
    /// </summary>
    public static bool LoadRecord<T>(string key, T record) where T : class
    {
        if (!PlayerPrefs.HasKey(key))
            return false;
        var text = PlayerPrefs.GetString(key);
        if (Parse(text) != null && JsonDocuments.TryPopulate(text, record))
            return true;
        SetAside(key, text);
        return false;
    }

    /// <summary>Stores a plain record as the engine writes records, under the key (see <see cref="Store"/>).</summary>
    public static void StoreRecord<T>(string key, T record) where T : class
    {
        if (JsonDocuments.TryWrite(record, out var text))
            Store(key, text);
    }

    /// <summary>The JSON object in the text, or null when the text is not one.</summary>
    public static JsonObject? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            var document = JsonNode.Parse(text) as JsonObject;
            if (document != null)
                Materialise(document);
            return document;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    // Objects are filled lazily; walking them here makes a duplicate field fail the parse instead of a later read.
    private static void Materialise(JsonNode node)
    {
        if (node is JsonObject obj)
        {
            foreach (var (_, child) in obj)
                if (child != null)
                    Materialise(child);
        }
        else if (node is JsonArray array)
        {
            foreach (var child in array)
                if (child != null)
                    Materialise(child);
        }
    }

    /// <summary>Writes one compact JSON document and returns its text.</summary>
    public static string Write(Action<Utf8JsonWriter> write)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer))
            write(writer);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>A number field, read as floating point and truncated toward zero into the int range.</summary>
    public static bool TryGetInt(JsonObject document, string name, out int value)
    {
        value = 0;
        if (!TryGetDouble(document, name, out var number))
            return false;
        value = (int)Math.Clamp(Math.Truncate(number), int.MinValue, int.MaxValue);
        return true;
    }

    public static bool TryGetFloat(JsonObject document, string name, out float value)
    {
        value = 0f;
        if (!TryGetDouble(document, name, out var number))
            return false;
        value = (float)number;
        return true;
    }

    public static bool TryGetBool(JsonObject document, string name, out bool value)
    {
        value = false;
        return document[name] is JsonValue field && field.TryGetValue(out value);
    }

    public static bool TryGetString(JsonObject document, string name, out string value)
    {
        value = "";
        if (document[name] is not JsonValue field || !field.TryGetValue(out string? text))
            return false;
        value = text;
        return true;
    }

    private static bool TryGetDouble(JsonObject document, string name, out double value)
    {
        value = 0;
        return document[name] is JsonValue field && field.TryGetValue(out value) && double.IsFinite(value);
    }
}
