/*
 * Checks how a reward-code redemption is kept, sent and confirmed, and which service settings and
 * email addresses are accepted. Most sending tests start a loopback server, store a pending
 * redemption that points to it and step the request routine until it ends. They then compare what
 * the server received with the in-memory record, the stored document and the log. Email, token and
 * transaction id must stay out of the log, which several tests check at their end.
 */
using System.Collections;
using System.Text.Json.Nodes;
using Goldfront.Platform;
using Goldfront.PlayerData;

namespace Goldfront.Tests.PlayerData;

public sealed class RewardCodeRedemptionTests : PlayerDataTestBase
{
    /// <summary>
    /// Exactly sixty letters and digits, the form the settings accept.
    /// </summary>
    private const string Token = "Tk0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUV";
    private const string Email = "player@example.com";
    /// <summary>
    /// The quotes and the backslash show whether the id is escaped properly in the request body and
    /// in the stored record.
    /// </summary>
    private const string TransactionId = "tx-\"7\"\\42";

    [Fact]
    public void A_confirmed_redemption_is_marked_redeemed_and_the_body_carries_the_four_fields()
    {
        using var server = new LoopbackServer(200, """{"confirmation_id":"C-991"}""");
        PendingRedemption(server.Address);

        Run(ShopData.RundavalRequest());

        var request = Assert.Single(server.Requests);
        Assert.Equal(("POST", "/reward/add"), (request.Method, request.Path));
        Assert.StartsWith("application/json", request.ContentType);
        var body = (JsonObject)JsonNode.Parse(request.Body)!;
        Assert.Equal(["authtoken", "email", "transaction_id", "transaction_platform"], body.Select(field => field.Key));
        Assert.Equal((Token, Email, TransactionId, "android"),
            ((string)body["authtoken"]!, (string)body["email"]!, (string)body["transaction_id"]!, (string)body["transaction_platform"]!));
        Assert.True(ShopData.rundavalItemToRedeem!.hasBeenRedeemed);
        // Reading the record back after a restart shows that the redeemed mark was saved and not
        // just set in memory.
        Restart();
        ShopData.Load();
        Assert.True(ShopData.rundavalItemToRedeem!.hasBeenRedeemed);
        AssertNothingPersonalWasLogged();
    }

    /// <summary>
    /// Success takes both a good status and a JSON object with a confirmation id. The rows break
    /// this in turn: a server error despite an id, an empty 404, a page that is not JSON, an object
    /// without the id and an array.
    /// </summary>
    [Theory]
    [InlineData(500, """{"confirmation_id":"C-1"}""")]
    [InlineData(404, "")]
    [InlineData(200, "<html>Service Unavailable</html>")]
    [InlineData(200, """{"error":"unknown transaction"}""")]
    [InlineData(200, "[1,2]")]
    public void A_reply_that_does_not_confirm_keeps_the_redemption_pending(int status, string reply)
    {
        using var server = new LoopbackServer(status, reply);
        PendingRedemption(server.Address);

        Run(ShopData.RundavalRequest());

        // One request per run: a refused redemption stays pending and is not sent again by the
        // same routine.
        Assert.Single(server.Requests);
        Assert.False(ShopData.rundavalItemToRedeem!.hasBeenRedeemed);
        Assert.False((bool)Document("rundavalItemToRedeem")["hasBeenRedeemed"]!);
        AssertNothingPersonalWasLogged();
    }

    [Fact]
    public void A_service_that_does_not_answer_keeps_the_redemption_pending()
    {
        // Nothing listens on this port, so the connection fails, and the routine has to end
        // normally instead of throwing.
        PendingRedemption("http://127.0.0.1:" + LoopbackServer.FreePort());

        Run(ShopData.RundavalRequest());

        Assert.False(ShopData.rundavalItemToRedeem!.hasBeenRedeemed);
        Assert.Contains(LogLines, line => line.Contains("did not answer"));
    }

