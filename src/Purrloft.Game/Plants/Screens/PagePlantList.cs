using Purrloft.Badges;
using Purrloft.Events.Screens;
using Purrloft.Missions.Screens;
using Purrloft.Shop;
using Purrloft.Shop.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Plants.Screens;

/// <summary>The owned plants, four at a time, with the tonics held and the ways to more tonics and plants.</summary>
[UIPath("UI/Page/PagePlantList")]
public sealed class PagePlantList : UIBase
{
    public const int ITEMCOUNT_PER_ONEPAGE = 4;

    private static readonly int[] TonicItems =
    [
        (int)ItemIdx.Plant_Tonic1,
        (int)ItemIdx.Plant_Tonic2,
        (int)ItemIdx.Plant_Tonic3,
    ];

    private readonly CompositeDisposable disposables = [];

    public PagePlantList()
    {
        BeforeBtn.OnClick(OnClickBefore);
        AfterBtn.OnClick(OnClickAfter);
        BuyTonicBtn.OnClick(OnClickBuyTonic);
        infoBtn.OnClick(OnClickInfo);
        ShopBtn.OnClick(OnClickGotoShop);
        RouletteBtn.OnClick(OnClickRoulette);
        DailyQuestBtn.OnClick(OnClickDailyQuest);
    }

    public List<ItemPlant> Plants { get; } =
    [.. Enumerable.Range(0, ITEMCOUNT_PER_ONEPAGE).Select(_ => new ItemPlant())];

    public int CurPage { get; private set; } = 1;
    public int MaxPage { get; private set; } = 1;

    public LipButton BeforeBtn { get; } = Theme.SignButton("Icon_Arrow_Left", Tone.Cream);
    public LipButton AfterBtn { get; } = Theme.SignButton("Icon_Arrow_Right", Tone.Cream);
    public IconText Tonic1Count { get; } = Theme.Amount("Icon_Tonic_1");
    public IconText Tonic2Count { get; } = Theme.Amount("Icon_Tonic_2");
    public IconText Tonic3Count { get; } = Theme.Amount("Icon_Tonic_3");
    public LipButton BuyTonicBtn { get; } =
        Roomy(
            Theme
                .Button("str_plant_buy_tonic", Tone.Green, "Icon_Shop")
                .Compact()
                .Badged(NotificationCategory.FreeTonicItem)
        );

    /// <summary>
    /// The tonics' button sits in a row with room to spare, and its caption, long in some languages, would otherwise
    /// run from its shop sign to the badge on its corner: it keeps a full button's margin on each side.
    /// </summary>
    private static LipButton Roomy(LipButton button)
    {
        button.Padding = button.Padding with { Left = Space.Large, Right = Space.Large };
        return button;
    }

    public GameButton infoBtn { get; } = Theme.InfoButton();
    public LipButton DailyQuestBtn { get; } = Theme.Button("str_plant_goto_quest", Tone.Sky, "Icon_Quest").Compact();
    public LipButton ShopBtn { get; } = Theme.Button("str_plant_goto_shop", Tone.Coral, "Icon_Shop").Compact();
    public LipButton RouletteBtn { get; } =
        Theme.Button("str_plant_goto_roulette", Tone.Gold, "Icon_Refresh").Compact();

    /// <summary>Stands in for the list while no plant is owned: the plants there are to find, greyed.</summary>
    public Widget NothingObj { get; } =
        Theme.Card(
            Theme.Icon("BG_Office_Pet_1_1", IconSize.Huge),
            Theme.Note("str_plant_list_empty"),
            Theme.Section("str_plant_to_find"),
            Grid(PlantsToFindPerLine, PlantsToFind()).Gap(Space.Small)
        );

    private const int PlantsToFindPerLine = 4;

    /// <summary>Every plant's picture, in colour once found and greyed till then, for the collection of a wide window.</summary>
    private readonly Dictionary<int, Picture> collection = Tables
        .Get<PlantInfo>()
        .DataList.ToDictionary(info => info.idx, info => Theme.Icon(info.icon, IconSize.Medium));

    /// <summary>In a wide window, every plant there is, those found in colour, beside the owned ones' cards.</summary>
    public Widget CollectionObj { get; private set; } = new();

    private static IEnumerable<Widget> PlantsToFind() =>
        Tables
            .Get<PlantInfo>()
            .DataList.Select(info =>
            {
                var icon = Theme.Icon(info.icon, IconSize.Medium);
                icon.Grey = true;
                return (Widget)
                    Column(icon, Theme.Small(info.name).Colored(Theme.Muted).Wrapping().Centered()).Gap(Space.Tiny);
            });

    private IconText[] TonicCounts => [Tonic1Count, Tonic2Count, Tonic3Count];

