/*
 * Pays rewards and takes charges, with SetReward as the way in. A seasonal region is handed to
 * GrantSeasonal; other regions go through Grant, which picks a method by reward type and gets back
 * whether the reward was granted. Only then does it refresh the HUD's currency, if asked to, and
 * report the grant to the watchers. A package calls SetReward again for its lines, so these pass
 * through the same steps one by one before the package itself is reported.
 */
using Purrloft.Companies;
using Purrloft.Missions;
using static Purrloft.Core.Config;

namespace Purrloft.Player;

public sealed partial class UserDataSystem
{
    private const int SeasonalShop = 1;

    /// <summary>
    /// Grants one reward or, with a negative value, charges it. A charge is never refused: ask
    /// <see cref="ProjectUtility.CheckCost(int, int, int, BigInteger)"/> first.
    /// </summary>
    /// <param name="hudRefresh">False leaves the HUD's copy behind, for a flying reward to bring up to date.</param>
    /// <param name="limitignore">Lets money pass the region's limit.</param>
    public void SetReward(
        int rewardType,
        int rewardIdx,
        int rewardRegion,
        BigInteger rewardValue,
        bool hudRefresh = true,
        bool limitignore = false
    )
    {
        // The flags hudRefresh and limitignore have no effect on a seasonal reward.
        if (ProjectUtility.IsSeasonalRegion(rewardRegion))
            GrantSeasonal(rewardType, rewardIdx, rewardValue);
        else
            Grant(rewardType, rewardIdx, rewardRegion, rewardValue, hudRefresh, limitignore);
        RecountAfterGrant();
    }

    /// <summary>
    /// The dots that any grant may light or put out: an advert box whose wait has passed, a full set of decorations, a
    /// world goal met, a photo's gems.
    /// </summary>
    private static void RecountAfterGrant()
    {
        var badges = Game.GameNotification;
        badges.UpdateNotification(NotificationCategory.EnableManagerBox);
        badges.UpdateNotification(NotificationCategory.SpecaiDayDecoReward);
        badges.UpdateNotification(NotificationCategory.WorldMapMissionRichAchieve);
        badges.UpdateNotification(NotificationCategory.PhotoFeedReward);
    }

    private void Grant(
        int rewardType,
        int rewardIdx,
        int rewardRegion,
        BigInteger rewardValue,
        bool hudRefresh,
        bool limitignore
    )
    {
        var region = ProjectUtility.GetInGameRegionByRewardRegion(rewardRegion);
        // Only the currency arm sets this; for other types it stays zero.
        var cut = BigInteger.Zero;
        var granted = (RewardType)rewardType switch
        {
            RewardType.Currency => GrantCurrency((CurrencyID)rewardIdx, region, rewardValue, limitignore, out cut),
            RewardType.CompanyExp => GrantCompanyExp(region, rewardValue),
            _ => GrantGoods((RewardType)rewardType, rewardIdx, rewardValue),
        };
        if (granted && hudRefresh)
            SyncHUDCurrency(rewardIdx);
        if (granted)
            NoteGrant(new RewardGrant(rewardType, rewardIdx, rewardRegion, rewardValue, Seasonal: false, cut));
    }

    public void SetReward(
        int rewardType,
        int rewardIdx,
        RegionType rewardRegion,
        BigInteger rewardValue,
        bool hudRefresh = true,
        bool limitignore = false
    ) => SetReward(rewardType, rewardIdx, (int)rewardRegion, rewardValue, hudRefresh, limitignore);

    /// <summary>Grants or charges a currency of the active region.</summary>
    public void SetReward(CurrencyID currency, BigInteger value, bool hudRefresh = true, bool limitignore = false) =>
        SetReward((int)RewardType.Currency, (int)currency, RegionType.Active, value, hudRefresh, limitignore);

    /// <summary>Shares experience among the tenants; the share of one whose contract has ended is lost.</summary>
    private bool GrantCompanyExp(int region, BigInteger exp)
    {
        var stage = CurMode.StageOf(region);
        // Ended contracts still count in the divisor, which is how their share is lost. With 100
        // experience and three tenants, one of them ended, the other two get 100 / 3 = 33 each;
        // the remainder of the division is dropped as well.
        var rented = stage.Offices.Values.Where(office => office.HasTenant).ToList();
        var now = TimeSystem.GetCurTime();
        foreach (var office in rented)
            if (office.CompanyEndTime > now && stage.FindCompany(office.CompanyIdx.Value) is { } company)
                company.ExpProperty.Value += exp / rented.Count;
        // True as soon as there is a tenant, even if no contract still runs and no experience was
        // added.
        return rented.Count > 0;
    }

    /// <summary>
    /// Answers false only for a package that GrantPackage refuses; other types count as granted,
    /// including one without a case here. The casts to int throw an OverflowException for a value
    /// outside int's range, before the count is changed.
    /// </summary>
    private bool GrantGoods(RewardType type, int idx, BigInteger value)
    {
        switch (type)
        {
            case RewardType.Item:
                GrantItem(idx, (int)value);
                break;
            case RewardType.BuffObjects:
                GrantBuffObject(idx, (int)value);
                break;
            case RewardType.Package:
                return GrantPackage(idx);
            case RewardType.Company:
                GrantCompany(idx);
                break;
            case RewardType.Car:
                GrantCar(idx);
                break;
            case RewardType.FactorySlot:
                GrantFactorySlot(idx);
                break;
            case RewardType.SpecialDayDeco:
                GrantDecoration(idx, (int)value);
                break;
            case RewardType.Plant:
                Game.PlantSystem.AddPlant(idx, (int)value);
                break;
            case RewardType.Manager:
                Game.ManagerCardSystem.AddManager(idx, (int)value);
                break;
            case RewardType.NoAds:
                ProjectUtility.SetNoAds();
                break;
        }
        return true;
    }

