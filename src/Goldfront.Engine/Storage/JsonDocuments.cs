using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Goldfront.Engine.Diagnostics;

namespace Goldfront.Engine.Storage;

/// <summary>
/// The game's save documents: plain records and classes as JSON object text. Public fields and properties are
/// written under their own names, in declaration order; maps keyed by an enum are keyed by its names, and enum values
/// are numbers unless <c>enumsAsNames</c> is asked for. Reading fills an object already in memory, so a field the text
/// does not mention keeps its value. Failures are logged and reported as false, never thrown.
/// </summary>
public static class JsonDocuments
{
    private static readonly JsonSerializerOptions EnumsAsNumbers = CreateOptions(enumsAsNames: false);
    private static readonly JsonSerializerOptions EnumsAsNames = CreateOptions(enumsAsNames: true);

    /// <summary>Writes <paramref name="value"/> as JSON text; false (and logged) when it cannot be written.</summary>
    public static bool TryWrite<T>(T value, [NotNullWhen(true)] out string? json, bool enumsAsNames = false)
    {
        try
        {
            json = JsonSerializer.Serialize(value, OptionsFor(enumsAsNames));
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Log.Error($"Cannot write {typeof(T).Name} as JSON: {e.Message}");
            json = null;
            return false;
        }
    }

    /// <summary>
    /// Reads the JSON object <paramref name="json"/> into <paramref name="target"/>: each field present replaces the one
    /// in memory (nested objects are filled the same way), absent fields, fields set to null and unknown names change
    /// nothing. Bad text or a value of the wrong type leaves <paramref name="target"/> untouched and returns false.
    /// </summary>
    public static bool TryPopulate<T>(string? json, T target, bool enumsAsNames = false) where T : class
    {
        ArgumentNullException.ThrowIfNull(target);
        if (string.IsNullOrWhiteSpace(json))
        {
            Log.Warning($"Cannot read {typeof(T).Name} from JSON: the text is empty");
            return false;
        }
        var options = OptionsFor(enumsAsNames);
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions
            {
                AllowTrailingCommas = options.AllowTrailingCommas,
                CommentHandling = options.ReadCommentHandling,
            });
            // Every value is converted before any is assigned, so a failure half way changes nothing.
            var assignments = new List<Action>();
            CollectAssignments(document.RootElement, target, options.GetTypeInfo(typeof(T)), options, assignments);
            foreach (var assign in assignments)
                assign();
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException)
        {
            Log.Warning($"Cannot read {typeof(T).Name} from JSON: {e.Message}");
            return false;
        }
    }

    private static void CollectAssignments(
        JsonElement source, object target, JsonTypeInfo typeInfo, JsonSerializerOptions options, List<Action> assignments)
    {
        if (source.ValueKind != JsonValueKind.Object)
            throw new JsonException($"Expected a JSON object for {typeInfo.Type.Name}, found {source.ValueKind}.");

        foreach (var member in typeInfo.Properties)
        {
            if (!source.TryGetProperty(member.Name, out var element) || element.ValueKind == JsonValueKind.Null)
                continue;

            var memberInfo = options.GetTypeInfo(member.PropertyType);
            var current = member.Get?.Invoke(target);
            if (element.ValueKind == JsonValueKind.Object && memberInfo.Kind == JsonTypeInfoKind.Object
                && !member.PropertyType.IsValueType && current is not null)
            {
                CollectAssignments(element, current, memberInfo, options, assignments);
                continue;
            }

            if (member.Set is not { } set)
                continue;
            var value = element.Deserialize(memberInfo);
            assignments.Add(() => set(target, value));
        }
    }

    private static JsonSerializerOptions OptionsFor(bool enumsAsNames) => enumsAsNames ? EnumsAsNames : EnumsAsNumbers;

    private static JsonSerializerOptions CreateOptions(bool enumsAsNames)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNamingPolicy = null,
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            // NaN and infinities are legal floats in a record; written as text they keep a save writable.
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            // Keeps Chinese text readable in saves; the text is never embedded in HTML.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        };
        if (enumsAsNames)
            options.Converters.Add(new JsonStringEnumConverter());
        options.MakeReadOnly();
        return options;
    }
}
