/*
 * Turns table rows or plain numbers into RewardItemData records and passes them to the inherited
 * ShowList. Cars and factory products skip that list: their methods call InitHideData and then
 * fill the page directly. Most entries only display, so their callers must do the granting; the
 * invite and factory order entries, and Show with getReward set, grant the same records they have
 * just listed. Records built through Timed or Listed hold seconds for money and company
 * experience, which become real amounts only when Amount is read.
 */
using static Purrloft.Rewards.RewardRows;

namespace Purrloft.Rewards.Screens;

/// <summary>The page on which nearly every reward is handed over. It only shows, unless an entry says that it grants.</summary>
[UIPath("UI/Popup/PageReward")]
public sealed class PageReward : RewardQueuePage
{
    private const int ActiveRegion = (int)Config.RegionType.Active;

    private readonly Chip AddPointObj = Theme.Chip(icon: Config.GetCurrencyImg(Config.CurrencyID.Point));

    /// <param name="value">For money and company experience, seconds of income.</param>
    /// <param name="getReward">Also grants the amount shown.</param>
    public void Show(int type, int idx, int region, int value, string img = "", bool getReward = false)
    {
        var reward = Timed(type, idx, value, img, region);
        ShowList([reward]);
        if (getReward)
            reward.Grant();
    }

    public void Show(int type, int idx, Config.RegionType region, int value, string img = "", bool getReward = false) =>
        Show(type, idx, (int)region, value, img, getReward);

    /// <summary>
    /// Of adds a key item once the manager content is open, so even a replaced quest reward can
    /// list two entries.
    /// </summary>
    public void SetQuestReward(int order, bool isreplaceReward) =>
        ShowList(Of(Tables.Get<DailyQuestReward>().Require(order), isreplaceReward));

    /// <summary>Shows and grants.</summary>
    public void ShowInviteReward(int inviteIdx)
    {
        var row = Tables.Get<InviteFriendInfo>().Require(inviteIdx);
        Show(row.reward_type, row.reward_idx, ActiveRegion, row.reward_value, row.reward_icon, getReward: true);
    }

    public void ShowHousePurchase(int houseIdx)
    {
        var house = Tables.Get<HouseInfo>().Require(houseIdx);
        // The house's image is used only if such a sprite exists; otherwise the points' own icon
        // shows.
        ShowList([RichPoints(house.reward_point, house.img)]);
        Title.Key = Tables.Get<BuildingInfo>().Require(houseIdx).name;
        AddPointObj.Text = $"+{ProjectUtility.GetThousandCommaText(house.add_point)}";
        // The chip needs both a ShopSpecial row for the house's product and that row's product_id
        // among the player's purchases. InitHideData turns it off, so it must be set after any
        // reset.
        AddPointObj.Active =
            Tables.Get<ShopSpecial>().GetData(house.product_idx) is { } package
            && Game.UserData.BuyInappIds.Contains(package.product_id);
    }

    public void ShowCarPurchase(int carIdx)
    {
        InitHideData();
        ShowCar(Tables.Get<CarInfo>().Require(carIdx));
    }

    public void ShowShopReward(int shopgoodsIdx)
    {
        // Only the first entry of each list is read, so the row's type, region and value lists
        // must not be empty.
        var row = Tables.Get<ShopGoods>().Require(shopgoodsIdx);
        var (type, region) = (row.reward_type[0], row.reward_region[0]);
        // In a seasonal region the type column holds an E_CurrencyType, from which the currency
        // index is looked up; reward_idx is then not read.
        var idx = ProjectUtility.IsSeasonalRegion(region)
            ? Seasons.SeasonalHelper.GetSeasonCurrencyIdx((Seasons.SeasonalDef.E_CurrencyType)type)
            : row.reward_idx[0];
        Show(type, idx, region, row.reward_value[0], row.img);
        // Follows Show, so that the goods' own name is the last one set.
        Stand.RewardName.Key = row.name;
    }

    /// <param name="bigValues">Amounts that, where above 0, replace the row's values.</param>
    public void ShowPackageReward(int packageIdx, IReadOnlyList<BigInteger> bigValues)
    {
        var row = Tables.Get<ShopPackage>().Require(packageIdx);
        ShowPackage(Listed(row.reward_type, row.reward_idx, row.reward_value), bigValues);
    }

    /// <inheritdoc cref="ShowPackageReward"/>
    public void ShowSalePackageReward(int packageIdx, IReadOnlyList<BigInteger> bigValues)
    {
        var row = Tables.Get<ShopSaleItem>().Require(packageIdx);
        ShowPackage(Listed(row.reward_type, row.reward_idx, row.reward_value), bigValues);
    }

