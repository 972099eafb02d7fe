/*
 * Shows one product in a workplace's list, either with its stock and unit time or with the level
 * that unlocks it. Set binds the cell to a factory and a product, subscribes to the stock and ends
 * with UpdateFactoryLevel, which can also be called alone after the level changes. That method
 * sets isLock, and a tap uses it to choose between ClickCb and GotoUnLockCb.
 */
namespace Purrloft.Factory.Screens;

/// <summary>One product in a workplace's list: its stock and the time one unit takes, or the level it waits for.</summary>
public sealed class ItemFactoryProduct : CardButton
{
    private const float CardWidth = 150;
    private const double Hundredths = 100;

    /// <summary>Up to two decimals, the thousands grouped.</summary>
    private const string GroupedSeconds = "#,0.##";

    private readonly CompositeDisposable disposables = [];
    private readonly Picture Icon = Theme.Icon(null, IconSize.Large);
    private readonly Picture LockIcon = Theme.Icon(null, IconSize.Large);
    private readonly Label Count = Theme.Small();
    private readonly Label ProductionTime = Theme.Small();
    private readonly Label UnLockLevel = Theme.Small();

    public ItemFactoryProduct()
        : base([])
    {
        Own(disposables);
        LockIcon.Grey = true;
        Lock = Stack(LockIcon, Theme.Icon("Icon_Lock", IconSize.Small).At(Anchor.BottomRight)).Hidden();
        UnLockObj = Column(Lock, UnLockLevel).Gap(Space.None);
        Card.With(
                Stack(Icon, UnLockObj),
                Row(Theme.Icon("Icon_Box", IconSize.Tiny), Count).Gap(Space.None),
                ProductionTime
            )
            .Gap(Space.None)
            .Padded(Space.Small)
            .Width(CardWidth);
        // One tap area for both: a locked cell leads to the level it waits for.
        this.OnClick(() =>
        {
            OnClickBtn();
            OnClickUnLock();
        });
    }

    public Widget Lock { get; }

    /// <summary>The lock and the level it waits for.</summary>
    public LineBox UnLockObj { get; }

    public Widget SelectObj => Card;

    public int FactoryIdx { get; private set; }

    public int ProductIdx { get; private set; }

    public bool isLock { get; private set; }

    /// <summary>
    /// Set clears this, so the owner must assign it after each Set; GotoUnLockCb is kept.
    /// </summary>
    public Action<int>? ClickCb { get; set; }

    public Action? GotoUnLockCb { get; set; }

    public void Set(int factory, int idx)
    {
        // Drops the subscription to the former product's stock, which would otherwise go on
        // writing into this cell's count.
        disposables.Clear();
        ClickCb = null;
        (FactoryIdx, ProductIdx) = (factory, idx);
        var row = Tables.Get<FactoryProductInfo>().Require(idx);
        Icon.Sprite = LockIcon.Sprite = row.product_icon;
        UnLockLevel.Format("str_factory_workplace_lv", row.need_workplace_lv);
        disposables.Add(
            FactorySystem
                .Stock(idx)
                .CountProperty.Subscribe(count => Count.Text = ProjectUtility.GetThousandCommaText(count))
        );
        UpdateFactoryLevel();
    }

    /// <summary>
    /// Rereads the building's level and redraws the lock and the time. It relies on the indexes
    /// stored by Set, so Set must have run before.
    /// </summary>
    public void UpdateFactoryLevel()
    {
        var level = FactorySystem.Building(FactoryIdx).Level;
        var row = Tables.Get<FactoryProductInfo>().Require(ProductIdx);
        // Reaching the level is enough: a product that needs level 3 is open at 3 and locked at 2.
        isLock = level < row.need_workplace_lv;
        Lock.Active = UnLockLevel.Active = UnLockObj.Active = isLock;
        Icon.Active = !isLock;
        var seconds = Game.FactorySystem.GetProductionTime(FactoryIdx, level, ProductIdx);
        // Cuts to two decimals instead of letting the format round: 12.346 becomes 1234.6, then
        // 1234, and shows as 12.34, not 12.35.
        var shown = Math.Truncate(seconds * 100f * 1d) / Hundredths;
        ProductionTime.Text = shown.ToString(GroupedSeconds, NumberForms.Current) + "s";
        ProductionTime.Active = !isLock;
    }

    public void SetSelect(bool value) => Selected = value;

    /// <summary>
    /// Stops the stock updates while the cell is disabled; only another Set subscribes again.
    /// </summary>
    protected override void OnDisable()
    {
        disposables.Clear();
        base.OnDisable();
    }

    private void OnClickBtn()
    {
        if (!isLock)
            ClickCb?.Invoke(ProductIdx);
    }

    /// <summary>
    /// The counterpart of OnClickBtn: a tap runs both, and their opposite tests of isLock decide
    /// which one acts.
    /// </summary>
    private void OnClickUnLock()
    {
        if (isLock)
            GotoUnLockCb?.Invoke();
    }
}
