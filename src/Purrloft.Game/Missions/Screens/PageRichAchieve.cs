/*
 * Lists the active region's world missions above which stands a row of prizes unlocked by the
 * number achieved. OnShowBefore reads the region first, since the mission cells, the counter, the
 * prizes and the scroll position all depend on activeRegionIdx and max_mission_count. Mission
 * cells are pooled between showings, while prize cells are rebuilt each time. The public redraw
 * methods refresh parts of the page without filling it again. Subscriptions live in one disposable
 * set, emptied when the page is disabled and before each new showing.
 */
using Purrloft.Hud.Screens;

namespace Purrloft.Missions.Screens;

/// <summary>The world missions of the active region, and the track of prizes that their count unlocks.</summary>
[UIPath("UI/Page/PageRichAchieve")]
public sealed class PageRichAchieve : UIBase
{
    private readonly CompositeDisposable disposables = [];
    private readonly Chip text_RichPoint = Theme.Chip(tone: Tone.Gold, icon: "Dynamic_Icon_Goods_Point");
    private readonly CurrencySlot text_Cash = new(ProjectUtility.GetThousandCommaText);
    private readonly Label text_RegionName = Theme.Heading();
    private readonly Label text_AchievementPoint_desc = Theme.Subheading();
    private readonly LineBox area_reward = Row().Gap(Space.Small);
    private readonly GridBox missionRoot = Theme.Flow();
    private readonly ScrollView scroll;

    public PageRichAchieve() => scroll = Theme.Scroll(missionRoot);

    public GameButton btn_info { get; } = Theme.InfoButton();

    /// <summary>
    /// Grows to the largest number of missions shown so far and never shrinks, so it can hold
    /// hidden cells beyond the current region's missions.
    /// </summary>
    public List<ItemWorldMission> list_missionItems { get; } = [];

    public List<ItemWorldMissionReward> list_rewardItems { get; } = [];

    public int activeRegionIdx { get; private set; }

    public int max_mission_count { get; private set; }

    protected override Widget Layout()
    {
        text_Cash.Counter.With(HudTopComponent.PlusButton().OnClick(OpenGemShop));
        return Theme.Page(
            "str_world_mission_title",
            Row(
                    text_RichPoint.Hug(),
                    btn_info.OnClick(OpenRichPointInfo),
                    Spacer(),
                    text_Cash.Width(MissionLooks.ButtonWidth * 1.5f)
                )
                .Gap(Space.Small),
            Theme.Card(Row(text_RegionName.Left().Grow(), text_AchievementPoint_desc), area_reward),
            scroll
        );
    }

    /// <summary>The gem counter leads to the shop's gems.</summary>
    private static void OpenGemShop() =>
        Shop.ShopPages.OpenShop(Shop.Screens.PageShop.ShopEnterPlace.gem, Shop.Screens.PageShop.ShopContentsType.Gem);

    protected override void OnShowBefore()
    {
        // Drops the subscriptions of an earlier showing, so that showing the page twice does not
        // leave two handlers writing the same labels.
        disposables.Clear();
        var missions = Game.RichAchieveSystem;
        activeRegionIdx = Game.UserData.CurMode.ActiveRegion;
        max_mission_count = missions.GetMissionMaxCount(activeRegionIdx);
        // Points belong to the current stage's data, so the subscription is made anew at each
        // showing to follow the stage that is current then.
        disposables.Add(
            Game.UserData.CurMode.StageData.Point.Subscribe(points =>
                text_RichPoint.Text = ProjectUtility.GetThousandCommaText(points)
            )
        );
        text_Cash.Counter.Sprite = Config.GetCurrencyImg(Config.CurrencyID.Cash);
        disposables.Add(text_Cash.Follow(Game.UserData.HUDCash));
        text_RegionName.Key = Tables.Get<RegionInfo>().Require(activeRegionIdx).name;

        SetMissions();
        SetRewardPoint();
        SetRewards();
        if (!Game.UserData.RichAchieveData.isPageInfoShow)
        {
            // The flag is set before the explanation opens, and while it stays set later showings
            // skip this step. The info button still opens the same popup.
            Game.UserData.RichAchieveData.isPageInfoShow = true;
            OpenRichPointInfo();
        }
        base.OnShowBefore();
        // The cells have their places only once the page has been laid out.
        After(Wait.NextFrame, FocusMission);
    }

