/*
 * Draws a product's inputs as nested nodes, each node creating and filling its own children. A
 * root node is driven by SetMaterials, SetRun and SetRootProduct; a child gets the first two
 * through Set, and SetMaterials calls Set on the children, so the recursion runs down until a
 * product has no inputs. SetRootProduct must come after the tree is built, since it walks the
 * visible children and hands each the products above it. The figures are read once per call and do
 * not follow later changes.
 */
namespace Purrloft.Factory.Screens;

/// <summary>
/// One node of a product's input tree: the input, how much of it one unit takes, what the buildings use of it an
/// hour while the whole chain above runs, and below it the node's own inputs.
/// </summary>
public sealed class ItemFactoryMaterial : Widget
{
    private const float SecondsPerHour = 3600;

    private readonly Picture Icon = Theme.Icon(null, IconSize.Small);
    private readonly Picture LockIcon = Theme.Icon(null, IconSize.Small);
    private readonly Label NeedCount = Theme.Small();
    private readonly LineBox children = Column();

    /// <param name="root">The root of a row stands for the product itself and shows nothing of its own.</param>
    public ItemFactoryMaterial(bool root = false)
    {
        LockIcon.Grey = true;
        ProductCountPerHour = root ? null : Theme.Small();
        var run = Theme.Icon("Icon_Play", IconSize.Tiny);
        RunObjs.Add(run);
        var head = root
            ? Row(run)
            : Row(Stack(Icon, LockIcon), Column(NeedCount, ProductCountPerHour!).Gap(Space.None).Left(), run)
                .Gap(Space.Tiny);
        this.With(
            Column(head, children.Gap(Space.Tiny).Margin(new Insets(Space.Large, 0, 0, 0))).Gap(Space.Tiny).Left()
        );
    }

    public Label? ProductCountPerHour { get; }

    public List<Widget> RunObjs { get; } = [];

    public List<ItemFactoryMaterial> MatItems { get; } = [];

    public int ProductIdx { get; private set; } = -1;

    public bool isOpen { get; private set; }

    /// <summary>
    /// The products above this node, gathered by SetRootProduct; a node with children adds itself
    /// before passing the list down.
    /// </summary>
    public List<int> RootItems { get; } = [];

    public void Set(int item, int needcount)
    {
        RootItems.Clear();
        ProductIdx = item;
        var row = Tables.Get<FactoryProductInfo>().Require(item);
        Icon.Sprite = LockIcon.Sprite = row.product_icon;
        isOpen = PageFactoryProcess.IsUnlocked(row);
        (LockIcon.Active, Icon.Active) = (!isOpen, isOpen);
        foreach (var run in RunObjs)
            run.Active = false;
        NeedCount.Text = $"-{ProjectUtility.GetThousandCommaText(needcount)}";
        if (isOpen && ProductCountPerHour is { } perHour)
        {
            // Negated so that use reads as a loss: 240 an hour shows as -240/H, and no use at all
            // as +0/H. Idle buildings are left out first, because Consumption requires a product
            // row.
            var used = -Game
                .UserData.FactoryData.Factoris.Where(building => building.MakeProduct.Value >= 1)
                .Sum(building => Consumption(building, item));
            perHour.Text =
                used < 0
                    ? $"{ProjectUtility.GetThousandCommaText(used)}/H"
                    : $"+{ProjectUtility.GetThousandCommaText(used)}/H";
        }
        SetMaterials(-1);
        SetRun(-1);
    }

    /// <summary>Gives the node a child for each input of the product: the node's own when negative.</summary>
    public void SetMaterials(int product)
    {
        var row = Tables.Get<FactoryProductInfo>().Require(product < 0 ? ProductIdx : product);
        ProductIdx = row.idx;
        // Index() numbers the inputs before the empty ones are dropped, so mix_product [0, 7]
        // still pairs input 7 with mix_demand[1].
        var inputs = row.mix_product.Index().Where(pair => pair.Item > 0).ToList();
        // Children are kept and reused; the spare ones are hidden below, so a product with fewer
        // inputs shows no leftovers.
        while (MatItems.Count < inputs.Count)
        {
            var child = new ItemFactoryMaterial();
            MatItems.Add(child);
            children.With(child);
        }
        foreach (var child in MatItems)
            child.Active = false;
        foreach (var (i, (index, input)) in inputs.Index())
        {
            MatItems[i].Active = true;
            MatItems[i].Set(input, row.mix_demand.ElementAtOrDefault(index));
        }
    }

    public void SetRun(int product)
    {
        var shown = product < 0 ? ProductIdx : product;
        // One building making it without a lack is enough, but a full storage turns the mark off
        // whatever the buildings do.
        var runs =
            Game.UserData.FactoryData.Factoris.Any(building =>
                PageFactoryProcess.Makes(building, shown) && !building.IsLack.Value
            ) && !Game.FactorySystem.IsStorageFull.Value;
        foreach (var run in RunObjs)
            run.Active = runs;
    }

    /// <summary>Shows the hourly use only where the whole chain above the node is running.</summary>
    public void SetRootProduct(int[] products)
    {
        // With A made from B and B from C, node C receives [A, B] and shows its use only if
        // buildings make both. An empty list leaves this true, which is why the length is tested
        // below.
        var allMade = true;
        foreach (var k in products)
        {
            if (Tables.Get<FactoryProductInfo>().GetData(k) is null)
                continue;
            if (!RootItems.Contains(k))
                RootItems.Add(k);
            allMade &= Game.UserData.FactoryData.Factoris.Any(building => PageFactoryProcess.Makes(building, k));
        }
        if (ProductCountPerHour is { } perHour)
            perHour.Active = products.Length > 0 && allMade && isOpen;
        if (MatItems.Count == 0)
            return;
        if (!RootItems.Contains(ProductIdx))
            RootItems.Add(ProductIdx);
        foreach (var child in MatItems.Where(child => child.Active))
            child.SetRootProduct([.. RootItems]);
    }

    /// <summary>
    /// Units of the item one building uses an hour, or 0 if its product does not take it. At 7
    /// seconds a unit and 2 needed, 3600 / 7 * 2 gives 1028, the fraction being cut only after
    /// multiplying.
    /// </summary>
    private static int Consumption(FactoryBuildingData building, int item)
    {
        var row = Tables.Get<FactoryProductInfo>().Require(building.MakeProduct.Value);
        var at = row.mix_product.IndexOf(item);
        return at < 0 ? 0 : (int)(SecondsPerHour / building.production_time * row.mix_demand.ElementAtOrDefault(at));
    }
}