    /// <param name="money">The money that the spin paid, which the page shows in place of its row's.</param>
    public void ShowRouletteReward(int rouletteIdx, bool isreplaceReward, BigInteger? money = null)
    {
        var row = Tables.Get<RouletteReward>().Require(rouletteIdx);
        IEnumerable<RewardItemData> rewards = isreplaceReward
            ?
            [
                Timed(
                    row.replace_reward_type,
                    row.replace_reward_idx,
                    row.replace_reward_value,
                    row.replace_reward_icon,
                    row.replace_reward_region
                ),
            ]
            : Listed(row.reward_type, row.reward_idx, row.reward_value, row.icon);
        // A paid sum, even 0, replaces the seconds of a money entry with a flat amount: 600
        // seconds with 5000 paid shows 5000. Null leaves the entries as they are.
        ShowList(rewards.Select(reward => AsPaid(reward, money)));
    }

    public void ShowFactoryProductReward(int product, int count)
    {
        var row = Tables.Get<FactoryProductInfo>().Require(product);
        InitHideData();
        Reveal(row.product_icon, () => Localize.Text(row.name), row.product_icon, count);
    }

    /// <summary>
    /// Displays one item without granting it, as getReward stays false.
    /// </summary>
    public void ShowFactoryItem(int item) => Show((int)Config.RewardType.Item, item, ActiveRegion, 1);

    /// <summary>Grants and lists a completed order's money, up to the bank's limit, and its permission.</summary>
    public void ShowFactoryOrderReward(int slot)
    {
        var order = Factory.FactorySystem.Slot(slot);
        var product = Tables.Get<FactoryProductInfo>().Require(order.OrderProduct);
        // These amounts are literal, not seconds. A price of 200 for 30 pieces comes to 6000, but
        // with room for 4500 the entry holds 4500. The cast before multiplying keeps a large order
        // from overflowing an int.
        RewardItemData[] rewards =
        [
            new(
                (int)Config.RewardType.Currency,
                (int)Config.CurrencyID.Money,
                BigInteger.Min((BigInteger)product.price * order.OrderCount, MoneyRoom),
                ActiveRegion
            ),
            new(
                (int)Config.RewardType.Currency,
                (int)Config.CurrencyID.Permission,
                Game.FactorySystem.factory_order_reward_permission.Value,
                ActiveRegion
            ),
        ];
        ShowList(rewards);
        // The array fixed its amounts when it was built, so the money granted here does not shrink
        // the figure through MoneyRoom.
        foreach (var reward in rewards)
            reward.Grant();
    }

    /// <summary>The money that the bank still takes in the current stage, so that the page shows what it grants.</summary>
    private static BigInteger MoneyRoom =>
        BigInteger.Max(0, Game.UserData.PhoneData.LimitMoney - Game.UserData.CurMode.StageData.Money.Value);

    /// <summary>Shows the rewards of an ordinary event's level, which the event has granted.</summary>
    public void ShowOneTimeReward(int level)
    {
        var row = Tables.Get<OneTimeEventReward>().Require(level);
        // Entries of the main reward type are swapped for the event's current main reward but keep
        // the row's region. Unused places and company experience are dropped, so fewer rewards
        // than the row lists may appear.
        ShowList(OneTimeRewards(row.reward_type, row.reward_idx, row.reward_value, row.reward_icon, row.reward_region));
    }

    /// <summary>Shows a tarot card's reward, which the tarot has granted, or the gems that replaced one already owned.</summary>
    public void ShowTarotReward(int tarotIdx, bool isOwn)
    {
        if (isOwn)
        {
            var gems = Game.TarotSystem.TarotReplaceGemCount;
            // Show marks the gems as time-valued, but Amount converts only money and company
            // experience, so the count stands as given.
            Show((int)Config.RewardType.Currency, (int)Config.CurrencyID.Cash, ActiveRegion, gems);
            return;
        }

        var row = Tables.Get<TarotRewardInfo>().Require(tarotIdx);
        ShowList([Timed(row.reward_type, row.reward_idx, row.reward_value, region: ActiveRegion)]);
    }

    protected override Widget Extras() => AddPointObj.Hug().Hidden();

    /// <summary>
    /// Keeps the points chip of a house purchase from staying on over a later reward.
    /// </summary>
    protected override void InitHideData()
    {
        base.InitHideData();
        AddPointObj.Active = false;
    }

    /// <summary>
    /// Amounts pair with rewards by row position, so the filter must run last; filtering first
    /// would shift them. For values 60 and 300 with bigValues 0 and 5000, the first keeps its 60
    /// and the second becomes a flat 5000. A bigValues list that is too short yields 0 and leaves
    /// the remaining rewards unchanged.
    /// </summary>
    private void ShowPackage(IEnumerable<RewardItemData> rewards, IReadOnlyList<BigInteger> bigValues) =>
        ShowList(
            rewards
                .Select(
                    (reward, i) =>
                        bigValues.ElementAtOrDefault(i) is { Sign: > 0 } amount
                            ? reward with
                            {
                                rewardValue = amount,
                                isOfflineReward = false,
                            }
                            : reward
                )
                .Where(FitsRewardPage)
        );
}