    protected override void OnHideAfter()
    {
        // Claims made on the page can change what the world map's notification should say, so it
        // is brought up to date on leaving.
        Game.GameNotification.UpdateNotification(NotificationCategory.WorldMapMissionRichAchieve);
        base.OnHideAfter();
    }

    protected override void OnDisable()
    {
        disposables.Clear();
        base.OnDisable();
    }

    public void SetRewardPoint() =>
        text_AchievementPoint_desc.Format(
            "str_world_mission_level_desc_02",
            Game.RichAchieveSystem.GetAchieveCount(activeRegionIdx),
            max_mission_count
        );

    /// <summary>
    /// Rereads the claimed list and the achievement count for each prize cell, leaving the cells
    /// themselves in place.
    /// </summary>
    public void RedrawRewardState() => list_rewardItems.ForEach(reward => reward.SetState());

    /// <summary>The mission after one just claimed comes free.</summary>
    public void RedrawMissionUnlock(int missionIdx) =>
        list_missionItems.Find(item => item.Active && item.missionIdx == missionIdx)?.PlayUnlockAni();

    /// <summary>Reuses the cells of another region; those it has no use for are hidden.</summary>
    private void SetMissions()
    {
        // Taken into a list because the rows are counted and then read by position.
        var rows = RichAchieveSystem.MissionsOf(activeRegionIdx).ToList();
        while (list_missionItems.Count < rows.Count)
        {
            var cell = new ItemWorldMission();
            list_missionItems.Add(cell);
            missionRoot.With(cell);
        }
        // Each cell is either bound to the row at its position or hidden. With 12 cells and 9
        // rows, cells 0 to 8 are filled and 9 to 11 hidden. A hidden cell keeps its former
        // mission, which is why a search by missionIdx must also check Active.
        for (var k = 0; k < list_missionItems.Count; k++)
        {
            list_missionItems[k].Active = k < rows.Count;
            if (k < rows.Count)
                list_missionItems[k].SetInfo(rows[k].idx, activeRegionIdx, this);
        }
    }

    private void SetRewards()
    {
        // Both the widgets and the list are emptied together; otherwise RedrawRewardState would
        // call cells that have been destroyed.
        area_reward.DestroyChildren();
        list_rewardItems.Clear();
        foreach (var row in RichAchieveSystem.RewardsOf(activeRegionIdx))
        {
            var cell = new ItemWorldMissionReward();
            area_reward.With(cell);
            cell.SetInfo(row.idx);
            list_rewardItems.Add(cell);
        }
    }

    /// <summary>The focus mission's share of the list, taken of the list's height: right for any number of columns.</summary>
    private void FocusMission()
    {
        // A region without missions has no first index to measure from, so the scroll stays where
        // it is.
        if (RichAchieveSystem.MissionsOf(activeRegionIdx).FirstOrDefault() is not { idx: var start })
            return;
        // The zero-based position in the region, which holds only while mission indices run
        // without gaps from the first row. With a start of 101 and a focus of 103, place is 2; a
        // content height of 1200 and 12 missions then give an offset of 200. A focus index below
        // the start gives a negative place and no scrolling.
        var place = Game.RichAchieveSystem.GetFocusMissionIdx(activeRegionIdx) - start;
        if (place + 1 > 0)
            scroll.Offset = scroll.Content.Rect.Height / max_mission_count * place;
    }

    private static void OpenRichPointInfo() => Game.UISystem.OpenUI<PageRichPointInfo>();
}
