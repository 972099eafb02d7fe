using Purrloft.Badges;
using Purrloft.Missions.Screens;
using Purrloft.Office;
using Purrloft.Services;
using Purrloft.Tutorial;
using Purrloft.WorldMap;
using static Purrloft.Badges.GameNotificationSystem.NotificationCategory;
using static Purrloft.Core.Config;

namespace Purrloft.Hud.Screens;

// The buttons that lead to the game's features, each shown once its feature is unlocked.
public sealed partial class HUDTotal
{
    private const float ArrivalSeconds = 0.4f;

    private readonly TweenScriptComponent PhoneTween;

    public IconButton OptionBtn { get; } = Theme.IconButton("Icon_Gear");

    public IconButton MissionBtn { get; } = Theme.IconButton("Icon_Mission", "str_hud_mission").Large();

    public IconButton DailyQuestBtn { get; } = Theme.IconButton("Icon_Quest", "str_hud_quest").Large();

    public IconButton PhoneBtn { get; } = Theme.IconButton("Icon_Phone", "str_hud_phone").Large();

    public IconButton WorldmapBtn { get; } = Theme.IconButton("Icon_Map", "str_hud_worldmap").Large();

    public IconButton OfferwallBtn { get; } = Theme.IconButton("Icon_Gift", "str_hud_offerwall");

    public IconButton ManagerBtn { get; } = Theme.IconButton("Icon_Briefcase", "str_hud_manager");

    public Managers.Screens.HudCardBoxComponent CardBoxBtn { get; } = new();

    /// <summary>The suitcase's dot, which pictures the best box that can be opened now.</summary>
    public GameNotificationIconRegister CardBoxReddot { get; } = NewCardBoxReddot();

    private static GameNotificationIconRegister NewCardBoxReddot()
    {
        var dot = new GameNotificationIconRegister();
        dot.Init(NotificationCategory.EnableManagerBox);
        return dot;
    }

    /// <summary>Asks for the offerwall button's red dot.</summary>
    public bool OfferwallReddot { get; set; }

    /// <summary>Nothing else has the player's attention.</summary>
    private static bool IsOfficeQuiet =>
        Game.InGameSystem.CurOutGame is null
        && Game.UISystem.GetOpenPopupCount() == 0
        && !Game.TutorialSystem.IsWaitTutorial();

    private void SetManager()
    {
        ShowOnceOpen(ContentsOpenType.manager, ManagerBtn);
        ShowOnceOpen(ContentsOpenType.manager, CardBoxBtn);
    }

    private void OnClickManager() => Game.UISystem.OpenUI<Managers.Screens.PageManager>();

    public void SetMission() => MissionBtn.Active = Game.TutorialSystem.IsClearTuto(TutorialSystem.Tutorial_Mission);

    private void SetAnchors()
    {
        MissionBtn.Anchored(TutorialIdent.TutoMission_MissionBtn);
        WorldmapBtn.Anchored(TutorialIdent.TutoWorldmap_WorldmapBtn);
        CurrencyHud.LevelBtn.Anchored(TutorialIdent.TutoStart_UserLevel);
        Rent.Anchored(TutorialIdent.TutoStart_RentalFee);
    }

    /// <summary>Applies a state at once, and every change of it with a motion.</summary>
    private void Follow(Observable<bool> state, Action<bool, bool> apply) =>
        OwnWhileEnabled(state.Index().Subscribe(change => apply(change.Item, change.Index == 0)));

    private void ShowOnceOpen(ContentsOpenType content, IconButton button) =>
        Follow(Game.ContentsOpenSystem.Observe(content), (open, direct) => SetShown(button, open, direct));

    /// <summary>Runs the action if the content unlocks while this page is up.</summary>
    private void OnUnlock(ContentsOpenType content, Action action) =>
        OwnWhileEnabled(Game.ContentsOpenSystem.Observe(content).Skip(1).Subscribe(_ => action()));

    private static void SetShown(IconButton button, bool shown, bool direct = false)
    {
        if (shown && !direct && !button.Active)
            button.TweenScale(1, ArrivalSeconds).From(Vector2.Zero).Ease(Ease.OutBack);
        button.Active = shown;
    }

    /// <summary>The zone that the world map's lesson leads to.</summary>
    private const int SecondZone = 2;

