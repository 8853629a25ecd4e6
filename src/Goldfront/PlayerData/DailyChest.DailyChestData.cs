using System.Globalization;
using Goldfront.Engine.Diagnostics;
using Goldfront.Platform;

namespace Goldfront.PlayerData;

public sealed partial class DailyChest
{
    /// <summary>
    /// The daily chest's state in four preference keys of its own. Times are the device clock's UTC time, stored in
    /// their 64-bit packed form as decimal digits. The timed moves happen when the state is asked for, and the keys
    /// are written only when something changed.
    /// </summary>
    public sealed class DailyChestData
    {
        public enum DAILY_CHEST_STATE
        {
            WAITING = 0,
            READY = 1,
            UNLOCKING = 2,
            COLLECT = 3,
        }

        public const string HasBeenOpenedKey = "hasBeenOpened";
        public const string CurrentStateKey = "currentState";
        public const string TimeOfLastUnlockKey = "timeOfLastUnlock";
        public const string TimeStartedUnlockingKey = "timeStartedUnlocking";

        public DateTime timeOfLastUnlock;
        public DateTime timeStartedUnlocking;
        public bool hasBeenOpened = true;
        public DAILY_CHEST_STATE currentState = DAILY_CHEST_STATE.WAITING;

        /// <summary>A new record from the keys; a missing or unreadable key takes its default (both times two days
        /// back, so a first run finds the chest ready). Nothing is saved here.</summary>
        public static DailyChestData Load()
        {
            var twoDaysAgo = DeviceClock.UtcNow.AddDays(-2);
            var record = new DailyChestData { timeOfLastUnlock = twoDaysAgo, timeStartedUnlocking = twoDaysAgo };
            if (PlayerPrefs.HasKey(HasBeenOpenedKey))
                record.hasBeenOpened = PlayerPrefs.GetInt(HasBeenOpenedKey) == 1;
            if (PlayerPrefs.HasKey(CurrentStateKey))
            {
                var stateName = PlayerPrefs.GetString(CurrentStateKey);
                foreach (var state in Enum.GetValues<DAILY_CHEST_STATE>())
                    if (state.ToString() == stateName)
                        record.currentState = state;
            }
            record.timeOfLastUnlock = ReadTime(TimeOfLastUnlockKey, twoDaysAgo);
            record.timeStartedUnlocking = ReadTime(TimeStartedUnlockingKey, twoDaysAgo);
            Log.Debug($"Daily chest: last collected {record.timeOfLastUnlock:O}, unlock started {record.timeStartedUnlocking:O}");
            return record;
        }

        /// <summary>Writes the four keys and flushes, unless they hold these values already.</summary>
        public void Save()
        {
            var opened = hasBeenOpened ? 1 : 0;
            var state = currentState.ToString();
            var lastUnlock = PackTime(timeOfLastUnlock);
            var startedUnlocking = PackTime(timeStartedUnlocking);
            if (PlayerPrefs.HasKey(HasBeenOpenedKey) && PlayerPrefs.GetInt(HasBeenOpenedKey) == opened &&
                PlayerPrefs.HasKey(CurrentStateKey) && PlayerPrefs.GetString(CurrentStateKey) == state &&
                PlayerPrefs.HasKey(TimeOfLastUnlockKey) && PlayerPrefs.GetString(TimeOfLastUnlockKey) == lastUnlock &&
                PlayerPrefs.HasKey(TimeStartedUnlockingKey) && PlayerPrefs.GetString(TimeStartedUnlockingKey) == startedUnlocking)
                return;
            PlayerPrefs.SetInt(HasBeenOpenedKey, opened);
            PlayerPrefs.SetString(CurrentStateKey, state);
            PlayerPrefs.SetString(TimeOfLastUnlockKey, lastUnlock);
            PlayerPrefs.SetString(TimeStartedUnlockingKey, startedUnlocking);
            PlayerPrefs.Save();
        }

        /// <summary>The timed moves: a waiting chest is ready 12 hours after the last collect, an unlocking one is
        /// ready to collect 6 hours after the unlock started (both strictly after). Saves only on a move.</summary>
        public void UpdateState()
        {
            var now = DeviceClock.UtcNow;
            if (currentState == DAILY_CHEST_STATE.WAITING && timeOfLastUnlock + TIME_UNTIL_NEXT < now)
            {
                Log.Info("Chest now ready");
                currentState = DAILY_CHEST_STATE.READY;
                Save();
            }
            else if (currentState == DAILY_CHEST_STATE.UNLOCKING && timeStartedUnlocking + TIME_TO_UNLOCK < now)
            {
                Log.Info("Chest now ready to collect");
                currentState = DAILY_CHEST_STATE.COLLECT;
                Save();
            }
        }

        public DAILY_CHEST_STATE GetCurrentState()
        {
            UpdateState();
            return currentState;
        }

        public TimeSpan TimeLeftToWait() => timeOfLastUnlock + TIME_UNTIL_NEXT - DeviceClock.UtcNow;

        public TimeSpan TimeLeftToUnlock() => timeStartedUnlocking + TIME_TO_UNLOCK - DeviceClock.UtcNow;

        /// <summary>One gem per started ten seconds of the unlock left: 2160 for the whole six hours.</summary>
        public int GetGemCostToSkip()
        {
            var seconds = (float)TimeLeftToUnlock().TotalSeconds;
            return (int)MathF.Ceiling(seconds / 10f);
        }

        public void StartUnlocking()
        {
            timeStartedUnlocking = DeviceClock.UtcNow;
            currentState = DAILY_CHEST_STATE.UNLOCKING;
            Save();
        }

        /// <summary>Pays gems to end the unlock now; nothing happens when the player cannot pay. The chest becomes
        /// ready to collect at the next state update.</summary>
        public void SkipUnlocking()
        {
            var price = GetGemCostToSkip();
            ShopData.Load();
            if (ShopData.gems < price)
                return;
            ShopData.SpendGems(price);
            timeStartedUnlocking = DeviceClock.UtcNow.AddDays(-2);
            Save();
        }

        /// <summary>Collects the chest: one basic chest, the awarded-chest popup, and the next wait begins.</summary>
        public void Collect()
        {
            currentState = DAILY_CHEST_STATE.WAITING;
            hasBeenOpened = true;
            timeOfLastUnlock = DeviceClock.UtcNow;
            ShopData.GiveItem(ShopData.Item.BASIC_LOOT_BOX, 1, false);
            PlayerDataHooks.AwardedChest?.Invoke(false);
            Save();
        }

        /// <summary>The 64-bit packed form of a UTC time (ticks with the UTC mark), as decimal digits.</summary>
        internal static string PackTime(DateTime utc) =>
            DateTime.SpecifyKind(utc.ToUniversalTime(), DateTimeKind.Utc).ToBinary().ToString(CultureInfo.InvariantCulture);

        private static DateTime ReadTime(string key, DateTime fallback)
        {
            if (!PlayerPrefs.HasKey(key))
                return fallback;
            var text = PlayerPrefs.GetString(key);
            if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var packed))
            {
                try
                {
                    return DateTime.FromBinary(packed).ToUniversalTime();
                }
                catch (ArgumentException)
                {
                }
            }
            Log.Warning($"The stored \"{key}\" is not a time; it is kept as \"{StoredDocument.SideKey(key)}\" and the default is used.");
            PlayerPrefs.SetString(StoredDocument.SideKey(key), text);
            PlayerPrefs.DeleteKey(key);
            return fallback;
        }
    }
}
