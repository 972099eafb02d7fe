namespace Purrloft.Shop.Screens.Cells;

/// <summary>One package: its picture, name and rewards, its countdown, its sale and its price. A tap tells the placing view.</summary>
public class ItemPackageGroup : Widget
{
    private const int ManagerName = (int)Config.RewardType.Manager;
    private const int RewardsPerLine = 4;
    private const int AnyRegion = -1;
    private const string LockIcon = "Icon_Lock";

    /// <summary>A reward's side in a list of packages, where several share the page.</summary>
    private const float ListedSide = RewardCell.UsualSide * 0.8f;

    protected readonly CompositeDisposable disposables = [];
    private readonly Box saleBadge;
    private readonly Widget contentsTitle;
    private bool alone;

    public ItemPackageGroup()
    {
        bgSale = Theme.Card(Tone.Gold).Cover();
        bgSale.Active = false;
        TimeRoot = Theme.Chip(null, Tone.Cream, "Common_Icon_Time");
        RemainTimeText = TimeRoot.Label;
        saleObj = Column(Theme.Small("str_package_sale").Colored(Palette.White), saleValueText).Gap(0);
        buyPriceText = buyBtn.Caption;
        saleBadge = new SaleBadge(saleObj);
        var picture = Theme.Glow(img).Sized(IconSize.Feature);
        contentsTitle = Theme.Section("str_package_contents").Hidden();
        Frame = Theme
            .Card(
                // A cell drawn taller than it needs, as in a short column of a wide shop, gives the room to its
                // picture and name and keeps its price at the bottom.
                Row(picture, Column(packageName.Left(), TimeRoot.Hug().Left()).Gap(Space.Small).Grow(), saleBadge.Top())
                    .Gap(Space.Medium)
                    .Grow(),
                contentsTitle,
                articleRoot,
                RegionNote,
                Row(SaleCountRoot, Spacer(), saleOriginText, buyBtn.OnClick(OnClickBuy)).Gap(Space.Medium)
            )
            .Named("Frame");
        this.With(Stack(bgSale, Frame));
    }

    /// <summary>The cell's card: its header, its rewards and its price, in that order.</summary>
    protected Card Frame { get; }

    public Label packageName { get; } = Theme.Heading();
    public Picture img { get; } = Theme.Icon(null, IconSize.Huge);

    /// <summary>The reward cells; one is made for each reward that the row has more than there are cells.</summary>
    public GridBox articleRoot { get; } = new(RewardsPerLine) { Gap = Space.Small, CentersLastRow = true };
    public Widget saleObj { get; }
    public Label saleValueText { get; } = Theme.Heading().Colored(Palette.White);
    public StruckPrice saleOriginText { get; } = new();
    public LipButton buyBtn { get; } = Theme.Button(null, Tone.Green).Compact();
    public Label buyPriceText { get; }
    public Card bgSale { get; }
    public Chip TimeRoot { get; }
    public Label RemainTimeText { get; }
    public Chip SaleCountRoot { get; } = Theme.Chip("str_package_limit", Tone.Sky, "Icon_Shop");

    /// <summary>Where an offer of another region is sold: the shop lists it, and only that region's page sells it.</summary>
    public Label RegionNote { get; } = Theme.Note().Hidden();

    /// <summary>Whether the offer belongs to a region other than the one the player is in, and so cannot be bought here.</summary>
    public bool SoldElsewhere { get; private set; }

    public Action<int>? ClickCb { get; set; }

    /// <summary>Runs when the cell hides itself at the end of its countdown.</summary>
    public Action? HideCb { get; set; }

    /// <summary>The placing view runs it after a purchase of this row completes.</summary>
    public Action? BuySuccessCb { get; set; }

    public int PackageIdx { get; protected set; } = -1;

    /// <summary>Shows a package row; the placing view sets the callbacks afterwards.</summary>
    public virtual void Set(int packageIdx)
    {
        (ClickCb, HideCb, BuySuccessCb, PackageIdx) = (null, null, null, packageIdx);
        var row = Tables.Get<ShopPackage>().Require(packageIdx);
        SetName(row);
        SetRewards(row.reward_type, row.reward_idx, row.reward_region, row.reward_value);
        SetPicture(row.img);
        SetPrice(row.product_id, row.sale);
        SetRegion(row);
        SetCountdown(row);
        SaleCountRoot.Active = row.purchase_limit > 1;
        LogFirstSeasonalShowing(row);
    }

    private static void LogFirstSeasonalShowing(ShopPackageData row)
    {
        if (
            row.package_group
            is not ((int)ShopSystem.PackageGroup.SeasonalAllinOne or (int)ShopSystem.PackageGroup.SeasonalSpecial)
        )
            return;
        if (Game.UserData.GetRecordValue(Config.RecordKeys.PackagePopupFirstView, row.idx) >= 1)
            return;
        Game.UserData.SetRecordValue(Config.RecordKeys.PackagePopupFirstView, 1, row.idx);
        Seasons.SeasonalLogHelper.SendAnalytics_TimeLimit(row.idx);
    }

