using static Purrloft.Core.Config;

namespace Purrloft.Shop.Screens.Cells;

/// <summary>A catalogue cell whose goods sell for gems only so many times, counted by their first reward.</summary>
public sealed class ItemShopLimitProduct : ItemShopProduct
{
    public ItemShopLimitProduct(int tableIdx)
        : base(tableIdx)
    {
        LimitRoot = Theme.Chip(null, Tone.Coral, "Common_Icon_Time");
        RemainEnablePurchaseCount = LimitRoot.Label;
        LimitRoot.Sprite = null;
        // Its goods are no gems, so a wait offers no more of them.
        moreBtn.Active = false;
        this.FindAll<Card>()
            .First(card => card.Name == "Frame")
            .With(LimitRoot.Hug().Hidden(), CannotPurchaseBtn.Hidden());
    }

    /// <summary>Frames how many purchases remain.</summary>
    public Chip LimitRoot { get; }
    public Label RemainEnablePurchaseCount { get; }

    /// <summary>Stands where the gem button was once none remain.</summary>
    public LipButton CannotPurchaseBtn { get; } = Theme.Button("str_shop_sold_out", Tone.Cream).Compact();

    public override void SetIdx(int idx, int region)
    {
        base.SetIdx(idx, region);
        CannotPurchaseBtn.Interactable = false;
        LimitRoot.Active = shopTd is { purchase_limit: > 0 };
        CannotPurchaseBtn.Active = false;
        if (shopTd is not { purchase_limit: > 0 } row)
            return;
        var count = Counter;
        var remain = row.purchase_limit - Math.Max(count, 0);
        if (remain < 0)
            Counter = 0;
        ShowRemain(remain);
    }

    public override void OnClickCash()
    {
        purchaseAction = PurchaseComp;
        base.OnClickCash();
    }

    /// <summary>Counts one purchase and shows what remains.</summary>
    public void PurchaseComp()
    {
        if (shopTd is not { } row)
            return;
        var count = Counter;
        Counter = count < 0 ? 1 : count + 1;
        ShowRemain(row.purchase_limit - Counter);
    }

    private long Counter
    {
        get => Game.UserData.GetRecordValue(RecordKeys.LimitPurchaseCount, shopRewardType, shopRewardIdx);
        set => Game.UserData.SetRecordValue(RecordKeys.LimitPurchaseCount, value, shopRewardType, shopRewardIdx);
    }

    private void ShowRemain(long remain)
    {
        RemainEnablePurchaseCount.Format("str_shop_purchase_limit", remain);
        gemBtn.Active = remain > 0;
        CannotPurchaseBtn.Active = remain < 1;
    }
}
