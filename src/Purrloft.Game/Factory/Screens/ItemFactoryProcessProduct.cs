/*
 * Shows one product's stock, hourly output and running mark, or the workplace level it is locked
 * behind. Set decides between the two views and works out the hourly figure once, so a change in
 * the buildings shows only after another Set. The stock is different: Update rereads it while the
 * product is open, using the ProductIdx and isOpen that Set left behind.
 */
namespace Purrloft.Factory.Screens;

/// <summary>A product on the chains page: its stock, what the buildings make of it an hour, and whether it runs.</summary>
public sealed class ItemFactoryProcessProduct : Widget
{
    private const float SecondsPerHour = 3600;

    private readonly Label NameText = Theme.Small();
    private readonly Picture Icon = Theme.Icon(null, IconSize.Medium);
    private readonly Picture LockIcon = Theme.Icon(null, IconSize.Medium);
    private readonly Label OwnCount = Theme.Small();
    private readonly Label ProductCountPerHour = Theme.Small().Colored(Theme.Good);
    private readonly Label LockText = Theme.Small().Colored(Theme.Muted);
    private readonly Label UseOrMakeCount = Theme.Small();

    public ItemFactoryProcessProduct()
    {
        LockIcon.Grey = true;
        OwnObj = Row(Theme.Icon("Icon_Box", IconSize.Tiny), OwnCount).Gap(Space.None);
        LockObj = Row(Theme.Icon("Icon_Lock", IconSize.Tiny), LockText.Wrapping()).Gap(Space.None).Hidden();
        this.With(
            Theme
                .Card(Stack(Icon, LockIcon, RunObj.At(Anchor.TopRight)), NameText, OwnObj, ProductCountPerHour, LockObj)
                .Gap(Space.None)
                .Padded(Space.Small)
        );
        RunObj.Attach(TweenScriptComponent.Breathe(autoPlay: true));
    }

    public Widget RunObj { get; } = Theme.Icon("Icon_Play", IconSize.Tiny);

    public LineBox LockObj { get; }

    /// <summary>The stock in the warehouse, beside its box.</summary>
    public LineBox OwnObj { get; }

    public int ProductIdx { get; private set; }

    /// <summary>
    /// Set by Set and read by Update, which leaves the stock text alone while the product is
    /// locked.
    /// </summary>
    public bool isOpen { get; private set; }

    public void Set(int product, int useormakecount)
    {
        ProductIdx = product;
        var row = Tables.Get<FactoryProductInfo>().Require(product);
        NameText.Key = row.name;
        Icon.Sprite = LockIcon.Sprite = row.product_icon;
        UseOrMakeCount.Text = ProjectUtility.GetThousandCommaText(useormakecount);
        isOpen = PageFactoryProcess.IsUnlocked(row);
        LockObj.Active = LockIcon.Active = !isOpen;
        // A locked product shows its lock alone, not an empty stock beside the box.
        Icon.Active = OwnObj.Active = isOpen;
        // Both are switched off before the lock test, so the early return for a locked product
        // cannot leave marks from an earlier product on the cell.
        RunObj.Active = false;
        ProductCountPerHour.Active = false;
        if (!isOpen)
        {
            // The first building row of the product's workplace type lends its name to the lock
            // text. First throws if the table has none of that type.
            var first = Tables
                .Get<FactoryBuildingInfo>()
                .DataList.First(building => building.type == row.workplace_type);
            LockText.Format("str_factory_need_level", new TextKey(first.name), row.need_workplace_lv);
            return;
        }
        // Each building's output is cut to whole units before adding: at 7 seconds a unit, 3600 /
        // 7 gives 514, so two buildings show +1028/H.
        var perHour = Game
            .UserData.FactoryData.Factoris.Where(building => PageFactoryProcess.Makes(building, product))
            .Sum(building => (int)(SecondsPerHour / building.production_time));
        ProductCountPerHour.Text = $"+{ProjectUtility.GetThousandCommaText(perHour)}/H";
        ProductCountPerHour.Active = perHour > 0;
        // A full storage hides the running mark but leaves the hourly figure, which tells what the
        // buildings would make.
        RunObj.Active = perHour >= 1 && !Game.FactorySystem.IsStorageFull.Value;
    }

    protected override void Update()
    {
        if (isOpen)
            OwnCount.Text = ProjectUtility.GetThousandCommaText(FactorySystem.Stock(ProductIdx).Count);
    }
}
