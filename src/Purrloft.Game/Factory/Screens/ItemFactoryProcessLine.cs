namespace Purrloft.Factory.Screens;

/// <summary>The input tree of one product on the chains page.</summary>
public sealed class ItemFactoryProcessLine : Widget
{
    private readonly Label NoInputs = Theme.Small("str_factory_need_nothing").Colored(Theme.Muted);

    public ItemFactoryProcessLine() => this.With(Column(MainMat, NoInputs).Left());

    public ItemFactoryMaterial MainMat { get; } = new(root: true);

    public void Set(int idx)
    {
        MainMat.SetMaterials(idx);
        MainMat.SetRun(idx);
        MainMat.SetRootProduct([idx]);
        NoInputs.Active = Tables.Get<FactoryProductInfo>().Require(idx).mix_product.All(input => input < 1);
        // A raw material has no tree to draw, not even the arrow into it.
        MainMat.Active = !NoInputs.Active;
    }
}
