namespace Purrloft.Player;

public sealed partial class UserDataSystem
{
    // The HUD shows these copies, which lag behind the real values until a flying reward has landed.
    public ReactiveProperty<BigInteger> HUDMoney { get; } = new();
    public ReactiveProperty<int> HUDCash { get; } = new();
    public ReactiveProperty<int> HUDPower { get; } = new();
    public ReactiveProperty<int> HUDPermission { get; } = new();

    /// <summary>Brings the HUD's copy of one currency up to date; of all of them for a negative id.</summary>
    public void SyncHUDCurrency(int currencyID = -1)
    {
        if (Covers(Config.CurrencyID.Money))
            HUDMoney.Value = CurMode.StageData.Money.Value;
        if (Covers(Config.CurrencyID.Cash))
            HUDCash.Value = Cash.Value;
        if (Covers(Config.CurrencyID.Power))
            HUDPower.Value = CurMode.StageData.Power.Value;
        if (Covers(Config.CurrencyID.Permission))
            HUDPermission.Value = Permission.Value;

        bool Covers(Config.CurrencyID currency) => currencyID < 0 || currencyID == (int)currency;
    }

    public void SyncHUDCurrency(Config.CurrencyID currency) => SyncHUDCurrency((int)currency);

    /// <summary>Adds to the piggy bank as far as it has room, and answers the whole gain either way.</summary>
    public int AddPiggyCash(Config.E_PiggyGetType piggyGetType)
    {
        var bank = Tables.Get<CatBankInfo>().Require(ShopData.PiggyLevel);
        var gain = piggyGetType switch
        {
            Config.E_PiggyGetType.Seasonal => bank.get_gem_count_seasonal,
            Config.E_PiggyGetType.ContactCompany => bank.get_gem_count_contract,
            _ => bank.get_gem_count,
        };
        if (ShopData.PiggyValue < bank.max_gem_count)
            ShopData.PiggyValue = Math.Min(ShopData.PiggyValue + gain, bank.max_gem_count);
        return gain;
    }

    /// <summary>False for a currency of a region that the player has not reached.</summary>
    /// <param name="cut">What of a money grant the region's limit kept from the balance.</param>
    private bool GrantCurrency(
        Config.CurrencyID currency,
        int region,
        BigInteger value,
        bool ignoreLimit,
        out BigInteger cut
    )
    {
        cut = BigInteger.Zero;
        if (ProjectUtility.IsRegional(currency) && !mainData.RegionDatas.ContainsKey(region))
            return false;

        switch (currency)
        {
            case Config.CurrencyID.Money:
                cut = GrantMoney(region, value, ignoreLimit);
                break;
            case Config.CurrencyID.Cash:
                Cash.Value += (int)value;
                ProjectUtility.ShowGemProgress((int)value, -1, true, true);
                break;
            case Config.CurrencyID.Power:
                GrantPower(region, (int)value);
                break;
            case Config.CurrencyID.Point:
                CurMode.StageOf(region).Point.Value += (int)value;
                break;
            case Config.CurrencyID.Permission:
                Permission.Value += (int)value;
                break;
            case Config.CurrencyID.BasicTarotTicket:
                TarotData.TarotBasicTicket.Value += (int)value;
                break;
            case Config.CurrencyID.SpecialTarotTicket:
                TarotData.TarotSpecialTicket.Value += (int)value;
                break;
            case Config.CurrencyID.OneTime:
                Game.OneTimeEventSystem.AddOneTimeEventCurrency((int)value);
                break;
            case Config.CurrencyID.AuctionStamina:
                if (SpecialDayData.SpecialDayIdx >= 1)
                    Game.AuctionSystem.GetShopStamina((int)value);
                break;
        }
        Save(false);
        return true;
    }

    /// <returns>What of the grant the limit kept from the balance.</returns>
    private BigInteger GrantMoney(int region, BigInteger value, bool ignoreLimit)
    {
        if (PhoneData.GetLimitMoneyByRegion(region).IsZero)
        {
            // A region without a bank would have a limit of 0, and lose every grant.
            PhoneData.MoneyBankLevel.TryAdd(region, 1);
            PhoneData.Init();
        }

        var money = CurMode.StageOf(region).Money;
        var total = money.Value + value;
        if (value > 0 && !ignoreLimit)
        {
            var limit = PhoneData.GetLimitMoneyByRegion(region);
            if (money.Value >= limit)
                return value;
            total = BigInteger.Min(total, limit);
        }

        var cut = money.Value + value - total;
        money.Value = total;
        NotifySetReward((int)Config.RewardType.Currency, (int)Config.CurrencyID.Money, value, total);
        return cut;
    }

    private void GrantPower(int region, int value)
    {
        CurMode.StageOf(region).Power.Value += value;

        var power = CurMode.StageData.Power;
        if (value < 0 && power.Value <= 0)
        {
            power.Value = 0;
            Game.ElectricWorkSystem.SetRoomsRepairState();
        }
    }
}