    private void GrantItem(int idx, int count)
    {
        AddToStack(ItemData, ItemData.Add, idx, count);
        Save(false);
    }

    private void GrantDecoration(int idx, int count)
    {
        AddToStack(SpecialDayData.SpecialDayDeco, SpecialDayData.SpecialDayDeco.Add, idx, count);
        Save(false);
    }

    /// <summary>
    /// The list's own Add comes in as a delegate, since an IEnumerable cannot be added to. A grant
    /// of 3 for an index not yet held makes a stack of 3, while a charge of -2 makes none, so no
    /// stack is created at zero or below.
    /// </summary>
    private static void AddToStack(IEnumerable<ItemData> stacks, Action<ItemData> addStack, int idx, int count)
    {
        if (stacks.FirstOrDefault(stack => stack.ItemIdx == idx) is { } held)
            held.AddCount(count);
        else if (count > 0)
            addStack(new ItemData(idx, count));
    }

    private void GrantBuffObject(int idx, int count)
    {
        if (CurMode.BuffObjects.Find(buff => buff.ItemIdx == idx) is { } held)
            held.CountProperty.Value += count;
        else
            CurMode.BuffObjects.Add(new BuffObjectData(idx, count));

        // Comes after the count has changed, so that the ability is updated from the new count; an
        // index without a table row has no ability to update.
        if (Tables.Get<OfficeAbilityItemInfo>().GetData(idx) is { } row)
            Game.AbilitySystem.UpdateAbility(row.ability_idx);
    }

    /// <summary>
    /// Refuses an unknown or seasonal package before anything is paid, so Grant neither refreshes
    /// the HUD nor reports it.
    /// </summary>
    private bool GrantPackage(int idx)
    {
        if (Tables.Get<ShopPackage>().GetData(idx) is not { } package || package.show_game_type == SeasonalShop)
            return false;

        var lines = Enumerable.Range(0, package.reward_type.Length).Where(i => package.reward_type[i] >= 0).ToList();
        foreach (var i in lines)
            GrantPackageLine(
                package.reward_type[i],
                package.reward_idx[i],
                package.reward_region[i],
                package.reward_value[i]
            );
        // A package with no used lines is not recorded as bought, yet still answers true.
        if (lines.Count > 0)
            RecordPurchase(idx);
        return true;
    }

    /// <summary>A package gives its money and experience as seconds of earnings.</summary>
    private void GrantPackageLine(int type, int idx, int region, int value)
    {
        var amount = ((RewardType)type, (CurrencyID)idx) switch
        {
            (RewardType.Currency, CurrencyID.Money) => ProjectUtility.GetOfflineValue(region, value),
            (RewardType.CompanyExp, _) => ProjectUtility.GetOfflineExpValue(region, value),
            _ => value,
        };
        // Ignoring the limit lets a package's money be paid in full. A line may itself be a
        // package, so the table must not let a package contain itself, or the calls would never
        // end.
        SetReward(type, idx, region, amount, hudRefresh: true, limitignore: true);
    }

    /// <summary>A package granted as a whole counts as bought: its quest, its record, and what it closes.</summary>
    internal void RecordPurchase(int idx)
    {
        Game.DailyQuestSystem.AddQuest(DailyQuestSystem.QuestType.AnyProductPurchase);
        // A new record starts unbought, so that the purchase below makes it one, not two.
        if (ShopData.Packages.Find(held => held.PackageIdx == idx) is not { } package)
            ShopData.Packages.Add(package = new PackageData(idx, endTicks: 0, buyCount: 0));
        package.BuyPackage();

        Game.AbilitySystem.UpdateAbility(AbilitySystem.AbilityType.AddRewardPer10sec);
        Game.UISystem.GetUI<Hud.Screens.HUDTotal>()?.UpdatePackage();
    }

    private void GrantCompany(int idx)
    {
        // Unlocks in the company's own region, which need not be the active one; if the current
        // mode lacks that region, nothing changes.
        if (
            Tables.Get<CompanyInfo>().GetData(idx) is { } company
            && CurMode.RegionDatas.TryGetValue(company.region, out var region)
        )
            region.StageData.UnlockCompany(idx);
    }

    private void GrantFactorySlot(int idx)
    {
        if (Tables.Get<FactoryOrderSlotInfo>().GetData(idx) is null)
            return;

        if (FactoryData.OrderSlots.Find(slot => slot.Idx == idx) is { } held)
            held.IsOpen = true;
        else
            FactoryData.OrderSlots.Add(
                new FactoryOrderSlotData(idx, open: true, product: -1, count: -1, time: default)
            );

        // The stored slot is open by now, whichever branch ran; the factory and the screens that
        // exist hear of it afterwards.
        Game.FactorySystem.OpenSlot(idx);
        Game.UISystem.GetUI<Hud.Screens.HUDTotal>()?.UpdatePackage();
        Game.UISystem.GetUI<Factory.Screens.HUDFactory>()?.UpdatePackage();
    }
}
