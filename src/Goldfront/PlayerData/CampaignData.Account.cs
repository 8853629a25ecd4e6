/*
 * Keeps the player's account (currencies, login counts, trial counts, VIP tier) in static fields
 * and mirrors them in one JSON document. LoadgData fills the fields once, works out whether today
 * is a new login day, supplies values an incomplete document lacks, and saves if anything had to
 * change. After that memory leads: the reward and trial methods change the fields and call
 * SavegData, which rewrites the whole document. ForgetAccountState returns the fields to their
 * starting values so that a later load reads the store again.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Goldfront.Platform;
using Goldfront.Publisher;

namespace Goldfront.PlayerData;

public sealed partial class CampaignData
{
    /// <summary>The preference key of the account document.</summary>
    public const string globalkey = "gdata";

    private const string LastDateField = "lastdate";
    private const string LastDateFormat = "yyyy-MM-dd";

    /// <summary>
    /// The day of the year (1 to 366) of the first recorded login, not a count of days; -1 until
    /// one is recorded. LoginNums holds the count.
    /// </summary>
    public static int LoginDays = -1;
    public static int LastDays = -1;
    /// <summary>
    /// Login days counted so far. CanUseMaxHeroIdxOfGametype adds it to the finished levels, so it
    /// also unlocks units outside the campaign mode.
    /// </summary>
    public static int LoginNums;
    public static int BonusNums;
    public static int FreeNums;
    public static int TargetFreeNums;
    public static int VideoNums;
    public static int RepairState;
    public static int HavePayNums;
    public static int DailyVsState;
    public static string ChannelGiftCode = "";
    public static int ChannelExtraFlag;
    public static int GradeId;
    public static int GradeScore;
    public static int Gold;
    public static int Star;
    /// <summary>
    /// One digit per position; ReadDigits makes a stored text at least as long as the default.
    /// </summary>
    public static string Levelstar = DefaultLevelstar;
    public static string GameFreeMaxtimes = DefaultGameFreeMaxtimes;
    public static string DailyFreeMaxtimes = DefaultDailyFreeMaxtimes;
    public static int AvatarType;
    public static int Vipid;
    public static int[] SkillPieceNum = new int[SkillPieceCount];
    public static int[] SkinPieceNum = new int[SkinPieceCount];
    /// <summary>
    /// Trials left, by unit index. Pay ids 30 to 36 add to it, FinishTryHero takes one off per unit
    /// tried, and a rise in VIP tier to 1 or more sets each place to 999.
    /// </summary>
    public static int[] MemberTryNum = new int[MemberCount];
    public static int FinishedLevelnum;
    /// <summary>
    /// -1 means not decided yet; LoadgData then derives 0 or 1 from the VIP tier if the document
    /// lacks the field.
    /// </summary>
    public static int HaveCompensate = -1;
    public static int ConsumeType;
    public static int AmuseType;
    public static int FsFreetype = -1;

    /// <summary>One digit per unit index: "1" while that unit is on trial in this battle. Not stored.</summary>
    public static string TryHeroState = DefaultTryHeroState;
    public static bool IsFirstLogin;
    public static bool loadedgdata;

    /// <summary>The local date of the last counted login day. Login days are counted on dates, so a year's gap or a
    /// clock set back is told apart from the same day.</summary>
    public static DateTime? LastLoginDate;

    private const int SkillPieceCount = 4;
    private const int SkinPieceCount = 12;
    /// <summary>
    /// Also the length FinishTryHero pads TryHeroState to, so the digits and the trial counts share
    /// one index range.
    /// </summary>
    private const int MemberCount = 6;
    private const string DefaultTryHeroState = "000000";
    private const string DefaultLevelstar = "000000000000000000000000000000000000";
    private const string DefaultGameFreeMaxtimes = "999999999999";
    private const string DefaultDailyFreeMaxtimes = "000000000000";

    /// <summary>
    /// Reads the account document once per run and counts the login day. A missing (or damaged) document is written
    /// with the defaults first; when even that write does not stick the defaults in memory are used.
    /// </summary>
    public static void LoadgData()
    {
        // A second read would overwrite unsaved changes in memory and could count the login day
        // again.
        if (loadedgdata)
            return;
        var document = StoredDocument.Load(globalkey);
        if (document == null)
        {
            SavegData();
            // Parsing the text straight from memory covers a store that refuses the write, so the
            // reads below have a document either way.
            document = StoredDocument.Load(globalkey, setAside: false) ?? StoredDocument.Parse(WritegData())!;
        }

        // The clock is read once, so the date and the day of the year agree even if midnight
        // passes during the load.
        var today = DeviceClock.Now;
        var todayOfYear = today.DayOfYear;
        var needsSave = false;

        // Must come before the login-day test, which sets DailyVsState to 0 on a new day; read
        // afterwards, the stored value of the earlier day would come back.
        ReadInt(document, "dailyvsstate", ref DailyVsState);
        ReadString(document, "channelgiftcode", ref ChannelGiftCode);
        ReadInt(document, "channelextraflag", ref ChannelExtraFlag);

        // Decided by the field, not by whether a document existed: defaults written just above
        // already contain logindays as -1 and take the else branch.
        IsFirstLogin = !StoredDocument.TryGetInt(document, "logindays", out var storedLoginDays);
        if (IsFirstLogin)
        {
            FreeNums = 0;
            LoginDays = todayOfYear;
            LastDays = todayOfYear;
            LastLoginDate = today.Date;
            LoginNums = 1;
            Star = 0;
            // Being 0 or more, this value keeps the VIP-based choice further down from running.
            HaveCompensate = 1;
            needsSave = true;
        }
        else
        {
            LoginDays = storedLoginDays;
            if (StoredDocument.TryGetInt(document, "lastdays", out var storedLastDays))
            {
                LastDays = storedLastDays;
                ReadInt(document, "loginnums", ref LoginNums);
            }
            else
            {
                // Without a last day the first login day stands in for it. The count restarts at
                // 1, and the test below may raise it to 2 in the same load.
                LastDays = LoginDays;
                LoginNums = 1;
                needsSave = true;
            }

            // Needs LastDays already set, because the fallback compares with it, and sets
            // LastLoginDate as a side effect, which the date check below relies on.
            if (IsNewLoginDay(document, today))
            {
                LastDays = todayOfYear;
                LoginNums = Saturating.Add(LoginNums, 1);
                DailyVsState = 0;
                // The stored videonums and dailyfreemaxtimes are deliberately not read on a new
                // day, so the daily counters start from 0 and from the default digits.
                VideoNums = 0;
                needsSave = true;
            }
            else
            {
                ReadInt(document, "videonums", ref VideoNums);
                ReadDigits(document, "dailyfreemaxtimes", ref DailyFreeMaxtimes, DefaultDailyFreeMaxtimes);
            }
            // A clock set back never moves the last counted day back, or the day after would count twice.
            if (LastLoginDate == null || LastLoginDate < today.Date)
            {
                // Null means the document held no readable date. Today then becomes the base for
                // later comparisons, even when the fallback counted no new day.
                LastLoginDate = today.Date;
                needsSave = true;
            }
            ReadInt(document, "havecompensate", ref HaveCompensate);
        }

        if (!ReadInt(document, "bonusnums", ref BonusNums))
        {
            BonusNums = 0;
            needsSave = true;
        }
        ReadInt(document, "freenums", ref FreeNums);
        ReadInt(document, "repairstate", ref RepairState);
        ReadInt(document, "havepaynums", ref HavePayNums);
        ReadInt(document, "consumetype", ref ConsumeType);
        ReadInt(document, "amusetype", ref AmuseType);
        ReadInt(document, "fsfreetype", ref FsFreetype);
        ReadInt(document, "gradeid", ref GradeId);
        ReadInt(document, "gradescore", ref GradeScore);
        ReadInt(document, "gold", ref Gold);
        ReadInt(document, "finishedlevelnum", ref FinishedLevelnum);
        // The |= operator runs its right side even when needsSave is already true. A
        // short-circuiting || would skip the read and leave the field at its default.
        needsSave |= !ReadInt(document, "star", ref Star);
        needsSave |= !ReadInt(document, "vipid", ref Vipid);

        // Has to follow the vipid read: tier 0 gives 1, tier 2 gives 0. A -1 that is actually
        // stored stays, since the field is then present.
        if (HaveCompensate < 0 && document["havecompensate"] == null)
        {
            HaveCompensate = Vipid < 1 ? 1 : 0;
            needsSave = true;
        }

        needsSave |= !ReadArray(document, "skillpiece", SkillPieceNum);
        needsSave |= !ReadArray(document, "skinpiece", SkinPieceNum);
        needsSave |= !ReadArray(document, "membertry", MemberTryNum);

        if (!ReadDigits(document, "levelstar", ref Levelstar, DefaultLevelstar))
        {
            // Without stored stars, the slot level in memory stands in: level 5 gives five '2'
            // digits followed by the default ones. The clamp keeps the slice valid for a negative
            // level or one beyond the text's length.
            var starred = Math.Clamp(level, 0, Levelstar.Length);
            Levelstar = new string('2', starred) + Levelstar[starred..];
            needsSave = true;
        }
        ReadDigits(document, "gamefreemaxtimes", ref GameFreeMaxtimes, DefaultGameFreeMaxtimes);
        ReadInt(document, "avatartype", ref AvatarType);

        // Saving waits until the reads are done, because SavegData writes the fields as they stand
        // and would replace stored values not yet read with defaults.
        if (needsSave)
            SavegData();
        loadedgdata = true;
    }

    /// <summary>Writes the account document and flushes, then reports the VIP tier and the SDK types.</summary>
    public static void SavegData()
    {
        // Nothing is merged with the stored document, so load the account before calling this;
        // otherwise defaults replace what the player had.
        StoredDocument.Store(globalkey, WritegData());
        FsCallback.SetUserFsState(Vipid, AmuseType, FsFreetype, ConsumeType, true);
    }

    /// <summary>
    /// A later local date than the last counted one is a new login day; the same or an earlier date (a clock set back)
    /// is not. A document from before dates were kept falls back to the day of the year.
    /// </summary>
    private static bool IsNewLoginDay(JsonObject document, DateTime today)
    {
        // The fixed format and invariant culture match what WritegData writes, so a change of
        // device language does not make the date unreadable.
        if (StoredDocument.TryGetString(document, LastDateField, out var text) &&
            DateTime.TryParseExact(text, LastDateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var lastDate))
        {
            LastLoginDate = lastDate;
            return today.Date > lastDate;
        }
        return Gtools.GetDiffDays(LastDays, today.DayOfYear) >= 1;
    }

    /// <summary>
    /// Builds the document text from the fields. Each name must match the one LoadgData reads, or
    /// the value is lost at the next start.
    /// </summary>
    private static string WritegData() => StoredDocument.Write(writer =>
    {
        writer.WriteStartObject();
        writer.WriteNumber("logindays", LoginDays);
        writer.WriteNumber("lastdays", LastDays);
        writer.WriteNumber("loginnums", LoginNums);
        writer.WriteNumber("bonusnums", BonusNums);
        writer.WriteNumber("freenums", FreeNums);
        writer.WriteNumber("targetfreenums", TargetFreeNums);
        writer.WriteNumber("videonums", VideoNums);
        writer.WriteNumber("repairstate", RepairState);
        writer.WriteNumber("havepaynums", HavePayNums);
        writer.WriteNumber("dailyvsstate", DailyVsState);
        writer.WriteString("channelgiftcode", ChannelGiftCode);
        writer.WriteNumber("channelextraflag", ChannelExtraFlag);
        writer.WriteNumber("gradeid", GradeId);
        writer.WriteNumber("gradescore", GradeScore);
        writer.WriteNumber("gold", Gold);
        writer.WriteNumber("star", Star);
        writer.WriteString("levelstar", Levelstar);
        writer.WriteString("gamefreemaxtimes", GameFreeMaxtimes);
        writer.WriteString("dailyfreemaxtimes", DailyFreeMaxtimes);
        writer.WriteNumber("avatartype", AvatarType);
        writer.WriteNumber("vipid", Vipid);
        writer.WriteString("skillpiece", Gtools.OIntArrayToStr(SkillPieceNum));
        writer.WriteString("skinpiece", Gtools.OIntArrayToStr(SkinPieceNum));
        writer.WriteString("membertry", Gtools.OIntArrayToStr(MemberTryNum));
        writer.WriteNumber("finishedlevelnum", FinishedLevelnum);
        writer.WriteNumber("havecompensate", HaveCompensate);
        writer.WriteNumber("consumetype", ConsumeType);
        writer.WriteNumber("amusetype", AmuseType);
        writer.WriteNumber("fsfreetype", FsFreetype);
        // A null date becomes an empty text, which fails the exact parse in IsNewLoginDay and
        // leads to the day-of-year fallback.
        writer.WriteString(LastDateField, LastLoginDate?.ToString(LastDateFormat, CultureInfo.InvariantCulture) ?? "");
        writer.WriteEndObject();
    });

    /// <summary>
    /// False leaves the field as it was, so its starting value acts as the default; callers use the
    /// result to decide whether the document needs rewriting.
    /// </summary>
    private static bool ReadInt(JsonObject document, string name, ref int field)
    {
        if (!StoredDocument.TryGetInt(document, name, out var value))
            return false;
        field = value;
        return true;
    }

    private static void ReadString(JsonObject document, string name, ref string field)
    {
        if (StoredDocument.TryGetString(document, name, out var value))
            field = value;
    }

    /// <summary>A digits text; a short one is filled up from the default so every position the screens read exists.</summary>
    private static bool ReadDigits(JsonObject document, string name, ref string field, string defaultDigits)
    {
        if (!StoredDocument.TryGetString(document, name, out var value))
            return false;
        // With the default "999999999999" a stored "12" becomes "129999999999". A longer text is
        // kept whole, and a filled-up one still returns true, so it does not cause a save by
        // itself.
        field = value.Length >= defaultDigits.Length ? value : value + defaultDigits[value.Length..];
        return true;
    }

    /// <summary>A '|'-joined array read into its fixed length: a damaged part reads 0, missing places stay 0 and
    /// extra ones are dropped.</summary>
    private static bool ReadArray(JsonObject document, string name, int[] field)
    {
        if (!StoredDocument.TryGetString(document, name, out var text))
            return false;
        var values = Gtools.StringToOIntArray(text) ?? [];
        // Clearing first keeps old values out of places the text does not cover: "5|7" read into
        // four places gives 5, 7, 0, 0. When the field is missing the method has already returned
        // and the array is untouched.
        Array.Clear(field);
        Array.Copy(values, field, Math.Min(values.Length, field.Length));
        return true;
    }

    /// <summary>
    /// Resets memory only and leaves the stored document alone. A new account field needs its
    /// starting value here too, or the old value survives into the next load whenever the document
    /// lacks it.
    /// </summary>
    internal static void ForgetAccountState()
    {
        LoginDays = -1;
        LastDays = -1;
        LoginNums = 0;
        BonusNums = 0;
        FreeNums = 0;
        TargetFreeNums = 0;
        VideoNums = 0;
        RepairState = 0;
        HavePayNums = 0;
        DailyVsState = 0;
        ChannelGiftCode = "";
        ChannelExtraFlag = 0;
        GradeId = 0;
        GradeScore = 0;
        Gold = 0;
        Star = 0;
        Levelstar = DefaultLevelstar;
        GameFreeMaxtimes = DefaultGameFreeMaxtimes;
        DailyFreeMaxtimes = DefaultDailyFreeMaxtimes;
        AvatarType = 0;
        Vipid = 0;
        // Fresh arrays replace the old ones, so code still holding an earlier reference no longer
        // sees the account's counts.
        SkillPieceNum = new int[SkillPieceCount];
        SkinPieceNum = new int[SkinPieceCount];
        MemberTryNum = new int[MemberCount];
        FinishedLevelnum = 0;
        HaveCompensate = -1;
        ConsumeType = 0;
        AmuseType = 0;
        FsFreetype = -1;
        TryHeroState = DefaultTryHeroState;
        IsFirstLogin = false;
        loadedgdata = false;
        LastLoginDate = null;
    }
}
