using Purrloft.Events;
using Kind = Purrloft.Missions.DailyQuestSystem.QuestType;

namespace Purrloft.Missions.Screens;

/// <summary>One quest of the day: what to do, how far it is, and its points once it is done.</summary>
public sealed class ItemDailyQuest : Widget
{
    private const int SecondsPerMinute = 60;

    private readonly CompositeDisposable progressWatch = [];
    private readonly Card Frame;

    public ItemDailyQuest(DailyQuestListData quest, Action<int> CompleteAction)
    {
        Row = quest;
        Progress.FullTone = Tone.Green;
        ReceiveObj.Active = false;
        var buttons = Stack(
            GetBtn.OnClick(() => CompleteAction(Order)),
            ShortcutBtn.OnClick(OnClickShortcut).Hidden(),
            ReceiveObj
        );
        Frame = Theme.Card(
            Row(
                Theme.Portrait(PictureOf(quest.Kind)),
                Column(Desc.Left(), WhereText.Left().Hidden(), Progress).Gap(Space.Small).Grow(),
                Column(Row(RewardCount, oneTimeComponent).Gap(Space.Small), buttons)
                    .Gap(Space.Tiny)
                    .Width(MissionLooks.ButtonWidth)
            )
        );
        this.With(Frame);
    }

    public DailyQuestListData Row { get; }

    /// <summary>
    /// What stands between the player and the quest: elsewhere than the factory's region, where to go for it, as there
    /// is no shortcut from here; without a plant that eats, that one has to be won before any tonic can be given; before
    /// the roulette opens, the level at which it does.
    /// </summary>
    public Label WhereText { get; } = Theme.Note();

    /// <summary>What the quest asks for, in one picture.</summary>
    public static string PictureOf(Kind kind) =>
        kind switch
        {
            Kind.OfficeItemUpgrade => "Icon_Upgrade",
            Kind.CompanyLevelUp => "Common_Icon_EXP",
            Kind.PlantGiveTonic => "Icon_Heart",
            Kind.AdsupplyView => "Icon_MoneyBag",
            Kind.GetDailyQuestPoint => "Icon_Quest",
            Kind.AnyAdsView => "HUD_Icon_Ads",
            Kind.RunRoulette => "Icon_Refresh",
            Kind.AnyProductPurchase => "Icon_Shop",
            Kind.ContractCompany => "Icon_Contract",
            Kind.FactoryOrderComplete => "Icon_Box",
            Kind.FactoryBuyOrUpgrade => "Icon_Hammer",
            Kind.GameConnectionDuration => "Icon_Hourglass",
            _ => "Icon_Quest",
        };

    /// <summary>The quest type.</summary>
    public int Order => Row.order;

    public Label Desc { get; } = Theme.Body();
    public ProgressBar Progress { get; } = Theme.Bar(Tone.Sky);
    public IconText RewardCount { get; } = Theme.Amount(ItemDailyReward.PointIcon);
    public LipButton GetBtn { get; } = Theme.Button("str_popup_mission_btn_2", Tone.Green).Compact();

    public LipButton ShortcutBtn { get; } = Theme.Button("str_popup_mission_btn_1", Tone.Sky).Compact();
    public Picture ReceiveObj { get; } = Theme.Icon("Icon_Check", IconSize.Large);

    /// <summary>While the one-time event runs, what the quest pays into it; it pays when the quest is claimed.</summary>
    public OnetimeCurrencyComponent oneTimeComponent { get; } =
        new(OnetimeCurrencyComponent.OneTimeEventCurrencyType.todo, withButton: false, withTime: false, showsPay: true);

    private Action redraw = () => { };

    /// <summary>Whether the row may show at all in the active region.</summary>
    public bool IsListed => Row.IsListed;

    /// <summary>Done and waiting first, then counting, then claimed.</summary>
    public int SortRank =>
        Row.IsReady ? 0
        : Row.IsClaimed ? 2
        : 1;

    /// <summary>Draws the row and follows its progress; <paramref name="onChange"/> hears of every new value.</summary>
    public void Set(Action onChange)
    {
        progressWatch.Clear();
        redraw = onChange;
        Active = IsListed;
        if (!Active)
            return;

        var goal = Row.Kind == Kind.GameConnectionDuration ? Row.mission_value / SecondsPerMinute : Row.mission_value;
        Desc.Format(Row.desc, ProjectUtility.GetThousandCommaText(goal));
        if (Row.Kind == Kind.PlantGiveTonic)
            WhereText.Key = "str_quest_tonic_no_plant";
        else if (Row.Kind == Kind.RunRoulette)
            WhereText.Format("str_quest_roulette_opens", RouletteLevel);
        else
            WhereText.Format("str_quest_factory_where", Localize.Text(FactoryRegionName));
        WhereText.Active = IsBlocked && !Row.IsClaimed;
        RewardCount.Text = $"+{ProjectUtility.GetThousandCommaText(Row.reward_value)}";
        // A quest that the day has not dealt counts nothing, so it pays nothing either.
        if (Game.UserData.DailyQuestData.Find(Order) is not { } data)
        {
            oneTimeComponent.Active = false;
            return;
        }
        progressWatch.Add(
            data.Value.Subscribe(value =>
            {
                Draw(value);
                onChange();
            })
        );
    }

