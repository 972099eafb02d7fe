/*
 * Shows one town mission with its progress and reward, or a card saying that all is done when the
 * slot gets no mission. SetMissionInfo fills the slot and subscribes to the mission's current
 * value; OnChangeMissionValue then redraws the text, bar and buttons at each change. Taps are not
 * handled here: they pass the slot's index to the callbacks that the owner sets. The tag with the
 * raised reward follows the season's coin bonus through a subscription of its own, which lasts as
 * long as the widget.
 */
using System.Globalization;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.Screens;

/// <summary>
/// One slot of the town's missions: what the shown mission asks, how far it has come and the coins it pays, with a
/// claim button once it is done and a way to where it is done before that.
/// </summary>
public sealed class ItemSeasonalMission : Widget
{
    private const float ButtonWidth = 220;
    private const float ArrivalSeconds = 0.3f;

    /// <summary>
    /// Holds what lasts as long as the widget; the subscription to the shown mission is kept apart
    /// in Disposable because it is replaced with each mission.
    /// </summary>
    private readonly CompositeDisposable lifetime = [];
    /// <summary>
    /// Read once when the slot is built and added to each reward to give the raised price.
    /// </summary>
    private readonly int buffAddRewardCoin;
    private IDisposable? Disposable;
    /// <summary>
    /// A weak reference, so this field does not keep a mission alive. Read it through Mission,
    /// which checks that the target still exists.
    /// </summary>
    private WeakReference<SeasonalMissionData>? MissionData;

    public ItemSeasonalMission()
    {
        buffAddRewardCoin = Define.Value("seasonal_mission_buff_value");
        ShortCutButton.OnClick(OnClickedShortCutButton);
        RewardClaimButton.OnClick(OnClickedRewardClaimButton);
        MissionProgressSlider.FullTone = Tone.Green;
        BuffRoot = Theme
            .Tag(Row(Theme.Icon("Seasonal_Icon_MissionCoinBuff", IconSize.Tiny), BuffPrice).Gap(Space.Tiny))
            .Hidden();
        var reward = Row(MissionRewardIcon, MissionRewardValueText, BuffRoot).Gap(Space.Tiny).Hug();
        MissionProgressStateObj = Theme.Card(
            Row(
                    Stack(MissionMainIcon, MissionSubIcon),
                    Column(MissionDescText.Left(), MissionProgressSlider).Gap(Space.Small).Grow(),
                    Column(reward, RewardClaimButton, ShortCutButton).Gap(Space.Tiny).Width(ButtonWidth)
                )
                .Gap(Space.Medium)
        );
        MissionCompleteStateObj = Theme
            .Well(
                Row(
                    Theme.Icon("Seasonal_Icon_Check", IconSize.Large),
                    Theme.Subheading("str_seasonal_mission_all_done").Left().Grow()
                )
            )
            .Hidden();
        this.With(MissionProgressStateObj, MissionCompleteStateObj);
        // This only shows or hides the tag. SetRewardInfo writes the price into it even while it
        // is hidden, so the figure is ready when the bonus starts.
        lifetime.Add(Game.SeasonalSystem.MissionCoinBuff.Subscribe(on => BuffRoot.Active = on));
    }

    public Card MissionProgressStateObj { get; }
    public Card MissionCompleteStateObj { get; }
    public FramedPicture MissionMainIcon { get; } = Theme.Portrait();

    /// <summary>The mark of the kind of mission, on the main picture's corner.</summary>
    public Picture MissionSubIcon { get; } = Theme.Icon(null, IconSize.Small).Pin(Anchor.BottomRight, Vector2.Zero);
    public Label MissionDescText { get; } = Theme.Body().Wrapping();
    public ProgressBar MissionProgressSlider { get; } = Theme.Bar(Tone.Sky);
    public ProgressText MissionProgressText => MissionProgressSlider.Caption;
    public Picture MissionRewardIcon { get; } = Theme.Icon(null, IconSize.Small);
    public Label MissionRewardValueText { get; } = Theme.Value();
    public LipButton ShortCutButton { get; } = Theme.Button("str_seasonal_mission_go", Tone.Sky).Compact();
    public LipButton RewardClaimButton { get; } = Theme.Button("str_seasonal_mission_claim", Tone.Green).Compact();

    /// <summary>Shown while the mission bonus runs, with the raised reward.</summary>
    public Card BuffRoot { get; }
    public Label BuffPrice { get; } = Theme.Small().Colored(Theme.Good);

    public Action<int>? OnClickedRewardClaimBtn { get; set; }
    public Action<int>? OnClickedShortCutBtn { get; set; }
    public int MissionSlotIdx { get; private set; }

    /// <summary>
    /// Null before the first mission is set and also once the mission has been collected, so
    /// callers must check each time.
    /// </summary>
    public SeasonalMissionData? Mission => MissionData?.TryGetTarget(out var mission) == true ? mission : null;

