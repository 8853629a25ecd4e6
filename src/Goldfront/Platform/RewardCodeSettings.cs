using System.Net;
using System.Text.Json;
using Goldfront.Engine.Diagnostics;

namespace Goldfront.Platform;

/// <summary>
/// Where the reward-code service is and the token it issued. Both are read when a redemption is sent, from the
/// environment (<see cref="HostVariable"/>, <see cref="TokenVariable"/>) or else from the settings file beside the
/// preferences; none is ever part of the game's files. Without a valid pair the redemption is off.
/// </summary>
public sealed class RewardCodeSettings
{
    public const string HostVariable = "GOLDFRONT_REWARD_CODE_HOST";
    public const string TokenVariable = "GOLDFRONT_REWARD_CODE_TOKEN";

    /// <summary>Fields of the settings file that hold the same two values.</summary>
    public const string HostField = "rewardCodeHost";
    public const string TokenField = "rewardCodeToken";

    public const int TokenLength = 60;

    /// <summary>The settings file's name in the data folder.</summary>
    public const string SettingsFileName = "settings.json";

    private RewardCodeSettings(Uri? host, string token)
    {
        Host = host;
        Token = token;
    }

    public static RewardCodeSettings Off { get; } = new(null, "");

    /// <summary>The service's base address; null when the redemption is off.</summary>
    public Uri? Host { get; }

    /// <summary>The service token. It is sent in the request body and never written anywhere else.</summary>
    public string Token { get; }

    public bool IsEnabled => Host != null && Token.Length > 0;

    /// <summary>The address redemptions are posted to.</summary>
    public Uri? RewardAddress => Host == null ? null : new Uri(Host, "/reward/add");

    /// <summary>The environment first, then the settings file (a missing or unreadable file means off).</summary>
    public static RewardCodeSettings Load(string? settingsFile)
    {
        var host = Environment.GetEnvironmentVariable(HostVariable);
        var token = Environment.GetEnvironmentVariable(TokenVariable);
        if (string.IsNullOrEmpty(host) && string.IsNullOrEmpty(token) && settingsFile != null)
            ReadFile(settingsFile, out host, out token);
        if (string.IsNullOrEmpty(host) && string.IsNullOrEmpty(token))
            return Off;
        return FromValues(host, token);
    }

    /// <summary>
    /// Checks a host and token pair: the host must be an https address (plain http only for this machine itself) and
    /// the token 60 letters and digits. A bad pair is logged, without the token, and leaves the redemption off.
    /// </summary>
    public static RewardCodeSettings FromValues(string? host, string? token)
    {
        if (!Uri.TryCreate(host, UriKind.Absolute, out var address) || !IsAllowedHost(address))
        {
            Log.Warning("Reward-code redemption is off: the service host setting is not an https address.");
            return Off;
        }
        if (!IsWellFormedToken(token))
        {
            Log.Warning($"Reward-code redemption is off: the service token setting is not {TokenLength} letters and digits.");
            return Off;
        }
        return new RewardCodeSettings(address, token!);
    }

    private static bool IsAllowedHost(Uri address)
    {
        if (address.Scheme == Uri.UriSchemeHttps)
            return true;
        return address.Scheme == Uri.UriSchemeHttp &&
               (address.IsLoopback || (IPAddress.TryParse(address.Host, out var ip) && IPAddress.IsLoopback(ip)));
    }

    private static bool IsWellFormedToken(string? token)
    {
        if (token is not { Length: TokenLength })
            return false;
        foreach (var c in token)
            if (!char.IsAsciiLetterOrDigit(c))
                return false;
        return true;
    }

    private static void ReadFile(string path, out string? host, out string? token)
    {
        host = null;
        token = null;
        try
        {
            if (!File.Exists(path))
                return;
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return;
            if (document.RootElement.TryGetProperty(HostField, out var hostValue) && hostValue.ValueKind == JsonValueKind.String)
                host = hostValue.GetString();
            if (document.RootElement.TryGetProperty(TokenField, out var tokenValue) && tokenValue.ValueKind == JsonValueKind.String)
                token = tokenValue.GetString();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"The settings file {path} cannot be read ({e.GetType().Name}); reward-code redemption is off.");
        }
    }
}
