using static Purrloft.Badges.GameNotificationSystem;

namespace Purrloft.Seasons.Screens;

/// <summary>
/// A bubble on the town's display while a mission of the town is done: it names the mission and claims its coins in
/// place, then shows the next one that is done, if any.
/// </summary>
public sealed class SeasonalMissionNoticeBubble : Widget
{
    /// <summary>
    /// Wide enough for the longest mission's name on two lines in every language; on a phone held upright the
    /// display's width narrows it a little, and the name still takes two lines there.
    /// </summary>
    private const float WidestText = 640;
    private const float PopSeconds = 0.2f;

    private IDisposable? MissionNoticeDisposable;

    /// <summary>The mission that the bubble names, so that a tap claims that one and no other.</summary>
    private SeasonalMissionData? shownMission;

    public SeasonalMissionNoticeBubble()
    {
        MissionDescriptionText.Wrapping();
        MissionDescriptionText.MaxWidth = WidestText;
        RewardClaimBtn.OnClick(OnClickedMissionRewardClaimBtn);
        GoodsEffectStartTr = RewardClaimBtn;
        var bubble = Theme.Bubble(
            Row(Theme.Icon("Seasonal_Icon_Icon_Quest", IconSize.Small), MissionDescriptionText.Left(), RewardClaimBtn)
                .Gap(Space.Small)
        );
        // Its frame may stand as wide as the window, past a bubble's usual width.
        bubble.MaxWidth = float.PositiveInfinity;
        this.With(bubble).Hug().Hidden();
        if (Game.GameNotification.GetData(NotificationCategory.SeasonalMissionReward, -1, -1) is { } badge)
            MissionNoticeDisposable = badge.on.Subscribe(SetActiveBubble);
    }

    public Label MissionDescriptionText { get; } = Theme.Body();

    public LipButton RewardClaimBtn { get; } = Theme.Button("str_seasonal_mission_claim", Tone.Green).Compact();

    /// <summary>Where the claimed coins leave from.</summary>
    public Widget? GoodsEffectStartTr { get; set; }

    /// <summary>Where the claimed coins land; the hosting display sets it.</summary>
    public Widget? GoodsEffectEndTr { get; set; }

    /// <summary>The mission slot shown, counted from 1; -1 while hidden.</summary>
    public int ActiveMissionSlot { get; private set; } = -1;

    public void SetActiveBubble(bool bActive)
    {
        if (!bActive)
        {
            Reset();
            return;
        }
        var (slot, mission) = Game.SeasonalSystem.MissionSystem.GetReadyToCompleteMission();
        if (mission is not null)
            OnMissionReadyToComplete(slot, mission);
    }

    public void OnMissionReadyToComplete(int slotIdx, SeasonalMissionData missionData)
    {
        if (!Active)
        {
            (Active, Alpha) = (true, 0);
            this.TweenAlpha(1, PopSeconds);
        }
        ActiveMissionSlot = slotIdx;
        shownMission = missionData;
        if (SeasonalHelper.MissionDesc(missionData) is var (key, args))
            MissionDescriptionText.Format(key, args);
        else
            MissionDescriptionText.Text = "";
    }

    public void Reset()
    {
        Active = false;
        ActiveMissionSlot = -1;
        shownMission = null;
    }

    /// <summary>
    /// A claim in the missions' pop-up moves the slot on to its next mission while other missions keep the red dot
    /// lit, so the bubble would go on naming a mission already paid and pay the next one of the slot on a tap.
    /// </summary>
    protected override void Update()
    {
        if (ActiveMissionSlot > 0 && !IsShownMissionReady())
            ShowNextReady();
    }

    /// <summary>A refused claim pays nothing; either way the next done mission shows at once.</summary>
    public void OnClickedMissionRewardClaimBtn()
    {
        if (IsShownMissionReady() && Game.SeasonalSystem.ReqMissionClaimReward(ActiveMissionSlot) is { } rewards)
            ShowRewardEffect(rewards);
        ShowNextReady();
    }

    private bool IsShownMissionReady() =>
        shownMission is { bReadyToComplete: true, bComplete: false }
        && Game.SeasonalSystem.MissionSystem.GetSlotMission(ActiveMissionSlot) == shownMission;

    private void ShowNextReady()
    {
        var (slot, mission) = Game.SeasonalSystem.MissionSystem.GetReadyToCompleteMission();
        if (mission is not null)
            OnMissionReadyToComplete(slot, mission);
        else
            Reset();
    }

    public void ShowRewardEffect(Dictionary<int, BigInteger>? rewards)
    {
        if (rewards is not { Count: > 0 } || GoodsEffectStartTr is not { } start || GoodsEffectEndTr is not { } end)
            return;
        ProjectUtility.SeasonalGetEffect(rewards, start.WorldPosition, end.WorldPosition);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        MissionNoticeDisposable?.Dispose();
    }
}
