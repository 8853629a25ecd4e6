using System.Text.Json;
using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;

namespace Goldfront.Engine.Services;

/// <summary>
/// Settings the game's publisher could change without an update: integers, flags and texts by key, each read with
/// its default. On the desktop they come from an optional JSON object in <see cref="FileName"/> beside the
/// preferences, and are delivered once: <see cref="Updated"/> is raised at the end of the first frame after
/// <see cref="DeliveryDelay"/> real seconds, whether or not the file was there (without it every key gives its
/// default). A key holding a value of another kind also gives the default.
/// </summary>
public sealed class RemoteSettings(Runtime runtime) : IFrameSystem
{
    public const string FileName = "remote-settings.json";

    private readonly Dictionary<string, JsonElement> values = [];
    private double elapsed;

    /// <summary>The runtime's settings, added on first use.</summary>
    public static RemoteSettings For(Runtime runtime) =>
        runtime.GetSystem<RemoteSettings>() ?? runtime.AddSystem(new RemoteSettings(runtime));

    /// <summary>Raised once, when the settings are delivered; a listener added later is not called.</summary>
    public event Action? Updated;

    /// <summary>Real seconds from the start of the loop to the delivery; 0 delivers at the end of the first frame.</summary>
    public float DeliveryDelay { get; set; }

    public bool IsDelivered { get; private set; }

    public int Count => values.Count;

    /// <summary>Reads the settings in <see cref="FileName"/> inside <paramref name="folder"/>, when the file is there.</summary>
    public void LoadFromFolder(string folder) => LoadFile(Path.Combine(folder, FileName));

    public void LoadFile(string path)
    {
        if (!File.Exists(path))
        {
            Log.Info($"No remote settings at {path}; every setting keeps its default.");
            return;
        }
        try
        {
            LoadJson(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The remote settings at {path} could not be read ({e.Message}); every setting keeps its default.");
        }
    }

    /// <summary>Takes the settings from a JSON object; anything else is logged and leaves the defaults.</summary>
    public void LoadJson(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning("The remote settings are not a JSON object; every setting keeps its default.");
                return;
            }
            values.Clear();
            foreach (var property in document.RootElement.EnumerateObject())
                values[property.Name] = property.Value.Clone();
        }
        catch (JsonException e)
        {
            Log.Warning($"The remote settings are not valid JSON ({e.Message}); every setting keeps its default.");
        }
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)
            ? number
            : defaultValue;

    public bool GetBool(string key, bool defaultValue = false) =>
        values.TryGetValue(key, out var value) && value.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? value.GetBoolean()
            : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString()! : defaultValue;

    void IFrameSystem.BeginFrame() { }

    void IFrameSystem.LateFrame()
    {
        if (IsDelivered)
            return;
        elapsed += runtime.Time.UnscaledDeltaTime;
        if (elapsed < DeliveryDelay)
            return;
        IsDelivered = true;
        var listeners = Updated;
        if (listeners == null)
            return;
        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                ((Action)listener)();
            }
            catch (Exception e)
            {
                Log.Error($"A remote settings listener failed: {e}");
            }
        }
    }
}