    [Fact]
    public void Without_settings_the_redemption_is_off_and_nothing_is_sent()
    {
        using var server = new LoopbackServer(200, """{"confirmation_id":"C-1"}""");
        PendingRedemption(server.Address);
        // Replaces the source that the helper has just set, so the redemption is complete and the
        // missing settings are the sole reason for not sending.
        ShopData.RewardCodeSettingsSource = () => RewardCodeSettings.Off;

        Run(ShopData.RundavalRequest());

        Assert.Empty(server.Requests);
        Assert.False(ShopData.rundavalItemToRedeem!.hasBeenRedeemed);
        Assert.Contains(LogLines, line => line.Contains("redemption is off"));
    }

    [Fact]
    public void A_redemption_without_a_valid_email_is_not_sent()
    {
        using var server = new LoopbackServer(200, """{"confirmation_id":"C-1"}""");
        PendingRedemption(server.Address);
        // Written straight into the record, past the check in RundavalSetEmail, to show that the
        // address is checked again when sending.
        ShopData.rundavalItemToRedeem!.email = "not an address";

        Run(ShopData.RundavalRequest());

        Assert.Empty(server.Requests);
    }

    /// <summary>
    /// Beyond a plain malformed address, the rows refuse a domain without a dot, a line break that
    /// could begin another mail header, and a display name around an otherwise good address. A
    /// refused text leaves the stored email empty.
    /// </summary>
    [Theory]
    [InlineData("player@example.com", true)]
    [InlineData("first.last+tag@mail.example.org", true)]
    [InlineData("", false)]
    [InlineData("no-at-sign", false)]
    [InlineData("a@b", false)]
    [InlineData("a b@example.com", false)]
    [InlineData("x@example.com\r\nBcc: y@example.com", false)]
    [InlineData("Player <player@example.com>", false)]
    [InlineData("player@example.", false)]
    public void Typed_emails_are_checked_before_they_are_kept(string email, bool kept)
    {
        ShopData.RundavalRedeemItem("item", "tx");

        Assert.Equal(kept, ShopData.RundavalSetEmail(email));
        Assert.Equal(kept ? email : "", ShopData.rundavalItemToRedeem!.email);
    }

    [Fact]
    public void An_overlong_email_is_refused()
    {
        ShopData.RundavalRedeemItem("item", "tx");

        // The address has 250 + 12 = 262 characters and is otherwise well formed, so its length is
        // what gets it refused.
        Assert.False(ShopData.RundavalSetEmail(new string('a', 250) + "@example.com"));
    }

    [Fact]
    public void Setting_an_email_without_a_pending_redemption_keeps_nothing()
    {
        Assert.False(ShopData.RundavalSetEmail(Email));
        Assert.False(Store.HasKey("rundavalItemToRedeem"));
    }

    [Fact]
    public void A_pending_redemption_survives_a_restart_and_only_its_state_is_logged()
    {
        ShopData.RundavalRedeemItem("gem_pack", TransactionId);
        ShopData.RundavalSetEmail(Email);

        Restart();
        ShopData.Load();

        var record = ShopData.rundavalItemToRedeem!;
        Assert.Equal((Email, TransactionId, "gem_pack", false), (record.email, record.transactionId, record.itemId, record.hasBeenRedeemed));
        // The comparison includes order, so renaming or reordering the stored fields fails here.
        Assert.Equal(["email", "transactionId", "itemId", "hasBeenRedeemed"], Document("rundavalItemToRedeem").Select(field => field.Key));
        Assert.Contains(LogLines, line => line == "A reward-code redemption is pending.");
        AssertNothingPersonalWasLogged();
    }

    /// <summary>
    /// Plain http is accepted for the local machine alone; other hosts need https, and a host
    /// without a scheme is refused. The token ending in "-!" also has sixty characters, so it fails
    /// for its punctuation and not its length.
    /// </summary>
    [Theory]
    [InlineData("https://rewards.example.com", Token, true)]
    [InlineData("http://127.0.0.1:8080", Token, true)]
    [InlineData("http://localhost:8080", Token, true)]
    [InlineData("http://rewards.example.com", Token, false)]
    [InlineData("ftp://rewards.example.com", Token, false)]
    [InlineData("rewards.example.com", Token, false)]
    [InlineData("https://rewards.example.com", "short", false)]
    [InlineData("https://rewards.example.com", "Tk0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRST-!", false)]
    [InlineData(null, Token, false)]
    [InlineData("https://rewards.example.com", null, false)]
    public void Service_settings_need_an_https_host_and_a_sixty_character_token(string? host, string? token, bool enabled)
    {
        var settings = RewardCodeSettings.FromValues(host, token);

        Assert.Equal(enabled, settings.IsEnabled);
        if (enabled)
            Assert.Equal("/reward/add", settings.RewardAddress!.AbsolutePath);
        Assert.DoesNotContain(LogLines, line => line.Contains(Token));
    }