    private void Draw(int value)
    {
        var (claimed, shown) = (Row.IsClaimed, Math.Min(value, Row.mission_value));
        var full = shown >= Row.mission_value;
        Progress.Set(shown, Row.mission_value);
        if (Row.Kind == Kind.GameConnectionDuration)
            Progress.Caption.Text = full
                ? ProjectUtility.GetTimeStringFormattingOneDigit(Row.mission_value)
                : $"{ProjectUtility.GetTimeStringFormattingShort(shown)}/{ProjectUtility.GetTimeStringFormattingShort(Row.mission_value)}";
        ReceiveObj.Active = claimed;
        oneTimeComponent.Active = !claimed;
        GetBtn.Active = !claimed && full;
        ShortcutBtn.Active = !claimed && !full && (IsFactoryQuest || IsRouletteQuest || IsShopQuest || IsTonicQuest);
        WhereText.Active = !claimed && !full && IsBlocked;
        Frame.Border = GetBtn.Active ? Tone.Green.Face() : Tone.Cream.Lip();
        Frame.Grey = claimed;
    }

    /// <summary>The factory stands in the first region, and only there does its shortcut lead in.</summary>
    private bool IsFactoryQuest => IsFactoryKind && Game.UserData.CurMode.ActiveRegion == Factory.FactorySystem.Region;

    private bool IsFactoryKind => Row.Kind is Kind.FactoryOrderComplete or Kind.FactoryBuyOrUpgrade;

    /// <summary>The quest cannot be done from where the player stands, and the row says why.</summary>
    private bool IsBlocked =>
        IsFactoryKind ? !IsFactoryQuest
        : Row.Kind == Kind.RunRoulette ? !Game.ContentsOpenSystem.isContentsOpen(Config.ContentsOpenType.roulette_open)
        : Row.Kind == Kind.PlantGiveTonic && !HasPlantThatEats;

    /// <summary>Only a plant fed on tonics takes one; a plant that never eats leaves the quest as far off as none.</summary>
    private static bool HasPlantThatEats =>
        Game.UserData.PlantData.Any(plant =>
            Tables.Get<PlantInfo>().GetData(plant.Idx)?.grow_type == (int)Plants.PlantSystem.GrowType.TonicUse
        );

    private static string FactoryRegionName => Tables.Get<RegionInfo>().Require(Factory.FactorySystem.Region).name;

    /// <summary>The roulette's quest leads to the wheel once it is open, and the list follows what it spun.</summary>
    private bool IsRouletteQuest =>
        Row.short_cut > 0
        && Row.Kind == Kind.RunRoulette
        && Game.ContentsOpenSystem.isContentsOpen(Config.ContentsOpenType.roulette_open);

    /// <summary>The factory's quests lead to the factory; inside it they only close the page.</summary>
    private bool IsShopQuest =>
        Row.Kind == Kind.AnyProductPurchase && Game.ContentsOpenSystem.isContentsOpen(Config.ContentsOpenType.shop);

    /// <summary>The wheel opens at a level of its own, which the quest names until then, as it cannot be spun before.</summary>
    private static int RouletteLevel =>
        Tables.Get<ContentsOpen>().GetData((int)Config.ContentsOpenType.roulette_open)?.type_value ?? 0;

    /// <summary>The tonic quest leads to the plants once they are open.</summary>
    private bool IsTonicQuest =>
        Row.Kind == Kind.PlantGiveTonic && Game.ContentsOpenSystem.isContentsOpen(Config.ContentsOpenType.plant);

    private void OnClickShortcut()
    {
        if (IsTonicQuest)
        {
            Game.UISystem.OpenUI<Plants.Screens.PagePlantList>(_ => Game.UISystem.GetUI<PageDailyQuestList>()?.Hide());
            return;
        }
        if (IsRouletteQuest)
        {
            Game.UISystem.OpenUI<Events.Screens.PageRoulette>(onClose: () => redraw());
            return;
        }
        if (IsShopQuest)
        {
            Shop.ShopPages.OpenShop(place: null, onClose: () => redraw());
            return;
        }
        if (!IsFactoryQuest)
            return;
        Game.UISystem.GetUI<PageDailyQuestList>()?.Hide();
        if (Game.InGameSystem.CurOutGame?.Type != GameType.Factory)
            Factory.World.InGameFactory.Enter("dailyquest");
    }

    protected override void OnDestroy()
    {
        progressWatch.Dispose();
        base.OnDestroy();
    }
}
