namespace Purrloft.Factory.Screens;

/// <summary>
/// The input tree of one product on the chains page. A raw material has none: its row shows what it goes into
/// instead, so that the chain reads on from it.
/// </summary>
public sealed class ItemFactoryProcessLine : Widget
{
    private readonly Label NoInputs = Theme.Small("str_factory_need_nothing").Colored(Theme.Muted);
    private readonly LineBox uses = Row().Gap(Space.Small).Left();
    private readonly LineBox usesRoot;

    public ItemFactoryProcessLine()
    {
        usesRoot = Row(Theme.Small("str_factory_goes_into"), Theme.Icon("Icon_Arrow_Right", IconSize.Tiny), uses)
            .Gap(Space.Small)
            .Left();
        this.With(Column(MainMat, NoInputs, usesRoot).Gap(Space.Small).Left());
    }

    public ItemFactoryMaterial MainMat { get; } = new(root: true);

    public void Set(int idx)
    {
        MainMat.SetMaterials(idx);
        MainMat.SetRun(idx);
        MainMat.SetRootProduct([idx]);
        NoInputs.Active = Tables.Get<FactoryProductInfo>().Require(idx).mix_product.All(input => input < 1);
        // A raw material has no tree to draw, not even the arrow into it.
        MainMat.Active = !NoInputs.Active;
        usesRoot.Active = NoInputs.Active && ShowUses(idx);
    }

    /// <summary>Each product made from this one, greyed while locked, with how many of this one a unit takes.</summary>
    private bool ShowUses(int idx)
    {
        var users = Tables
            .Get<FactoryProductInfo>()
            .DataList.Select(row => (row, at: row.mix_product.IndexOf(idx)))
            .Where(use => use.at >= 0)
            .ToList();
        uses.Refill(
            users.Select(use =>
            {
                var icon = Theme.Icon(use.row.product_icon, IconSize.Medium);
                icon.Grey = !PageFactoryProcess.IsUnlocked(use.row);
                var count = Theme.Small();
                count.Text = $"×{use.row.mix_demand[use.at]}";
                return (Widget)Column(icon, count).Gap(0);
            })
        );
        return users.Count > 0;
    }
}
