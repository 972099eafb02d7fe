namespace Purrloft.Factory.Screens;

/// <summary>
/// The factory's production chains, a panel for each kind of workplace: what each product's buildings make an hour,
/// and what its inputs use. It only shows.
/// </summary>
[UIPath("UI/Page/PageFactoryProcess")]
public sealed class PageFactoryProcess : UIBase
{
    private const int Pages = 3;
    private const float PanelHeight = 1200;

    private static readonly string[] PanelTitles =
    [
        "str_factory_process_material",
        "str_factory_process_make",
        "str_factory_process_assemble",
    ];

    private readonly ProgressBar StorageBar = Theme.Bar(Tone.Teal);
    private readonly Label PanelTitle = Theme.Subheading();
    private readonly CompositeDisposable storage_disposables = [];

    /// <summary>The three panels, one shown at a time.</summary>
    private readonly Widget panels;

    public PageFactoryProcess()
    {
        Own(storage_disposables);
        Process = [.. Enumerable.Range(0, Pages).Select(_ => new ItemFactoryProcess())];
        panels = Stack(Process);
        panels.MaxHeight = PanelHeight;
        MarkObjs = [.. Enumerable.Range(0, Pages).Select(_ => (Widget)Theme.Icon("Icon_Paw", IconSize.Tiny))];
    }

    public Label StorageCount => StorageBar.Caption;

    public ImmutableArray<ItemFactoryProcess> Process { get; }

    public LipButton BeforeBtn { get; } = Theme.SignButton("Icon_Chevron_Left", Tone.Cream);

    public LipButton AfterBtn { get; } = Theme.SignButton("Icon_Chevron_Right", Tone.Cream);

    public ImmutableArray<Widget> MarkObjs { get; }

    public int CurPage { get; private set; }

    /// <summary>Some building of the product's kind stands at the level it needs.</summary>
    public static bool IsUnlocked(FactoryProductInfoData row) =>
        Game.UserData.FactoryData.Factoris.Any(building =>
            FactorySystem.TypeOf(building.Idx) == row.workplace_type && building.Level >= row.need_workplace_lv
        );

    /// <summary>The building is of the product's kind and makes it.</summary>
    public static bool Makes(FactoryBuildingData building, int product) =>
        building.MakeProduct.Value == product
        && Tables.Get<FactoryProductInfo>().GetData(product) is { } row
        && FactorySystem.TypeOf(building.Idx) == row.workplace_type;

    protected override Widget Layout()
    {
        BeforeBtn.OnClick(OnClickBefore);
        AfterBtn.OnClick(OnClickAfter);
        return Theme
            .Sheet(
                "str_factory_process_title",
                // The storage and the stage head the page; in a wide window the stage's chains run side by side
                // under them.
                Row(Theme.Icon("Icon_Box", IconSize.Small), StorageBar.Grow()).Gap(Space.Small),
                Row(BeforeBtn, PanelTitle.Grow(), AfterBtn).Gap(Space.Small),
                Row(MarkObjs).Gap(Space.Small),
                panels
            )
            .Spread();
    }

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        // A phone keeps the sheet still from panel to panel; a wide window's chains end where the longest does.
        panels.Height = PageFrame.IsWideWindow ? null : PanelHeight;
        storage_disposables.Clear();
        storage_disposables.Add(
            Game.FactorySystem.StorageUseCount.Subscribe(used =>
            {
                var room = Game.FactorySystem.StorageFullCount;
                StorageCount.Text =
                    $"{ProjectUtility.GetThousandCommaText(used)}/{ProjectUtility.GetThousandCommaText(room)}";
                StorageBar.Value = room > 0 ? Math.Clamp((float)used / room, 0, 1) : 0;
                // Full as the storage's own pop-up shows it, and past full where the cycles running as it filled have
                // each added their unit: the count may read above the room.
                StorageBar.Tone = used >= room ? Tone.Gold : Tone.Teal;
            })
        );
        for (var i = 0; i < Pages; i++)
            Process[i].Set(i + 1);
        CurPage = 0;
        UpdatePage();
    }

    protected override void OnDisable()
    {
        storage_disposables.Clear();
        base.OnDisable();
    }

    public void UpdatePage()
    {
        for (var i = 0; i < Pages; i++)
        {
            MarkObjs[i].Alpha = i == CurPage ? 1 : 0.3f;
            Process[i].Active = i == CurPage;
        }
        PanelTitle.Key = PanelTitles[CurPage];
        BeforeBtn.Interactable = CurPage > 0;
        AfterBtn.Interactable = CurPage < Pages - 1;
    }

    public void OnClickBefore()
    {
        CurPage = Math.Max(0, CurPage - 1);
        UpdatePage();
    }

    public void OnClickAfter()
    {
        CurPage = Math.Min(Pages - 1, CurPage + 1);
        UpdatePage();
    }
}