    public void SetMissionInfo(int slotIdx, SeasonalMissionData? missionData)
    {
        MissionSlotIdx = slotIdx;
        MissionProgressStateObj.Active = missionData is not null;
        MissionCompleteStateObj.Active = missionData is null;
        if (missionData is null)
            return;
        // The info row is only checked for being there; the type row is used below for the corner
        // symbol and for whether a shortcut exists.
        if (
            SeasonalTableHelper.GetSeasonalMissionInfoTable(missionData.MissionIdx) is null
            || Tables.Get<MissionType>().GetData((int)missionData.MissionType) is not { } type
        )
            return;
        // Read before the reference is overwritten, since the comparison at the end needs the
        // earlier mission.
        var shownBefore = Mission;
        MissionData = new(missionData);
        Disposable?.Dispose();
        // A reactive property sends its present value at once on subscribing. Skip(1) drops it,
        // because the lines below draw that value themselves.
        Disposable = missionData.TargetCurValue.Skip(1).Subscribe(OnChangeMissionValue);
        SetMissionIcon(SeasonalHelper.GetMissionMainIcon(missionData) ?? "", type.symbol_icon);
        MissionDescText.Compose(() => MakeMissionDescText(missionData, type));
        SetMissionProgressInfo(
            missionData.TargetCurValue.Value,
            missionData.TargetRequireValue,
            missionData.IsCurrencyMission
        );
        SetRewardInfo(missionData.RewardCurrencyType, missionData.RewardValue);
        SetButtonLayout(type.short_cut > 0, missionData.bReadyToComplete);
        // The pop from 0.9 to full size plays only when one mission takes the place of another,
        // not on the first fill or when the same mission is set again.
        if (shownBefore is not null && shownBefore != missionData)
            this.TweenScale(1, ArrivalSeconds).From(new Vector2(0.9f)).Ease(Ease.OutBack);
    }

    public void SetMissionIcon(string mainIconKey, string subIconKey)
    {
        MissionMainIcon.Sprite = SeasonalSprites.Named(mainIconKey);
        MissionSubIcon.Sprite = SeasonalSprites.Named(subIconKey);
    }

    public void SetMissionProgressInfo(BigInteger curValue, BigInteger needValue, bool bCurrencyMission)
    {
        // Dividing as BigInteger would drop the fraction, so both sides become double first: 30 of
        // 40 gives 0.75, and 50 of 40 is held at 1. A need of 0 gives an empty bar and avoids the
        // division.
        MissionProgressSlider.Value = needValue > 0 ? (float)Math.Clamp((double)curValue / (double)needValue, 0, 1) : 0;
        // Both numbers go through the same format, so they stay comparable. Currency missions use
        // the per-mile formatter, while the reward below uses the plain one; swapping them would
        // show amounts in the wrong scale.
        string Text(BigInteger value) =>
            bCurrencyMission
                ? QvUtility.CalculateMoneyToString_PerMile(value)
                : value.ToString(CultureInfo.InvariantCulture);
        MissionProgressText.SetValue(Text(curValue), Text(needValue));
    }

    public void SetRewardInfo(E_CurrencyType rewardType, BigInteger rewardCount)
    {
        MissionRewardIcon.Sprite = SeasonalSprites.Named(SeasonalTableHelper.GetSeasonalCurrencyData(rewardType)?.icon);
        MissionRewardValueText.Text = QvUtility.CalculateMoneyToString(rewardCount);
        // The bonus is a fixed sum, not a factor: with a bonus of 50, a reward of 200 reads 250.
        BuffPrice.Text = QvUtility.CalculateMoneyToString(rewardCount + buffAddRewardCoin);
    }

    public void SetButtonLayout(bool bUseShortcut, bool bReadyToComplete)
    {
        RewardClaimButton.Active = bReadyToComplete;
        // The two buttons never show together: a finished mission offers only the claim, and an
        // unfinished one without a shortcut offers neither.
        ShortCutButton.Active = bUseShortcut && !bReadyToComplete;
        MissionProgressStateObj.Border = bReadyToComplete ? Tone.Green.Face() : Tone.Cream.Lip();
    }

    public void OnChangeMissionValue(BigInteger value)
    {
        // The subscription can outlive the weakly held mission, so a late value may find no
        // mission and is then ignored.
        if (Mission is not { } mission || Tables.Get<MissionType>().GetData((int)mission.MissionType) is not { } type)
            return;
        MissionDescText.Compose(() => MakeMissionDescText(mission, type));
        SetMissionProgressInfo(value, mission.TargetRequireValue, mission.IsCurrencyMission);
        // Readiness is read again here, as the new value may have finished the mission and the
        // claim button must then replace the shortcut.
        SetButtonLayout(type.short_cut > 0, mission.bReadyToComplete);
    }

    /// <summary>The kind's sentence; the row's type names the format.</summary>
    public string MakeMissionDescText(SeasonalMissionData missionData, MissionTypeData typeRow) =>
        SeasonalHelper.MakeMissionDescText(missionData) ?? "";

    private void OnClickedShortCutButton() => OnClickedShortCutBtn?.Invoke(MissionSlotIdx);

    /// <summary>
    /// The slot does not change itself on a tap; the owner must call SetMissionInfo to show what
    /// follows. With no callback set, the tap does nothing.
    /// </summary>
    private void OnClickedRewardClaimButton() => OnClickedRewardClaimBtn?.Invoke(MissionSlotIdx);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Both must end here, or the mission and the season system would go on calling into a
        // destroyed widget.
        Disposable?.Dispose();
        lifetime.Dispose();
    }
}
