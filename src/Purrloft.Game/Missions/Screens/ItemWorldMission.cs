/*
 * Draws one world mission and carries out its claim or its way there. SetInfo must come first:
 * until then missionIdx is -1, and the table row that the other methods read hangs on it. It fills
 * in the fixed parts and ends in ChangeState, which redraws what depends on claimed, locked and
 * met, and can be called alone later. RichAchieveSystem decides those three and makes the claim,
 * after which the row tells its page to redraw the points, the rewards and the next mission.
 */
using Purrloft.WorldMap;
using static Purrloft.Core.Config;
using ClearType = Purrloft.Missions.E_RichAchieveMissionClearType;

namespace Purrloft.Missions.Screens;

/// <summary>One world mission: its goal, how near it is, and the button to claim it or to go and do it.</summary>
public sealed class ItemWorldMission : Widget
{
    private const float UnlockSeconds = 1.3f;
    private const float LockedPictureAlpha = 0.7f;

    private readonly Card Frame;
    private readonly Widget imageRoot;
    /// <summary>
    /// Held weakly so that a row does not keep its page alive; both click handlers skip the page's
    /// part when it is gone.
    /// </summary>
    private WeakReference<PageRichAchieve>? pageUI;

    public ItemWorldMission()
    {
        slider_mission.FullTone = Tone.Green;
        imageRoot = Stack(img_mission);
        Frame = Theme.Card(
            Row(
                imageRoot,
                Column(text_mission_desc.Left(), slider_mission).Gap(Space.Small).Grow(),
                Stack(btn_clear.OnClick(OnClickClear), btn_move.OnClick(OnClickMove), obj_recevied, obj_lock)
                    .Width(Screens.MissionLooks.ButtonWidth)
            )
        );
        this.With(Frame);
        ani_unlock = Attach(new Animator());
        ani_unlock.State("Unlock", UnlockSeconds, time => Scale = new Vector2(1 + 0.08f * MathF.Sin(time * MathF.PI)));
    }

    public int regionIdx { get; private set; } = -1;
    public int missionIdx { get; private set; } = -1;
    public int mission_clear_type { get; private set; } = -1;

    public Picture img_mission { get; } = Theme.Icon(side: IconSize.Large);
    public Label text_mission_desc { get; } = Theme.Body();
    public ProgressBar slider_mission { get; } = Theme.Bar(Tone.Gold);
    public LipButton btn_clear { get; } = Theme.Button("str_popup_mission_btn_2", Tone.Green).Compact();
    public LipButton btn_move { get; } = Theme.Button("str_world_mission_go", Tone.Sky).Compact();
    public Chip obj_recevied { get; } = Theme.Chip("str_world_mission_clear", Tone.Green, "Icon_Check");
    public Picture obj_lock { get; } = Theme.Mark("Icon_Lock");
    public Animator ani_unlock { get; }

    private static RichAchieveSystem Missions => Game.RichAchieveSystem;

    private ClearType Kind => (ClearType)mission_clear_type;

    private WorldMissionListData Row => Tables.Get<WorldMissionList>().Require(missionIdx);

    public void SetInfo(int missionIdx, int regionIdx, PageRichAchieve page)
    {
        (this.missionIdx, this.regionIdx, pageUI) = (missionIdx, regionIdx, new(page));
        mission_clear_type = Row.mission_clear_type;
        var goal = Row.mission_clear_value;
        // A name is a key of its own, so that the goal reads in the language of the moment.
        (img_mission.Sprite, var name) = Kind switch
        {
            ClearType.richPoint => (
                ProjectUtility.GetRewardIconImg((int)RewardType.Currency, (int)CurrencyID.Point, regionIdx),
                (object)ProjectUtility.GetThousandCommaText(goal)
            ),
            ClearType.car => (
                Tables.Get<CarInfo>().Require(goal).car_img,
                new TextKey(Tables.Get<CarInfo>().Require(goal).car_name)
            ),
            ClearType.building => (PictureOf(goal), new TextKey(Tables.Get<BuildingInfo>().Require(goal).name)),
            _ => (null, ""),
        };
        imageRoot.Active = img_mission.Sprite is not null;
        if (Tables.Get<WorldMissiontype>().GetData(Row.mission_type) is { } type)
            text_mission_desc.Format(type.desc, name);
        else
            text_mission_desc.Text = "";
        ChangeState();
    }

