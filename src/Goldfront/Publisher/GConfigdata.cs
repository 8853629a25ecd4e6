using Goldfront.Platform;

namespace Goldfront.Publisher;

/// <summary>
/// The publisher's fixed tables. Only the language flags and the channel gift code change while the game runs.
/// </summary>
public static class GConfigdata
{
    /// <summary>1 Chinese, 0 English: picks the texts of the publisher's own screens.</summary>
    public static int CurLanguage = 1;

    /// <summary>Follows <see cref="CurLanguage"/>; kept for the publisher services.</summary>
    public static int MustLanguage = 1;

    /// <summary>The seven daily login rewards: entries of pay id '#' amount, joined by ','.</summary>
    public static readonly string[] DailyNum =
    [
        "0#50",
        "49#1",
        "41#1,42#1,0#20",
        "0#100",
        "49#1",
        "0#100",
        "0#100",
    ];

    /// <summary>The channel gifts: rewards as in <see cref="DailyNum"/>, then '|' and the text shown.</summary>
    public static readonly string[] ChannelGiftInfo =
    [
        "0#100|100钻石",
        "41#1,42#1|技能X2",
        "0#50,41#1,42#1|钻石+技能",
    ];

    /// <summary>The channel gift code the publisher's SDK reported for this device; empty until then.</summary>
    public static string ChannelGiftcode = "";

    /// <summary>Per unit index (0 miner to 5 giant), the progress at which the unit becomes usable.</summary>
    public static readonly int[] HeroShowLevelid = [1, 1, 2, 5, 7, 10];

    /// <summary>The least wait, in milliseconds, before a screen's advert.</summary>
    public const int FsDelayMilliseconds = 400;

    /// <summary>
    /// Whether a screen's advert delay has passed between the two times (whole days of the difference dropped): in
    /// the review period after 100 ms, else after 400 ms and a random 100 to 499 ms more, drawn at every call.
    /// </summary>
    public static bool IsFinishedFsDelay(DateTime endtime, DateTime begintime)
    {
        var span = endtime - begintime;
        var milliseconds = ((span.Hours * 60 + span.Minutes) * 60 + span.Seconds) * 1000 + span.Milliseconds;
        if (FsCallback.IsInCheckDate)
            return milliseconds > 100;
        return milliseconds > FsDelayMilliseconds + PlatformRandom.Range(100, 500);
    }

    public static void SetCurLanguage(int languageid)
    {
        CurLanguage = languageid == 1 ? 1 : 0;
        MustLanguage = CurLanguage;
    }
}