    [Fact]
    public void Settings_come_from_the_environment_or_else_the_settings_file()
    {
        var file = Path.Combine(Folder, RewardCodeSettings.SettingsFileName);
        // The file does not exist yet, which has to mean switched off and not an error.
        Assert.False(RewardCodeSettings.Load(file).IsEnabled);

        File.WriteAllText(file, $$"""{"rewardCodeHost":"https://file.example.com","rewardCodeToken":"{{Token}}"}""");
        Assert.Equal("file.example.com", RewardCodeSettings.Load(file).Host!.Host);

        Environment.SetEnvironmentVariable(RewardCodeSettings.HostVariable, "https://env.example.com");
        Environment.SetEnvironmentVariable(RewardCodeSettings.TokenVariable, Token);
        // Environment variables belong to the whole process, so they are cleared even when the
        // assertion fails; otherwise they would override the file in the check below and in later
        // tests.
        try
        {
            Assert.Equal("env.example.com", RewardCodeSettings.Load(file).Host!.Host);
        }
        finally
        {
            Environment.SetEnvironmentVariable(RewardCodeSettings.HostVariable, null);
            Environment.SetEnvironmentVariable(RewardCodeSettings.TokenVariable, null);
        }

        File.WriteAllText(file, "{ damaged");
        Assert.False(RewardCodeSettings.Load(file).IsEnabled);
    }

    /// <summary>
    /// No settings source is set here, and the file is written after the redemption was recorded.
    /// Sending succeeds only if the settings are looked up when the request runs.
    /// </summary>
    [Fact]
    public void The_default_settings_are_read_beside_the_preferences_at_the_time_of_sending()
    {
        using var server = new LoopbackServer(200, """{"confirmation_id":"C-2"}""");
        ShopData.RundavalRedeemItem("gem_pack", TransactionId);
        ShopData.RundavalSetEmail(Email);
        File.WriteAllText(Path.Combine(Folder, RewardCodeSettings.SettingsFileName),
            $$"""{"rewardCodeHost":"{{server.Address}}","rewardCodeToken":"{{Token}}"}""");

        Run(ShopData.RundavalRequest());

        Assert.Single(server.Requests);
        Assert.True(ShopData.rundavalItemToRedeem!.hasBeenRedeemed);
    }

    private static void PendingRedemption(string host)
    {
        ShopData.RewardCodeSettingsSource = () => RewardCodeSettings.FromValues(host, Token);
        // The item comes first, because an email is refused while no redemption is pending.
        ShopData.RundavalRedeemItem("gem_pack", TransactionId);
        Assert.True(ShopData.RundavalSetEmail(Email));
    }

    /// <summary>Resumes the routine once a frame, as the engine would, until it ends.</summary>
    private static void Run(IEnumerator routine)
    {
        // Uses the real time, since the fake clock stands still and would never reach the
        // deadline.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (routine.MoveNext())
        {
            Assert.True(DateTime.UtcNow < deadline, "the redemption never finished");
            // Gives the web request, which runs on other threads, time to progress between steps.
            Thread.Sleep(5);
        }
    }

    private void AssertNothingPersonalWasLogged()
    {
        foreach (var line in LogLines)
        {
            Assert.DoesNotContain(Email, line);
            Assert.DoesNotContain(Token, line);
            // Looks for the prefix instead of the whole id, so an escaped or shortened form is
            // caught as well.
            Assert.DoesNotContain("tx-", line);
        }
    }
}