    public void ChangeState()
    {
        var (claimed, locked, met) = (
            Missions.IsClaimed(missionIdx),
            Missions.IsLocked(missionIdx),
            Missions.IsCheckClear(missionIdx)
        );
        obj_lock.Active = locked;
        obj_recevied.Active = claimed;
        // A goal that waits its turn shows what its button will do, held shut under the lock.
        btn_clear.Active = met && !claimed;
        btn_move.Active = !met && !claimed;
        btn_clear.Interactable = btn_move.Interactable = !locked;
        // A goal that waits its turn still shows what it is about, in colour, and a bar that is full is seen full.
        text_mission_desc.Color = locked && !met ? Theme.Muted : Palette.Ink;
        imageRoot.Alpha = locked && !met ? LockedPictureAlpha : 1;
        Frame.Border = btn_clear.Active ? Tone.Green.Face() : Tone.Cream.Lip();

        slider_mission.Active = Kind == ClearType.richPoint;
        var goal = Row.mission_clear_value;
        // A claimed mission is drawn full whatever the points are now: with a goal of 1,000 and
        // 800 points, the bar reads 800 of 1,000 unclaimed and 1,000 of 1,000 claimed.
        slider_mission.Set(claimed ? goal : RichAchieveSystem.RichPointsOf(Row.region_type), goal);
    }

    public void PlayUnlockAni()
    {
        ani_unlock.Play("Unlock");
        // The state is redrawn only when the animation's time is up, so the row keeps its former
        // look, lock included, while it plays.
        After(UnlockSeconds, ChangeState);
    }

    private void OnClickClear()
    {
        // ClaimMission checks the claim itself, so a refused tap leaves the row, the page and the
        // sound untouched.
        if (Missions.ClaimMission(missionIdx) != Companies.Refusal.None)
            return;
        SoundPlayer.Instance.PlaySound("effect_get_reward");
        ChangeState();
        if (pageUI?.TryGetTarget(out var page) == true)
        {
            page.SetRewardPoint();
            page.RedrawRewardState();
            // Names the next mission by adding 1 to the idx, so it relies on neighbouring missions
            // having consecutive idx values.
            page.RedrawMissionUnlock(missionIdx + 1);
        }
    }

    /// <summary>
    /// The page is hidden first, and then an arrow is asked for: towards rich points for the
    /// region, the building named in the car's row, or the goal building itself.
    /// </summary>
    private void OnClickMove()
    {
        if (pageUI?.TryGetTarget(out var page) == true)
            page.Hide();
        switch (Kind)
        {
            case ClearType.richPoint:
                ProjectUtility.ShowGetRichPointArrowNoti(regionIdx);
                break;
            case ClearType.car:
                ProjectUtility.ShowBuildingArrowNoti(
                    Tables.Get<CarInfo>().Require(Row.mission_clear_value).building_idx
                );
                break;
            case ClearType.building:
                ProjectUtility.ShowBuildingArrowNoti(Row.mission_clear_value);
                break;
        }
    }

    /// <summary>
    /// The picture comes from a different table for each kind of building. A missing infra or house
    /// row gives null, and SetInfo then hides the image instead of showing an empty frame.
    /// </summary>
    private static string? PictureOf(int building) =>
        Tables.Get<BuildingInfo>().Require(building).Kind switch
        {
            BuildingType.GetBuilding => Tables.Get<InfraInfo>().GetData(building)?.guide_icon,
            BuildingType.House => Tables.Get<HouseInfo>().GetData(building)?.img,
            _ => Tables.Get<BuildingInfo>().Require(building).icon,
        };
}
