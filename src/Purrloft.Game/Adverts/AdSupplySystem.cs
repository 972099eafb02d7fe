using Purrloft.Office;
using static Purrloft.Core.Config;
using static Purrloft.Core.DaySystem;

namespace Purrloft.Adverts;

/// <summary>The three advert offers that come by themselves: money, a tenant's experience and the night skip.</summary>
public sealed partial class AdSupplySystem
{
    public enum Status
    {
        Hide,
        Show,
    }

    /// <summary>Where the money offer's pop-up was opened from.</summary>
    public enum ShowType
    {
        HUD,
        VIP,
    }

    public enum AdsupplyType
    {
        Money,
        Exp,
    }

    private const int Hour = 3600;

    public ReactiveProperty<Status> NightSkipProperty { get; } = new();

    /// <summary>A night-skip advert is running, so a resume must leave the day clock alone.</summary>
    public bool OnSkipNight { get; set; }

    /// <summary>The game second of the morning at which the night skip is withdrawn.</summary>
    private static int dayskip_ad_offtime => Define.Value(nameof(dayskip_ad_offtime)) * Hour;

    private static IUserDataMode Mode => Game.UserData.CurMode;

    private static DateTime Now => TimeSystem.GetCurTime();

    /// <summary>Call it whenever the day clock and the unlocks have forgotten their subscribers.</summary>
    public void Init()
    {
        if (!InSeason)
            Game.DaySystem.Subscribe(dayskip_ad_offtime, UpdateDaySkipStatus);
        Create();
    }

    public void Create()
    {
        UpdateDaySkipStatus();
        CheckExpAdsOpen();
        if (InSeason)
        {
            CheckSeasonalMoneyAdsOpen();
            RestoreSeasonalCountdown();
            return;
        }
        CheckMoneyAdsOpen();
        RestoreCountdown();
    }

    public void UpdateDaySkipStatus()
    {
        if (InSeason)
        {
            UpdateSeasonalDaySkipStatus();
            return;
        }
        var time = Game.DaySystem.DayTime;
        var isNight = time < dayskip_ad_offtime || time > StatusSeconds(DayStatus.GetOffWorkTime);
        NightSkipProperty.Value = isNight ? Status.Show : Status.Hide;
    }

    /// <summary>Sends home whoever is still about, and jumps to the start of work.</summary>
    public void SkipNight()
    {
        if (InSeason)
        {
            SkipSeasonalNight();
            return;
        }
        if (Game.DaySystem.isWorkTime())
        {
            UpdateDaySkipStatus();
            return;
        }
        if (NightSkipProperty.Value == Status.Hide)
            return;

        if (InGameOffice.Current is { Stage: { IsReady: true } stage } office)
        {
            office.ReturnAllEmployee();
            stage.ReturnBus();
            stage.AllResetRepairingRoom();
            stage.AllResetInUseRoom();
        }
        Game.DaySystem.SkipNight();
        NightSkipProperty.Value = Status.Hide;
        Game.UserData.Save(false);
    }

    /// <summary>Whether a content is open. If it is not, the callback runs once when it opens.</summary>
    private static bool IsOpenElseAwait(ContentsOpenType content, Action onUnlock)
    {
        var unlocks = Game.ContentsOpenSystem;
        unlocks.UnScribe(content, onUnlock);
        if (unlocks.isContentsOpen(content))
            return true;
        unlocks.Subscribe(content, onUnlock);
        return false;
    }
}
