using static Purrloft.Core.Config;

namespace Purrloft.Shop;

// Offers on the manager path: a deluxe manager's level, the manager office, a full set of managers, and a desk.
public sealed partial class ShopSystem
{
    /// <summary>
    /// The office whose opening offers the manager hire package: the stage's tenth, counted in the order of the
    /// offices' numbers. The first region numbers its offices from 1 and the later ones from 10101 and 20101, so the
    /// tenth is office 10, 10110 or 20110, and a stage of fewer offices offers no package.
    /// </summary>
    private const int HireOfferOffice = 10;
    private const int FirstTierUpStage = 4;
    private const int DeskGateOffset = 29;
    private const int FirstDeskGate = 31;
    private const int LastDeskGate = 36;

    /// <summary>Arms the three manager triggers; a missing gate row for the level-up leaves all three off.</summary>
    partial void SubscribeManagerPackage()
    {
        managerDisposables.Clear();
        if (Tables.Get<ContentsOpen>().GetData((int)ContentsOpenType.pakeage_manager_5level_comp) is not { } gate)
            return;

        var level = gate.type_value;
        managerDisposables.Add(
            Player
                .ManagerData.ObserveEach()
                .Subscribe(card =>
                {
                    if (Managers.ManagerCardSystem.GetManagerGrade(card.ManagerIdx) != (int)ManagerGrade.Premium)
                        return;
                    managerDisposables.Add(
                        card.ManagerLevel.Skip(1)
                            .Where(value => value == level)
                            .Subscribe(_ => AddManagerLevelUpPackage(card.ManagerIdx))
                    );
                })
        );

        if (HireOfferOfficeOf(Player.CurMode.StageData) is { } office)
            managerDisposables.Add(
                office
                    .IsOpen.Skip(1)
                    .Where(open => open)
                    .Subscribe(_ => OfferByGate(ContentsOpenType.manager_hire_package))
            );

        var stage = Player.CurMode.StageData.StageIdx;
        if (stage < FirstTierUpStage || Player.GetRecordValue(RecordKeys.ManagerTierUpPackage) >= stage)
            return;
        foreach (var room in Player.CurMode.StageData.Offices.Values)
            managerDisposables.Add(room.Manager.Skip(1).Subscribe(_ => CheckTierUp(stage)));
    }

    private static OfficeData? HireOfferOfficeOf(StageData stage) =>
        stage
            .Offices.Where(pair =>
                Tables.Get<StageOffice>().GetData(stage.StageIdx, pair.Key) is { type: (int)OfficeType.Office }
            )
            .OrderBy(pair => pair.Key)
            .Select(pair => pair.Value)
            .ElementAtOrDefault(HireOfferOffice - 1);

    private void CheckTierUp(int stage)
    {
        if (Player.GetRecordValue(RecordKeys.ManagerTierUpPackage) >= stage)
            return;
        foreach (var (number, room) in Player.CurMode.StageData.Offices)
            if (
                Tables.Get<StageOffice>().GetData(stage, number) is { type: (int)OfficeType.Office }
                && room.Manager.Value < 1
            )
                return;
        if (OfferByGate(ContentsOpenType.manager_tier_up_package))
            Player.SetRecordValue(RecordKeys.ManagerTierUpPackage, stage);
    }

    /// <summary>Offers the first package of a gate and opens its page; false when it was on offer already, or none exists.</summary>
    private bool OfferByGate(ContentsOpenType gate)
    {
        if (Tables.Get<ShopPackage>().DataList.FirstOrDefault(row => row.contents_open == (int)gate) is not { } row)
            return false;
        if (!Offer(row))
            return false;
        ShowWithIconRefresh(row.idx);
        return true;
    }

    /// <summary>Puts a package on offer, or revives one that has run out; false when it is still on offer.</summary>
    private static bool Offer(ShopPackageData row)
    {
        var end = EndTimeOf(row);
        if (GetHeld(row.idx) is { } held)
        {
            if (!Data.ExpirePackage.Contains(row.idx))
                return false;
            Data.ExpirePackage.Remove(row.idx);
            held.EndTime = end;
            held.Create();
            return true;
        }
        Data.Packages.Add(new PackageData(row.idx, end.Ticks, buyCount: 0));
        return true;
    }

