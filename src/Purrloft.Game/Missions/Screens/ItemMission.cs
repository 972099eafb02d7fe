/*
 * Draws one mission slot as either a mission card or a card that says all is done, depending on
 * whether the slot holds a mission. Set reads everything afresh from the slot, so it has to be
 * called again whenever the slot's progress or mission changes; ShowNext does so with an
 * animation. A tap on the claim button goes through the over-limit confirmation, then perhaps the
 * advert offer, and ends in GetRewardCb, which makes the claim. The row changes nothing in the
 * slot itself.
 */
using Purrloft.Adverts.Screens;
using Purrloft.Companies.Screens;
using Kind = Purrloft.Missions.MissionSystem.MissionType;

namespace Purrloft.Missions.Screens;

/// <summary>One slot of the mission pop-up: its goal, progress and reward.</summary>
public sealed class ItemMission : Widget
{
    private const float ArrivalSeconds = 0.3f;
    private const string WaitingIcon = "Icon_Hourglass";

    private readonly MissionSlot slot;
    private readonly Action<MissionSlot, bool> GetRewardCb;
    private readonly FramedPicture Picture = Theme.Portrait();
    private readonly Picture SafeMark = Theme.Mark("Icon_Safe");

    /// <param name="GetRewardCb">Makes the claim; told whether an advert was watched for it.</param>
    public ItemMission(MissionSlot slot, Action<MissionSlot> NaviCb, Action<MissionSlot, bool> GetRewardCb)
    {
        (this.slot, this.GetRewardCb) = (slot, GetRewardCb);
        Progress.FullTone = Tone.Green;
        var buttons = Column(RewardCnt, NaviBtn.OnClick(() => NaviCb(slot)), RewardBtn.OnClick(OnClickReward));
        ProcessObj = Theme.Card(
            Row(
                Stack(Picture, SafeMark),
                Column(Desc.Left(), DeskNote.Left(), Progress).Gap(Space.Small).Grow(),
                buttons.Gap(Space.Tiny).Width(MissionLooks.ButtonWidth)
            )
        );
        CompleteObj = Theme.Well(
            Row(
                Theme.Icon($"{CatLooks.Secretary}_Face_Joy", IconSize.Large),
                Column(Theme.Subheading("str_popup_mission_done"), Theme.Note("str_popup_mission_done_desc"))
                    .Gap(Space.Tiny)
                    .Left()
                    .Grow(),
                Theme.Icon("Icon_Check")
            )
        );
        this.With(ProcessObj, CompleteObj);
    }

    public Card ProcessObj { get; }
    public Card CompleteObj { get; }
    public Label Desc { get; } = Theme.Body();

    /// <summary>The desks that the grade of a grade mission needs.</summary>
    public Label DeskNote { get; } = Theme.Note().Wrapping();
    public ProgressBar Progress { get; } = Theme.Bar(Tone.Sky);
    public IconText RewardCnt { get; } = Theme.Amount();
    public LipButton RewardBtn { get; } = Theme.Button(null, Tone.Green).Compact();
    public LipButton NaviBtn { get; } = Theme.Button("str_popup_mission_btn_1", Tone.Sky).Compact();

    public void Set()
    {
        // A slot without a mission shows only the finished card, and the rest of the method is
        // skipped as there is nothing to draw.
        CompleteObj.Active = slot.Mission is null;
        ProcessObj.Active = !CompleteObj.Active;
        if (slot.Mission is not { } mission)
            return;

        Desc.Compose(() => MissionLooks.GetMissionDesc(mission));
        DeskNote.Active = MissionLooks.DesksNeeded(mission) is not null;
        if (DeskNote.Active)
            DeskNote.Compose(() => MissionLooks.DesksNeeded(mission) ?? "");
        Picture.Sprite = MissionLooks.PictureOf(mission);
        SafeMark.Active = slot.FillsSafe;
        RewardCnt.Sprite = ProjectUtility.GetRewardIconImg(
            mission.reward_type,
            mission.reward_idx,
            mission.reward_region
        );
        RewardCnt.Text = ProjectUtility.GetThousandCommaText(mission.reward_value);
        SetProgress(mission);
        // Exactly one of the two buttons shows. The shortcut needs a mission type with short_cut 1
        // and an unfinished goal; in every other case the claim button stands there, and it can be
        // pressed only when the goal is finished.
        NaviBtn.Active = mission.TypeRow.short_cut == 1 && !slot.IsFinished;
        RewardBtn.Active = !NaviBtn.Active;
        RewardBtn.Interactable = slot.IsFinished;
        // A mission that is not done and has no place to go to says that it is under way, rather than offer a grey claim.
        RewardBtn.IconSprite = slot.IsFinished ? null : WaitingIcon;
        if (!slot.IsFinished)
            RewardBtn.Caption.Key = "str_popup_mission_btn_wait";
        else if (slot.CanDouble && Game.OwnsNoAds)
            RewardBtn.Caption.Format("str_popup_mission_double_btn", MissionSlot.AdMultiple);
        else
            RewardBtn.Caption.Key = "str_popup_mission_btn_2";
        ProcessObj.Border = slot.IsFinished ? Tone.Green.Face() : Tone.Cream.Lip();
    }

    /// <summary>Draws the slot's next mission with a little jump.</summary>
    public void ShowNext()
    {
        Set();
        this.TweenScale(1, ArrivalSeconds).From(new Vector2(0.85f)).Ease(Ease.OutBack);
    }

    /// <summary>
    /// A MoveStage mission shows what is left instead of what is done: with 10 required and
    /// progress 4, the bar reads 0 of 6. Its finished state is set to 1 of 1, since the remainder
    /// would by then be zero or less and give no usable maximum.
    /// </summary>
    private void SetProgress(MissionInfoData mission)
    {
        if (mission.Kind != Kind.MoveStage)
            Progress.Set(slot.Progress, mission.require_value);
        else if (slot.IsFinished)
            Progress.Set(1, 1);
        else
            Progress.Set(0, mission.require_value - slot.Progress);
    }

    private void OnClickReward()
    {
        // Only a reward that pays money is measured against the limit; others pass 0. The mission
        // is captured here, so the claim that follows the confirmation uses the one that was
        // tapped.
        if (slot.Mission is { } mission)
            CompanyLooks.ConfirmOverLimit(mission.PaysMoney ? slot.Reward() : 0, () => Claim(mission));
    }

    private void Claim(MissionInfoData mission)
    {
        // The offer opens only when the slot can double and the player still sees adverts.
        // Otherwise the claim goes through at once with false, as no advert was watched.
        if (!slot.CanDouble || Game.OwnsNoAds)
        {
            GetRewardCb(slot, false);
            return;
        }
        Game.UISystem.OpenUI<PopupReward2X>(offer =>
            offer.Set(
                (Config.RewardType)mission.reward_type,
                mission.reward_idx,
                mission.reward_value,
                multiple => GetRewardCb(slot, multiple > 1)
            )
        );
    }
}