    /// <summary>
    /// Alone on its page, the cell has the room to name each reward under its own picture, so that a player sees what
    /// the box holds without tapping each one. The package's own picture fills its glow either way.
    /// </summary>
    public bool Alone
    {
        get => alone;
        set
        {
            alone = value;
            contentsTitle.Active = value;
            foreach (var cell in articleRoot.Children.OfType<ItemArticle>())
                Fit(cell);
        }
    }

    /// <summary>The sale background, which the starter offer drops beside the no-ads one.</summary>
    public void SetSale(bool on) => bgSale.Active = on;

    public virtual void OnClickBuy() => ClickCb?.Invoke(PackageIdx);

    protected override void OnDisable()
    {
        base.OnDisable();
        disposables.Clear();
    }

    protected void SetRewards(
        ImmutableArray<int> types,
        ImmutableArray<int> indexes,
        ImmutableArray<int> regions,
        ImmutableArray<int> values,
        bool saleForm = false
    )
    {
        var cells = articleRoot.Children.OfType<ItemArticle>().ToList();
        foreach (var cell in cells)
            cell.Active = false;
        for (var i = cells.Count; i < types.Length; i++)
            // Hung from the top of their row, so that a reward whose name takes two lines keeps its picture level
            // with the pictures beside it.
            cells.Add(articleRoot.AddChild(Fit(new ItemArticle(side: ListedSide) { Active = false }.AlongTop())));
        for (var i = 0; i < types.Length; i++)
        {
            if (ProjectUtility.IsSeasonalRegion(regions[i]))
                cells[i].SetSeasonalItem(SeasonalReward(types[i], values[i]));
            else if (saleForm)
                cells[i].SetShopSale(types[i], indexes[i], regions[i], values[i]);
            else
                cells[i].Set(types[i], indexes[i], regions[i], values[i], showInfoBtn: true);
        }
    }

    /// <summary>A reward cell as this cell shows it: its name under it, and a larger picture, while alone.</summary>
    private ItemArticle Fit(ItemArticle cell)
    {
        cell.Cell.Side = alone ? RewardCell.UsualSide : ListedSide;
        cell.NameText.Active = alone;
        cell.NameText.MaxWidth = cell.Cell.Side + Space.Huge;
        return cell;
    }

    /// <summary>
    /// A seasonal currency of the running season. Every amount that counts seconds reads as what they yield now,
    /// manager experience too, so that the cell shows what a purchase grants.
    /// </summary>
    private static Rewards.RewardItemData_Seasonal SeasonalReward(int type, int value) =>
        new(
            Seasons.SeasonalHelper.GetSeasonCurrencyIdx((Seasons.SeasonalDef.E_CurrencyType)type),
            value,
            Seasons.SeasonalHelper.IsTimeValue(type)
        );

    protected void SetPicture(string sprite)
    {
        if (sprite.Length > 0 && Sprites.Has(sprite))
            img.Sprite = sprite;
    }

    /// <summary>
    /// An offer of another region keeps its place in the list but cannot open its page here: its button is locked and
    /// a line names the region that sells it.
    /// </summary>
    private void SetRegion(ShopPackageData row)
    {
        var region = row.Region;
        SoldElsewhere = region != AnyRegion && region != Game.UserData.CurMode.ActiveRegion;
        buyBtn.Interactable = !SoldElsewhere;
        buyBtn.IconSprite = SoldElsewhere ? LockIcon : null;
        RegionNote.Active = SoldElsewhere;
        if (SoldElsewhere && Tables.Get<RegionInfo>().GetData(region) is { } info)
            RegionNote.Format("str_package_other_region", new TextKey(info.name));
    }

    protected void SetPrice(string productId, int sale)
    {
        saleObj.Active = saleBadge.Active = sale > 0;
        saleValueText.Text = ShopPrices.SaleText(sale);
        saleOriginText.Show(ShopPrices.BeforeSale(productId, sale));
        buyPriceText.Text = ShopSystem.GetPriceText(productId);
    }

    private void SetName(ShopPackageData row)
    {
        if (!Localize.Text(row.name).Contains("{0}"))
            packageName.Key = row.name;
        else if (
            row.reward_type.IndexOf(ManagerName) is >= 0 and var at
            && Tables.Get<ManagerInfo>().GetData(row.reward_idx[at]) is { } manager
        )
            packageName.Format(row.name, new TextKey(manager.name));
    }

    private void SetCountdown(ShopPackageData row)
    {
        disposables.Clear();
        var held = row.limit_time > 0 ? ShopSystem.GetHeld(row.idx) : null;
        // A seasonal package's record is in the season's shop data, which the lookup reads for its row.
        TimeRoot.Active = held is null ? row.limit_time > 0 : ShopSystem.CountsDown(held);
        if (held is null || !TimeRoot.Active)
            return;
        disposables.Add(
            held.RemainTimeProperty.Subscribe(left =>
            {
                RemainTimeText.Text = ProjectUtility.GetTimeStringFormattingTwoDigit(Math.Max(0, left));
                if (left > 0)
                    return;
                Active = false;
                HideCb?.Invoke();
            })
        );
    }

    /// <summary>A red disc in the picture's corner, dark enough for its small white words.</summary>
    private sealed class SaleBadge : Box
    {
        public SaleBadge(Widget content)
            : base(Palette.BadInk)
        {
            CornerRadius = IconSize.Small;
            this.With(content.Padded(Space.Small)).Hug();
        }
    }
}