    private static void ShowWithIconRefresh(int idx) =>
        ProjectUtility.ShowPagePackage(
            InAppPurchaseLocation.popup,
            idx,
            () =>
            {
                Game.UISystem.GetUI<Hud.Screens.HUDTotal>()?.UpdatePackage();
                Game.UISystem.GetUI<Factory.Screens.HUDFactory>()?.UpdatePackage();
            },
            ignoreGroup: false
        );

    private static void MarkUnseen(ShopPackageData row)
    {
        if (row.limit_time > 0 && Player.GetRecordValue(RecordKeys.PackagePopupFirstView, row.idx) < 1)
            Player.SetRecordValue(RecordKeys.PackagePopupFirstView, 0, row.idx);
    }

    /// <summary>A deluxe manager's own package, offered once when the manager reaches the gate level.</summary>
    public void AddManagerLevelUpPackage(int managerIdx)
    {
        var row = Tables
            .Get<ShopPackage>()
            .DataList.FirstOrDefault(row =>
                row.product_id == ManagerLevelUp5ProductId && row.reward_idx.Contains(managerIdx)
            );
        if (row is null || GetHeld(row.idx) is not null || Data.ExpirePackage.Contains(row.idx))
            return;
        Data.Packages.Add(new PackageData(row.idx, EndTimeOf(row).Ticks, buyCount: 0));
        MarkUnseen(row);
        ShowWithIconRefresh(row.idx);
    }

    /// <summary>Puts the manager-office group on offer as the managers' lesson begins; its page comes after.</summary>
    public void AllocManagerOpenPackage()
    {
        if (Tables.Get<ShopPackage>().GetData(ManagerOpenPackageIdx) is not { } first)
            return;
        foreach (var row in Tables.Get<ShopPackage>().DataList.Where(row => row.package_group == first.package_group))
        {
            if (GetHeld(row.idx) is not null || Data.ExpirePackage.Contains(row.idx))
                continue;
            Data.Packages.Add(new PackageData(row.idx, EndTimeOf(row).Ticks, buyCount: 0));
            MarkUnseen(row);
        }
    }

    /// <summary>
    /// The other way to offer the desk packages: each of the six desk gates offers its package, and shows it, when it
    /// opens. The hire list offers them by the desk the player cannot pay for instead.
    /// </summary>
    public void SubscribeDeskPackage()
    {
        for (var gate = FirstDeskGate; gate <= LastDeskGate; gate++)
        {
            var opened = gate;
            Game.ContentsOpenSystem.Subscribe(opened, () => OfferDeskGate(opened));
        }
    }

    private void OfferDeskGate(int gate)
    {
        if (Tables.Get<ShopPackage>().DataList.FirstOrDefault(row => row.contents_open == gate) is not { } row)
            return;
        var isNew = GetHeld(row.idx) is null;
        if (!Offer(row))
            return;
        if (isNew)
            MarkUnseen(row);
        ShowWithIconRefresh(row.idx);
    }

    /// <summary>The package of a desk level that the player cannot pay for; -1 when that level has none.</summary>
    public int AddDeskPackage(int level)
    {
        // Only desk levels 2 to 7 have gates; another level's would be another offer's gate.
        var gate = level + DeskGateOffset;
        if (gate is < FirstDeskGate or > LastDeskGate)
            return -1;
        if (Tables.Get<ShopPackage>().DataList.FirstOrDefault(row => row.contents_open == gate) is not { } row)
            return -1;
        if (!Offer(row))
            return row.idx;
        Game.UISystem.GetUI<Hud.Screens.HUDTotal>()?.UpdatePackage();
        Game.UISystem.GetUI<Factory.Screens.HUDFactory>()?.UpdatePackage();
        return row.idx;
    }
}
