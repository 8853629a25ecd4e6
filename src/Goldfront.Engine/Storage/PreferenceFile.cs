/*
 * Turns a set of keyed preference values into JSON bytes and back. Write emits each value with a
 * type name next to it, and TryRead uses that name to decide how the value is decoded, so the two
 * must change together. TryRead checks the whole document and hands over a dictionary only when
 * each entry passes; otherwise it returns a short reason the caller can log. No state is kept
 * between calls, and opening, replacing or setting aside files is left to the caller.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Goldfront.Engine.Storage;

/// <summary>
/// The on-disk form of the preferences: one JSON object mapping each key to <c>{"type": "int"|"float"|"string", "value": ...}</c>.
/// Reading is strict about that shape, so a file that is not exactly ours is reported as damaged instead of half used.
/// </summary>
internal static class PreferenceFile
{
    /// <summary>
    /// Both directions share these names. Changing one makes files already on disk read as damaged.
    /// </summary>
    private const string TypeField = "type";
    private const string ValueField = "value";
    private const string IntType = "int";
    private const string FloatType = "float";
    private const string StringType = "string";

    // Relaxed escaping keeps Chinese text readable in the file; it is never embedded in HTML.
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    // A player may have edited the file by hand; comments and trailing commas are no damage.
    private static readonly JsonDocumentOptions ReaderOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    public static void Write(Stream stream, IReadOnlyDictionary<string, PreferenceValue> entries)
    {
        // Ordinal order makes the output independent of the dictionary's order and the machine's
        // culture, so equal preferences give equal bytes.
        var keys = new List<string>(entries.Keys);
        keys.Sort(StringComparer.Ordinal);
        using var writer = new Utf8JsonWriter(stream, WriterOptions);
        writer.WriteStartObject();
        foreach (var key in keys)
        {
            var entry = entries[key];
            writer.WriteStartObject(key);
            switch (entry.Kind)
            {
                case PreferenceKind.Int:
                    writer.WriteString(TypeField, IntType);
                    writer.WriteNumber(ValueField, entry.Int);
                    break;
                case PreferenceKind.Float:
                    writer.WriteString(TypeField, FloatType);
                    // JSON has no number for NaN or the infinities, and WriteNumber throws on
                    // them. They go out as text instead: positive infinity becomes "Infinity",
                    // which TryParseNonFinite reads back.
                    if (float.IsFinite(entry.Float))
                        writer.WriteNumber(ValueField, entry.Float);
                    else
                        writer.WriteString(ValueField, entry.Float.ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    writer.WriteString(TypeField, StringType);
                    writer.WriteString(ValueField, entry.Text);
                    break;
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
        writer.Flush();
    }

    public static bool TryRead(
        ReadOnlyMemory<byte> bytes,
        [NotNullWhen(true)] out Dictionary<string, PreferenceValue>? entries,
        [NotNullWhen(false)] out string? problem)
    {
        entries = null;
        // The JSON parser rejects a byte order mark, which some text editors add, so its three
        // UTF-8 bytes are skipped.
        if (bytes.Span.StartsWith("\uFEFF"u8))
            bytes = bytes[3..];
        if (bytes.Span.Trim(" \t\r\n"u8).IsEmpty)
        {
            problem = "the file is empty";
            return false;
        }
        try
        {
            using var document = JsonDocument.Parse(bytes, ReaderOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = $"expected a JSON object, found {document.RootElement.ValueKind}";
                return false;
            }
            // Filled apart from the out parameter, so a bad entry half way leaves entries null. If
            // a key occurs twice, the later one wins.
            var read = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (!TryReadEntry(property.Value, out var value))
                {
                    problem = $"the entry \"{property.Name}\" is not a typed value";
                    return false;
                }
                read[property.Name] = value;
            }
            entries = read;
            problem = null;
            return true;
        }
        // InvalidOperationException: text that is valid JSON but not valid UTF-16 once unescaped (a lone surrogate).
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            problem = e.Message;
            return false;
        }
    }

    private static bool TryReadEntry(JsonElement entry, out PreferenceValue value)
    {
        value = default;
        // The object check comes first because TryGetProperty throws on other kinds. Fields
        // besides these two are ignored.
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty(TypeField, out var type)
            || !entry.TryGetProperty(ValueField, out var stored)
            || type.ValueKind != JsonValueKind.String)
            return false;

        switch (type.GetString())
        {
            // The kind is tested before TryGetInt32, which throws on a non-number. An int entry
            // holding 1.5 or 3000000000 does not fit, falls to the default case and fails the
            // whole file.
            case IntType when stored.ValueKind == JsonValueKind.Number && stored.TryGetInt32(out var i):
                value = PreferenceValue.OfInt(i);
                return true;
            case FloatType when stored.ValueKind == JsonValueKind.Number && stored.TryGetSingle(out var f):
                value = PreferenceValue.OfFloat(f);
                return true;
            case FloatType when stored.ValueKind == JsonValueKind.String && TryParseNonFinite(stored.GetString(), out var nonFinite):
                value = PreferenceValue.OfFloat(nonFinite);
                return true;
            case StringType when stored.ValueKind == JsonValueKind.String:
                value = PreferenceValue.OfString(stored.GetString()!);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Accepts only text that parses to NaN or an infinity. "NaN" passes, while "1.5" parses but is
    /// finite and is refused, so a finite float must be stored as a JSON number.
    /// </summary>
    private static bool TryParseNonFinite(string? text, out float value)
    {
        value = 0f;
        return text is not null
            && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
            && !float.IsFinite(value);
    }
}
