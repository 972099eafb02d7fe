/*
 * Draws one factory item from its table row and the player's holdings, and offers one of three
 * stacked buttons: advert for a price below 1, use when some are owned, buy when none are. Buying
 * is settled here and ends in another Set to redraw the row, while using is handed to the owner
 * through UseItem. The click handlers read the indexes that Set stores, so Set must run before the
 * row is used.
 */
using Purrloft.Rewards.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Factory.Screens;

/// <summary>One battery or stopwatch: how many the player holds, what it does, and the way to buy or use it.</summary>
public sealed class ItemFactoryUseItem : Card
{
    private readonly Picture Icon = Theme.Icon(null, IconSize.Large);
    private readonly Label Count = Theme.Small();
    private readonly Label NameText = Theme.Subheading();
    private readonly Label BuffValue = Theme.Gain();
    private readonly IconText TimeValue = Theme.Timer();

    public ItemFactoryUseItem()
        : base(Palette.White, Palette.Sand)
    {
        BuffRoot = Row(BuffValue, TimeValue).Gap(Space.Small);
        this.With(
            Row(
                    Stack(Icon, Theme.Chip(tone: Tone.Cream).With(Count).Hug().At(Anchor.BottomRight)),
                    Column(NameText, BuffRoot).Gap(Space.Tiny).Left().Grow(),
                    Stack(
                        UseBtn.OnClick(OnClickUseItem),
                        BuyBtn.OnClick(OnClickBuyItem),
                        AdsBtn.OnClick(OnClickUseItem).With(AdsReddot)
                    )
                )
                .Gap(Space.Medium)
        );
    }

    public LipButton UseBtn { get; } = Theme.Button("str_factory_item_use", Tone.Green).Compact();

    public PriceButton BuyBtn { get; } = Theme.PriceButton(null, CurrencyID.Cash).Compact();

    public LipButton AdsBtn { get; } = Theme.AdButton(null).Compact();

    public Label AdsTextBtn => AdsBtn.Caption;

    public Widget AdsReddot { get; } = Theme.Badge();

    public LineBox BuffRoot { get; }

    public int ItemIdx { get; private set; }

    public int FactoryIdx { get; private set; }

    public Action<int>? UseItem { get; set; }

    public void Set(int item, int factory)
    {
        (ItemIdx, FactoryIdx) = (item, factory);
        var info = Tables.Get<FactoryItemInfo>().Require(item);
        // An item with no stack in the player's data counts as zero owned.
        var owned = Game.UserData.ItemData.FirstOrDefault(stack => stack.ItemIdx == item)?.ItemCount ?? 0;
        Icon.Sprite = ProjectUtility.GetItemImg(item);
        NameText.Compose(() => ProjectUtility.GetRewardString((int)RewardType.Item, item, 0));
        Count.Text = ProjectUtility.GetThousandCommaText(owned);
        // The table value is in tenths of a percent: 500 shows as +50%.
        BuffValue.Text = $"+{info.value / 10}%";
        BuffValue.Active = info.value > 0;
        TimeValue.Text = ProjectUtility.GetTimeStringFormattingLong(info.duration, ':');
        if (info.price < 1)
        {
            (AdsBtn.Active, UseBtn.Active, BuyBtn.Active) = (true, false, false);
            // The uses left fill the caption, while IsAdvertReady decides whether the button
            // works, so a battery advert can show uses left and still be disabled.
            var left = FactorySystem.AdUsesLeft(item);
            AdsTextBtn.Format("str_factory_ads_item_btn", left, Game.FactorySystem.factory_ad_booster_max_count.Value);
            AdsBtn.Interactable = IsAdvertReady(info, FactorySystem.Building(factory));
            AdsReddot.Active = AdsBtn.Interactable;
        }
        else
        {
            AdsBtn.Active = false;
            (UseBtn.Active, BuyBtn.Active) = (owned > 0, owned == 0);
        }
        // An advert row may carry a negative price, which is raised to 0 here for the hidden buy
        // button.
        BuyBtn.Set(CurrencyID.Cash, Math.Max(0, info.price), Game.UserData.Cash.Value >= info.price);
        BuyBtn.Interactable = Game.UserData.Cash.Value >= info.price;
    }

    /// <summary>
    /// An advert item can be used while it has uses left; an advert battery only where no other battery runs.
    /// </summary>
    public static bool IsAdvertReady(FactoryItemInfoData info, FactoryBuildingData building)
    {
        // With two uses left and an ordinary battery running, an advert battery is refused; with
        // the advert battery itself running, it is allowed again. Other items look only at the
        // uses left.
        var left = FactorySystem.AdUsesLeft(info.idx);
        return info.type == (int)FactoryUseItem.battery
            ? left >= 1
                && (
                    building.EndBatteryTime == default
                    || building.UseBatteryIdx == (int)Config.ItemIdx.Factory_AdBattery
                )
            : left > 0;
    }

    public static bool AnyAdvertItemReady(FactoryBuildingData building) =>
        Tables.Get<FactoryItemInfo>().DataList.Any(info => info.price < 0 && IsAdvertReady(info, building));

    public void OnClickBuyItem()
    {
        var info = Tables.Get<FactoryItemInfo>().Require(ItemIdx);
        // Price and cash are checked again at the click, since cash may have changed after Set
        // drew the button.
        if (info.price < 1 || Game.UserData.Cash.Value < info.price)
            return;
        ProjectUtility.ConsumeCashLog(info.price, Services.QvAnalyticsProp.LogCostCashType.BuyFactoryItem);
        Game.UserData.SetReward(CurrencyID.Cash, -info.price);
        Game.UserData.SetReward((int)RewardType.Item, ItemIdx, RegionType.Active, 1);
        // Redraws with the new holdings: going from 0 to 1 owned swaps the buy button for the use
        // button.
        Set(ItemIdx, FactoryIdx);
        // A local copy keeps the reward page on the bought item even if the row is set to another
        // before the page callback runs.
        var item = ItemIdx;
        Game.UISystem.OpenUI<PageReward>(page => page.ShowFactoryItem(item));
    }

    public void OnClickUseItem() => UseItem?.Invoke(ItemIdx);
}
