using Purrloft.Badges;

namespace Purrloft.Seasons.Screens;

// The ways to the town's missions and its ladder of step rewards, and the two bonuses while they run.
public sealed partial class HUDSeasonal
{
    public IconButton MissionBtn { get; } = Theme.IconButton("Seasonal_Icon_Icon_Quest", "str_seasonal_hud_mission");

    /// <summary>Also where flying season points land.</summary>
    public IconButton StepRewardBtn { get; } = Theme.IconButton("Seasonal_Icon_Step", "str_seasonal_hud_step");

    /// <summary>Shown while spins are cheaper, with the time they stay so.</summary>
    public IconButton btnSlotCoinBuff { get; } = Theme.IconButton("Seasonal_Icon_SlotCoinBuff", null).Hidden();

    /// <summary>Shown while missions pay more, with the time they still do.</summary>
    public IconButton btnMissionCoinBuff { get; } = Theme.IconButton("Seasonal_Icon_MissionCoinBuff", null).Hidden();

    public Label textSlotCoinBuffEndTime => btnSlotCoinBuff.Caption;

    public Label textMissionCoinBuffEndTime => btnMissionCoinBuff.Caption;

    private Widget[] MissionButtons()
    {
        var season = Game.SeasonalSystem;
        Disposables.Add(season.SlotCoinBuff.Subscribe(on => btnSlotCoinBuff.Active = on));
        Disposables.Add(
            season.SlotCoinBuffRemainTime.Subscribe(seconds => ShowBuffTime(textSlotCoinBuffEndTime, seconds))
        );
        Disposables.Add(season.MissionCoinBuff.Subscribe(on => btnMissionCoinBuff.Active = on));
        Disposables.Add(
            season.MissionCoinBuffRemainTime.Subscribe(seconds => ShowBuffTime(textMissionCoinBuffEndTime, seconds))
        );
        return
        [
            MissionBtn.OnClick(OnClickedMissionBtn).Badged(NotificationCategory.SeasonalMissionReward),
            btnSlotCoinBuff.OnClick(OnClickSlotCoinBuff),
            btnMissionCoinBuff.OnClick(OnClickMissionCoinBuff),
        ];
    }

    private static void ShowBuffTime(Label text, int seconds) =>
        text.Text = ProjectUtility.GetTimeStringFormattingShort(Math.Max(0, seconds));

    private static void OnClickedMissionBtn() => Game.UISystem.OpenUI<PopupSeasonalMission>(popup => popup.Init());

    private static void OnClickStepReward() => Game.UISystem.OpenUI<PageSeasonalQuestList>();

    private static void OnClickSlotCoinBuff() => Game.UISystem.OpenUI<PopupCoinDCSlot>();

    private static void OnClickMissionCoinBuff() => Game.UISystem.OpenUI<PopupCoinDCMission>();
}