    protected override Widget Layout()
    {
        CollectionObj = Theme.Card(
            Grid(
                    PlantsToFindPerLine,
                    Tables
                        .Get<PlantInfo>()
                        .DataList.Select(info =>
                            Column(collection[info.idx], Theme.Small(info.name).Wrapping().Centered()).Gap(Space.Tiny)
                        )
                )
                .Gap(Space.Small)
        );
        return Theme.Page(
            "str_plant_list_title",
            // In a wide window the plants stand beside where more come from and what they give.
            Theme.FrameColumns(
                Theme.Part(
                    Theme.Card(
                        Row(
                                Theme.Small("str_plant_tonic_held").Left(),
                                Spacer().Grow(),
                                Tonic1Count,
                                Tonic2Count,
                                Tonic3Count,
                                BuyTonicBtn,
                                infoBtn
                            )
                            .Gap(Space.Medium)
                    ),
                    Grid(2, Plants).Gap(Space.Medium),
                    NothingObj,
                    Row(BeforeBtn, Spacer().Grow(), AfterBtn)
                ),
                Theme.Part(
                    Theme.Section("str_plant_get_more"),
                    Theme.Buttons(RouletteBtn, DailyQuestBtn, ShopBtn),
                    Theme.Section("str_plant_info_title"),
                    HowObj,
                    Theme.GuideStep("Dynamic_Icon_Goods_Gem", "str_plant_info_reward"),
                    CollectionObj
                )
            )
        );
    }

    /// <summary>
    /// Before the first plant, a wide window tells beside the plants to find how one is won, fed and grown, where
    /// the collection will stand once there is one.
    /// </summary>
    private readonly LineBox HowObj = Theme
        .Part(
            Theme.GuideStep("Icon_Gift", "str_plant_info_get"),
            Theme.GuideStep("Icon_Tonic_2", "str_plant_info_feed"),
            Theme.GuideStep("Icon_Plant_5", "str_plant_info_grow")
        )
        .Hidden();

    /// <summary>A phone has no room beside the owned plants for those still to find; a wide window has.</summary>
    protected override void Update()
    {
        CollectionObj.Active = !NothingObj.Active && PageFrame.IsWideWindow;
        HowObj.Active = NothingObj.Active && PageFrame.IsWideWindow;
    }

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        ShowStep();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        disposables.Clear();
    }

    /// <summary>From the first page, with the lessons and the ways to more plants that are open now.</summary>
    public void ShowStep()
    {
        if (Game.UserData.GetRecordValue(RecordKeys.FirstPlantList) < 1)
        {
            Game.UserData.SetRecordValue(RecordKeys.FirstPlantList, 1);
            Game.UISystem.OpenUI<PagePlantInfo>();
        }
        var owned = Game.UserData.PlantData.Count;
        CurPage = 1;
        MaxPage = owned / ITEMCOUNT_PER_ONEPAGE + (owned % ITEMCOUNT_PER_ONEPAGE > 0 ? 1 : 0);
        DailyQuestBtn.Active = Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.dailyquest);
        RouletteBtn.Active = Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.roulette_open);
        NothingObj.Active = owned == 0;
        foreach (var (idx, picture) in collection)
            picture.Grey = !Game.UserData.PlantData.Any(plant => plant.Idx == idx);
        Update();
        UpdatePage();
        UpdateItems();
    }

    public void UpdatePage()
    {
        BeforeBtn.Active = CurPage > 1;
        AfterBtn.Active = CurPage < MaxPage;
        var owned = Game.UserData.PlantData;
        for (var i = 0; i < Plants.Count; i++)
        {
            var k = (CurPage - 1) * ITEMCOUNT_PER_ONEPAGE + i;
            var cell = Plants[i];
            cell.Active = k < owned.Count;
            if (!cell.Active)
                continue;
            cell.Set(owned[k].Idx);
            cell.clickCb = OnClickPlantManage;
        }
    }

    /// <summary>Follows the count of each tonic, and of one the player comes to hold later.</summary>
    public void UpdateItems()
    {
        disposables.Clear();
        var items = Game.UserData.ItemData;
        disposables.Add(items.ObserveAdd().Subscribe(Follow));
        foreach (var (tonic, text) in TonicItems.Zip(TonicCounts))
            if (items.FirstOrDefault(item => item.ItemIdx == tonic) is { } held)
                Follow(held);
            else
                text.Text = "0";

        void Follow(Player.ItemData item)
        {
            var place = Array.IndexOf(TonicItems, item.ItemIdx);
            if (place >= 0)
                disposables.Add(
                    item.CountProperty.Subscribe(count =>
                        TonicCounts[place].Text = ProjectUtility.GetThousandCommaText(count)
                    )
                );
        }
    }

    public void OnClickBefore()
    {
        if (CurPage <= 1)
            return;
        CurPage--;
        UpdatePage();
    }

    public void OnClickAfter()
    {
        if (CurPage >= MaxPage)
            return;
        CurPage++;
        UpdatePage();
    }

    public void OnClickPlantManage(int plant_idx) =>
        Game.UISystem.OpenUI<PagePlantManage>(page => page.Set(plant_idx), UpdatePage);

    public void OnClickBuyTonic() => ShopPages.OpenShop(PageShop.ShopEnterPlace.plant, PageShop.ShopContentsType.Tonic);

    public void OnClickGotoShop() => ShopPages.OpenShop(PageShop.ShopEnterPlace.plant, onClose: ShowAgain);

    public void OnClickRoulette() => Game.UISystem.OpenUI<PageRoulette>(page => page.ShowPlantFocusing(), ShowAgain);

    public void OnClickDailyQuest() =>
        Game.UISystem.OpenUI<PageDailyQuestList>(page => page.ShowPlantFocusing(), ShowAgain);

    public void OnClickInfo() => Game.UISystem.OpenUI<PagePlantInfo>();

    private void ShowAgain()
    {
        if (Game.UserData.PlantData.Count > 0)
            ShowStep();
    }
}
