namespace Purrloft.Factory.Screens;

/// <summary>The input tree of one product on the chains page.</summary>
public sealed class ItemFactoryProcessLine : Widget
{
    public ItemFactoryProcessLine() => this.With(MainMat);

    public ItemFactoryMaterial MainMat { get; } = new(root: true);

    public void Set(int idx)
    {
        MainMat.SetMaterials(idx);
        MainMat.SetRun(idx);
        MainMat.SetRootProduct([idx]);
    }
}