    private void SetWorldmap()
    {
        var bankOpen = Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.worldmap_bank_open);
        WorldmapBtn.Active = bankOpen;
        OnUnlock(ContentsOpenType.worldmap_bank_open, StartWorldmapBank);
        OnUnlock(ContentsOpenType.worldmap_open, StartWorldmap);
        // A lesson whose feature opened in an earlier run but that never began, its window closed while the lesson
        // waited for a quiet office, begins now rather than never; the map's lesson only while the zone that it
        // points at is still to open.
        if (bankOpen && !Game.TutorialSystem.IsClearTuto(TutorialSystem.Tutorial_WorldmapBank))
            StartWorldmapBank();
        if (
            Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.worldmap_open)
            && !Game.TutorialSystem.IsClearTuto(TutorialSystem.Tutorial_Worldmap)
            && !Game.UserData.WorldmapData.ZoneList.Contains(SecondZone)
        )
            StartWorldmap();
    }

    // These two wait on the root, since a visit to another view replaces this page. Of two waits for one lesson, the
    // second finds it recorded and only shows the button.
    private static void StartWorldmapBank() =>
        Game.WaitCustomYieldInstruction(
            Wait.Until(() => IsOfficeQuiet),
            () =>
            {
                if (Game.UISystem.GetUI<HUDTotal>() is { } hud)
                    SetShown(hud.WorldmapBtn, true);
                Game.TutorialSystem.StartTutorial(TutorialSystem.Tutorial_WorldmapBank, initCallback: true);
            }
        );

    private static void StartWorldmap() =>
        Game.WaitCustomYieldInstruction(
            Wait.Until(() => IsOfficeQuiet && Game.TutorialSystem.IsClearTuto(TutorialSystem.Tutorial_WorldmapBank)),
            () => Game.TutorialSystem.StartTutorial(TutorialSystem.Tutorial_Worldmap, initCallback: true)
        );

    private void SetPhone()
    {
        ShowOnceOpen(ContentsOpenType.phone, PhoneBtn);
        OwnWhileEnabled(Game.GameNotification.Entry(NotificationCategory.NewChat).on.Subscribe(RingPhone));
    }

    private void RingPhone(bool ringing)
    {
        if (ringing)
            PhoneTween.Play();
        else
            PhoneTween.Pause();
    }

    /// <summary>
    /// The map's news: the next stage and zone, the region's goals and full banks, and each building of the region that
    /// could be bought or raised now. Those two dots are the buildings' own, as their signs on the map show them; the
    /// categories' general entries stay dark.
    /// </summary>
    private static GameNotificationMultiRegister WorldmapReddot()
    {
        var dot = new GameNotificationMultiRegister();
        foreach (
            var category in (NotificationCategory[])
                [
                    EnableNextStage,
                    EnableNextRegion,
                    EnableZoneOpen,
                    RevenueMax,
                    FirstBankReward,
                    WorldMapMissionRichAchieve,
                ]
        )
            dot.Add(category);
        var region = Game.UserData.CurMode.ActiveRegion;
        foreach (var building in Tables.Get<BuildingInfo>().DataList)
        {
            if (building.Kind == BuildingType.Stage || ProjectUtility.GetBuildingRegion(building.idx) != region)
                continue;
            dot.Add(EnableBuildingOpen, building.idx);
            dot.Add(EnableBuildingLevelUp, building.idx);
        }
        return dot;
    }

    private void SetDailyQuest() => ShowOnceOpen(ContentsOpenType.dailyquest, DailyQuestBtn);

    private void SetOfferwall()
    {
        ShowOnceOpen(ContentsOpenType.hud_offerwall, OfferwallBtn);
        ClearOfferwallReddot();
    }

    private void ClearOfferwallReddot()
    {
        OfferwallReddot = false;
        Game.GameNotification.UpdateNotification(NotificationCategory.HUDOfferwall);
    }

    private static void OnClickWorldmap() => ProjectUtility.GotoWorldmap(Game.UserData.CurMode.StageData.StageIdx);

    private static void OnClickPhone()
    {
        Game.UISystem.OpenUI<Phone.Screens.PopupPhone>();
    }

    private static void OnClickMission() => Game.UISystem.OpenUI<PopupMission>();

    private static void OnClickDailyQuest()
    {
        Game.UISystem.OpenUI<PageDailyQuestList>();
    }

    private static void OnClickOption()
    {
        Game.UISystem.OpenUI<Options.Screens.PopupOption>();
    }

    private void OnClickOfferwall()
    {
        Game.PluginSystem.OfferwallProp.ShowOfferwall(QvOfferwallProp.OfferwallPlaceType.hud);
        ClearOfferwallReddot();
    }
}
