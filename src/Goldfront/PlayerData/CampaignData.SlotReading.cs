using System.Text.Json.Nodes;

namespace Goldfront.PlayerData;

public sealed partial class CampaignData
{
    /// <summary>
    /// What a slot document holds, read out of it once. Every upgrade query loads the slot again; the stored
    /// document comes back the same while its text is unchanged (see <see cref="StoredDocument.Load"/>), and copying
    /// this reading over the fields then walks no JSON, whose reads allocate. A field the document lacks, or holds
    /// as the wrong kind, is absent here and keeps its value in memory.
    /// </summary>
    private sealed class SlotReading
    {
        private static SlotReading? last;

        private readonly JsonObject document;
        private readonly int? level;
        private readonly int? difficulty;
        private readonly float? time;
        private readonly int? upgradePoints;
        private readonly bool? hasShownDefendTip;
        private readonly bool? hasShownAttackTip;
        private readonly bool? isCampaignFinished;
        private readonly int? finishedCampaignLevelSelected;
        private readonly bool? isTrackingTotalPlayTime;
        private readonly float? totalTime;
        private readonly KeyValuePair<string, int>[]? upgrades;

        private SlotReading(JsonObject document)
        {
            this.document = document;
            level = StoredDocument.TryGetInt(document, "level", out var storedLevel) ? storedLevel : null;
            difficulty = StoredDocument.TryGetInt(document, "difficulty", out var storedDifficulty) ? storedDifficulty : null;
            time = StoredDocument.TryGetFloat(document, "time", out var storedTime) ? storedTime : null;
            upgradePoints = StoredDocument.TryGetInt(document, "upgradePoints", out var storedPoints) ? storedPoints : null;
            hasShownDefendTip = StoredDocument.TryGetBool(document, "hasShownDefendTip", out var defendTip) ? defendTip : null;
            hasShownAttackTip = StoredDocument.TryGetBool(document, "hasShownAttackTip", out var attackTip) ? attackTip : null;
            isCampaignFinished = StoredDocument.TryGetBool(document, "isCampaignFinished", out var finished) ? finished : null;
            finishedCampaignLevelSelected =
                StoredDocument.TryGetInt(document, "finishedCampaignLevelSelected", out var selected) ? selected : null;
            isTrackingTotalPlayTime =
                StoredDocument.TryGetBool(document, "isTrackingTotalPlayTime", out var tracking) ? tracking : null;
            totalTime = StoredDocument.TryGetFloat(document, "totalTime", out var storedTotal) ? storedTotal : null;
            if (document["upgrades"] is JsonObject storedUpgrades)
            {
                var bought = new List<KeyValuePair<string, int>>(storedUpgrades.Count);
                foreach (var (key, _) in storedUpgrades)
                    if (StoredDocument.TryGetInt(storedUpgrades, key, out var levelBought))
                        bought.Add(new(key, levelBought));
                upgrades = [.. bought];
            }
        }

        /// <summary>The reading of the document, kept from the last time when it is the same document.</summary>
        public static SlotReading Of(JsonObject document)
        {
            if (last?.document != document)
                last = new SlotReading(document);
            return last;
        }

        public static void Forget() => last = null;

        /// <summary>Sets the slot fields the document holds.</summary>
        public void ApplyTo()
        {
            if (level is { } storedLevel)
                CampaignData.level = storedLevel;
            if (difficulty is { } storedDifficulty)
                CampaignData.difficulty = storedDifficulty;
            if (time is { } storedTime)
                CampaignData.time = storedTime;
            if (upgradePoints is { } storedPoints)
                CampaignData.upgradePoints = storedPoints;
            if (hasShownDefendTip is { } defendTip)
                CampaignData.hasShownDefendTip = defendTip;
            if (hasShownAttackTip is { } attackTip)
                CampaignData.hasShownAttackTip = attackTip;
            if (isCampaignFinished is { } finished)
                CampaignData.isCampaignFinished = finished;
            if (finishedCampaignLevelSelected is { } selected)
                CampaignData.finishedCampaignLevelSelected = selected;
            if (isTrackingTotalPlayTime is { } tracking)
                CampaignData.isTrackingTotalPlayTime = tracking;
            if (totalTime is { } storedTotal)
                CampaignData.totalTime = storedTotal;
            if (upgrades == null)
                return;
            CampaignData.upgrades.Clear();
            foreach (var (key, bought) in upgrades)
                CampaignData.upgrades[key] = bought;
        }
    }
}
