using System.Collections;
using System.Net.Mail;
using Goldfront.Engine.Diagnostics;
using Goldfront.Engine.Net;
using Goldfront.Platform;

namespace Goldfront.PlayerData;

public sealed partial class ShopData
{
    public const string RedemptionKey = "rundavalItemToRedeem";

    /// <summary>The longest e-mail address the service is sent.</summary>
    public const int MaxEmailLength = 254;

    public static RundavalItemToRedeem? rundavalItemToRedeem;

    /// <summary>Where the service settings are read from when a redemption is sent; set by the start-up code.</summary>
    public static Func<RewardCodeSettings> RewardCodeSettingsSource { get; set; } = DefaultRewardCodeSettings;

    /// <summary>The environment, else the settings file beside the preferences.</summary>
    public static RewardCodeSettings DefaultRewardCodeSettings() =>
        RewardCodeSettings.Load(Path.Combine(PlayerPrefs.Store.Folder, RewardCodeSettings.SettingsFileName));

    public static void RundavalRedeemItem(string itemId, string transactionId)
    {
        Load();
        rundavalItemToRedeem = new RundavalItemToRedeem { itemId = itemId, transactionId = transactionId };
        Save();
    }

    /// <summary>Keeps the e-mail the player typed for the pending redemption; false (nothing kept) when there is no
    /// pending redemption or the text is not a plausible e-mail address.</summary>
    public static bool RundavalSetEmail(string email)
    {
        Load();
        if (rundavalItemToRedeem == null)
            return false;
        if (!IsValidEmail(email))
        {
            Log.Info("The e-mail for the reward-code redemption was refused: it is not a valid address.");
            return false;
        }
        rundavalItemToRedeem.email = email;
        Save();
        return true;
    }

    public static void RundavalFinalizeRequest()
    {
        Load();
        if (rundavalItemToRedeem == null)
            return;
        rundavalItemToRedeem.hasBeenRedeemed = true;
        Save();
        Log.Info("The reward-code redemption was confirmed.");
    }

    /// <summary>
    /// A routine that posts the pending redemption to the reward-code service and marks it redeemed when the reply
    /// confirms it. It does nothing while the service is not set up, nothing is pending or the e-mail is not valid;
    /// a failed connection, an error status or a reply that is not the expected JSON keeps the record pending.
    /// </summary>
    public static IEnumerator RundavalRequest()
    {
        Load();
        var record = rundavalItemToRedeem;
        if (record == null || record.hasBeenRedeemed)
            yield break;
        var settings = RewardCodeSettingsSource();
        if (!settings.IsEnabled)
        {
            Log.Info("Reward-code redemption is off: no service is set up.");
            yield break;
        }
        if (!IsValidEmail(record.email))
        {
            Log.Info("The reward-code redemption waits for a valid e-mail address.");
            yield break;
        }

        Log.Info("Send request to rundaval");
        var body = StoredDocument.Write(writer =>
        {
            writer.WriteStartObject();
            writer.WriteString("authtoken", settings.Token);
            writer.WriteString("email", record.email);
            writer.WriteString("transaction_id", record.transactionId);
            writer.WriteString("transaction_platform", "android");
            writer.WriteEndObject();
        });
        var sending = WebRequest.Post(settings.RewardAddress!.AbsoluteUri, body, JsonContent);
        while (!sending.IsDone)
            yield return null;

        if (IsConfirmed(sending) && rundavalItemToRedeem == record)
            RundavalFinalizeRequest();
    }

    public static bool IsValidEmail(string? email)
    {
        if (string.IsNullOrEmpty(email) || email.Length > MaxEmailLength)
            return false;
        foreach (var c in email)
            if (char.IsWhiteSpace(c) || char.IsControl(c))
                return false;
        if (!MailAddress.TryCreate(email, out var address) || address.Address != email)
            return false;
        var at = email.LastIndexOf('@');
        return at > 0 && email.IndexOf('.', at) > at + 1 && !email.EndsWith('.');
    }

    private static readonly Dictionary<string, string> JsonContent = new() { ["Content-Type"] = "application/json" };

    private static bool IsConfirmed(WebRequestOperation reply)
    {
        if (!reply.HasReply)
        {
            Log.Info("The reward-code service did not answer; the redemption stays pending.");
            return false;
        }
        if (!reply.IsSuccess)
        {
            Log.Info($"The reward-code service answered status {reply.StatusCode}; the redemption stays pending.");
            return false;
        }
        var document = StoredDocument.Parse(reply.Text);
        if (document == null)
        {
            Log.Info("The reward-code service's reply is not JSON; the redemption stays pending.");
            return false;
        }
        if (document["confirmation_id"] is null)
        {
            Log.Info("confirmation_id was not in return json");
            return false;
        }
        return true;
    }

    private static void LoadPendingRedemption()
    {
        rundavalItemToRedeem = null;
        var record = new RundavalItemToRedeem();
        if (!StoredDocument.LoadRecord(RedemptionKey, record))
            return;
        rundavalItemToRedeem = record;
        Log.Info(record.hasBeenRedeemed ? "A reward-code redemption was redeemed." : "A reward-code redemption is pending.");
    }

    private static void SavePendingRedemption()
    {
        var record = rundavalItemToRedeem;
        if (record == null)
            return;
        StoredDocument.StoreRecord(RedemptionKey, record);
    }
}
