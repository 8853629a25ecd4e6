using System.Globalization;
using Goldfront.Engine.Core;

namespace Goldfront.PlayerData;

/// <summary>
/// The daily free chest widget of a menu: twelve hours after the last collected chest a new one is ready; the player
/// starts unlocking it, waits six hours or pays gems to skip the rest, and collects one basic chest. It shows one of
/// four panels by state and keeps the texts the panels display; the interface binds its buttons to
/// <see cref="StartUnlocking"/>, <see cref="SkipUnlocking"/> and <see cref="Collect"/> and draws the texts. A text is
/// rebuilt only when the number in it changes, and the state is written only when it changes.
/// </summary>
public sealed partial class DailyChest : Component
{
    public static readonly TimeSpan TIME_TO_UNLOCK = TimeSpan.FromHours(6);
    public static readonly TimeSpan TIME_UNTIL_NEXT = TimeSpan.FromHours(12);

    /// <summary>The four state panels, set by the scene; each is shown only in its state.</summary>
    public GameObject? timeUntilNextAvailableChest;
    public GameObject? startUnlockingChest;
    public GameObject? unlockingChest;
    public GameObject? collect;

    public DailyChestData? dailyChestData;

    private int shownSkipCost = int.MinValue;
    private int shownWaitNumber = int.MinValue;
    private bool shownWaitInHours;
    private DailyChestData.DAILY_CHEST_STATE shownWaitState;

    /// <summary>The state whose panel is shown.</summary>
    public DailyChestData.DAILY_CHEST_STATE ShownState { get; private set; }

    /// <summary>The text of the skip price (in the unlocking panel).</summary>
    public string gemCostToSkip { get; private set; } = "";

    /// <summary>Both countdowns are written here: until the next chest while waiting, until unlocked while unlocking.</summary>
    public string timeLeftToWait { get; private set; } = "";

    /// <summary>The unlock bar's fill: 1 when the unlock starts, falling to 0.</summary>
    public float unlockTimerBar { get; private set; }

    /// <summary>"5 Hours" or "59 Minutes": the hours within the day when there are any, else the minutes.</summary>
    public static string FormatTimeSpan(TimeSpan span) =>
        span.Hours <= 0
            ? span.Minutes.ToString(CultureInfo.InvariantCulture) + " Minutes"
            : span.Hours.ToString(CultureInfo.InvariantCulture) + " Hours";

    public void StartUnlocking() => dailyChestData?.StartUnlocking();

    public void SkipUnlocking() => dailyChestData?.SkipUnlocking();

    public void Collect() => dailyChestData?.Collect();

    protected override void Start() => dailyChestData = DailyChestData.Load();

    protected override void Update()
    {
        var record = dailyChestData ??= DailyChestData.Load();
        record.UpdateState();
        var state = record.currentState;
        ShownState = state;
        timeUntilNextAvailableChest?.SetActive(state == DailyChestData.DAILY_CHEST_STATE.WAITING);
        startUnlockingChest?.SetActive(state == DailyChestData.DAILY_CHEST_STATE.READY);
        unlockingChest?.SetActive(state == DailyChestData.DAILY_CHEST_STATE.UNLOCKING);
        collect?.SetActive(state == DailyChestData.DAILY_CHEST_STATE.COLLECT);

        if (state == DailyChestData.DAILY_CHEST_STATE.UNLOCKING)
        {
            var cost = record.GetGemCostToSkip();
            if (cost != shownSkipCost)
            {
                shownSkipCost = cost;
                gemCostToSkip = cost.ToString(CultureInfo.InvariantCulture);
            }
            ShowCountdown(record.TimeLeftToUnlock(), state, " until Chest unlocked");
            unlockTimerBar = (float)(record.TimeLeftToUnlock().TotalSeconds / TIME_TO_UNLOCK.TotalSeconds);
        }
        else if (state == DailyChestData.DAILY_CHEST_STATE.WAITING)
        {
            ShowCountdown(record.TimeLeftToWait(), state, " until next Chest available");
        }
    }

    private void ShowCountdown(TimeSpan left, DailyChestData.DAILY_CHEST_STATE state, string ending)
    {
        var inHours = left.Hours > 0;
        var number = inHours ? left.Hours : left.Minutes;
        if (number == shownWaitNumber && inHours == shownWaitInHours && state == shownWaitState)
            return;
        shownWaitNumber = number;
        shownWaitInHours = inHours;
        shownWaitState = state;
        timeLeftToWait = FormatTimeSpan(left) + ending;
    }
}
