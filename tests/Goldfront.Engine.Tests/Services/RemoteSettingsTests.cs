/*
 * Checks how RemoteSettings reads a JSON file from a folder, answers with defaults, and raises
 * Updated once when the runtime has run for DeliveryDelay. Values can be read as soon as
 * LoadFromFolder returns; delivery waits for the runtime's time to advance. A last test covers
 * SocialPlatform, which answers its callbacks with false.
 */
using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;
using Goldfront.Engine.Services;

namespace Goldfront.Engine.Tests.Services;

public sealed class RemoteSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own folder, which Dispose
    /// removes again.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("goldfront-remote-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Settings_from_the_file_are_read_with_defaults_and_delivered_once_at_start()
    {
        File.WriteAllText(Path.Combine(folder, RemoteSettings.FileName), """
            { "dadadurEdazaAdFrequency": 4, "edazaThemeOnMainMenu": true, "amazonLink": "https://example.org/store",
              "isChristmas": "yes", "ratio": 1.5 }
            """);
        var runtime = new Runtime(seed: 1);
        var settings = RemoteSettings.For(runtime);
        settings.LoadFromFolder(folder);
        var deliveries = 0;
        settings.Updated += () => deliveries++;

        Assert.Equal(4, settings.GetInt("dadadurEdazaAdFrequency", 2));
        Assert.True(settings.GetBool("edazaThemeOnMainMenu"));
        Assert.Equal("https://example.org/store", settings.GetString("amazonLink", "None"));
        // Missing keys and values of another kind give the default.
        Assert.True(settings.GetBool("isForcingsUsersThroughShopInCampaign", true));
        // No value is converted: the text "yes" is not a bool, 1.5 is not an int, and the number 4
        // is not given out as text.
        Assert.False(settings.GetBool("isChristmas", false));
        Assert.Equal(7, settings.GetInt("ratio", 7));
        Assert.Equal("None", settings.GetString("dadadurEdazaAdFrequency", "None"));

        // Loading alone delivers nothing; the first tick does.
        Assert.Equal(0, deliveries);
        runtime.Tick(0.02);
        Assert.Equal(1, deliveries);
        var late = 0;
        // A handler added after the delivery is not called, so subscribers must attach before it.
        settings.Updated += () => late++;
        runtime.Run(1);
        Assert.Equal(1, deliveries);
        Assert.Equal(0, late);
    }

    /// <summary>
    /// No file at all, a file cut off in mid-value, and valid JSON whose root is not an object.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"isChristmas\": tru")]
    [InlineData("[true]")]
    public void Without_a_readable_file_every_setting_keeps_its_default_and_is_still_delivered(string? content)
    {
        if (content != null)
            File.WriteAllText(Path.Combine(folder, RemoteSettings.FileName), content);
        var runtime = new Runtime(seed: 1);
        var settings = RemoteSettings.For(runtime);
        settings.DeliveryDelay = 0.5f;
        var lines = new List<LogLevel>();
        // The filter keeps unrelated log messages out of the count, and the using block stops
        // listening once the load is done.
        using (Log.Listen((level, message) => { if (message.Contains("remote settings")) lines.Add(level); }))
            settings.LoadFromFolder(folder);

        // A missing file is a normal state and logs as Info, while an unreadable one is a Warning.
        // Either way there is exactly one line.
        Assert.Equal(content == null ? LogLevel.Info : LogLevel.Warning, Assert.Single(lines));
        Assert.Equal(0, settings.Count);
        Assert.Equal(2, settings.GetInt("dadadurEdazaAdFrequency", 2));
        // With a delay of 0.5 s, 0.4 s is too early and the next 0.1 s brings the delivery.
        runtime.Run(0.4, 0.1);
        Assert.False(settings.IsDelivered);
        runtime.Run(0.1, 0.1);
        Assert.True(settings.IsDelivered);
    }

    [Fact]
    public void The_social_platform_reports_the_player_signed_out()
    {
        // They start as null, which Assert.False rejects, so the test also fails if a callback has
        // not run by then.
        bool? signedIn = null, accepted = null;
        SocialPlatform.Authenticate(result => signedIn = result);
        SocialPlatform.ReportProgress("CgkI_achievement", 100, result => accepted = result);
        SocialPlatform.ShowLeaderboard();

        Assert.False(SocialPlatform.IsSignedIn);
        Assert.False(signedIn);
        Assert.False(accepted);
    }
}
