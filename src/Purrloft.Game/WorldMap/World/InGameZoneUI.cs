/*
 * Offers either a way to open one zone or a notice of the level it still needs, floating over the
 * map. Set stores the zone index and the callback and subscribes Refresh to the player's level, so
 * a level gained while the widget is up can swap one button for the other. Refresh takes its
 * verdict from WorldRequests.CheckZone, and the owner also calls it after an attempt to open the
 * zone.
 */
using Purrloft.Badges;
using Purrloft.Companies;
using Purrloft.Hud.Screens;

namespace Purrloft.WorldMap.World;

/// <summary>Over the next shut zone: the button that opens it, or the level that it still needs.</summary>
[FloatUIPath("UI/OutGame/ZoneUI")]
[FloatingDepth(12)]
public sealed class InGameZoneUI : InGameFloatingUI
{
    private const float Magnification = 1.35f;

    private readonly Label NeedLevelText = Theme.Heading();
    private readonly ProgressBar NeedLevelProgress = Theme.Bar(Tone.Sky).Width(IconSize.Feature);
    private readonly GuideArrow ArrowNoti = new();
    private Action? OpenCb;

    public LipButton OpenBtn { get; } = Theme.Button("str_zone_open", Tone.Green, "Icon_Unlock");

    public GameButton LockBtn { get; } = Theme.Tappable();

    public int ZoneIdx { get; private set; }

    public void Set(int zoneIdx, Action openCb)
    {
        (ZoneIdx, OpenCb) = (zoneIdx, openCb);
        Own(Game.UserData.Level.Subscribe(_ => Refresh()));
    }

    public void Refresh()
    {
        // At most one button is active. A refusal other than None or PlayerLevelTooLow leaves both
        // inactive.
        var refusal = WorldRequests.CheckZone(ZoneIdx);
        OpenBtn.Active = refusal == Refusal.None;
        LockBtn.Active = refusal == Refusal.PlayerLevelTooLow;

        var needed = Tables.Get<ZoneInfo>().Require(ZoneIdx).need_lv;
        NeedLevelText.Format("str_world_need_level", needed);
        NeedLevelProgress.Set(Game.UserData.Level.Value, needed);
    }

    public void SetArrowNoti() => ArrowNoti.Point();

    protected override Widget Layout()
    {
        LockBtn.With(Theme.Bubble(Row(Theme.Icon("Icon_Lock"), NeedLevelText), NeedLevelProgress));
        var choices = Stack(
            OpenBtn.OnClick(() => OpenCb?.Invoke()).Badged(NotificationCategory.EnableZoneOpen),
            LockBtn.OnClick(() => Game.UISystem.OpenUI<PagePlayerLvInfo>()),
            ArrowNoti
        );
        choices.Scale = new(Magnification);
        return choices;
    }
}
