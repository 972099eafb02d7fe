namespace Purrloft.Shop;

// Package offers: activation by content gates and sequences, expiry by group, and the queue of offer pages.
public sealed partial class ShopSystem
{
    private const int FirstSequenceGroup = 100;
    private const int FirstEventGroup = 1000;
    private const int BundleRewardType = (int)Config.RewardType.Package;

    /// <summary>Seconds from the end of the high starter's rewards to its Move partner's page.</summary>
    private const float HighSwapDelay = 1;

    /// <summary>Seconds between two waiting offers.</summary>
    private const float WaitPackageDelay = 0.1f;

    /// <summary>Gates whose packages only their own triggers offer: the desks, the manager level-ups and hires, the factory slot.</summary>
    public static bool IgnoreSubscribePackage(int contents_open) =>
        contents_open is (>= 31 and <= 37) or (>= 41 and <= 43);

    /// <summary>Offered: held, and neither bought out, closed with its group nor run out of time.</summary>
    public static bool IsOffered(int idx) =>
        ListsOf(idx) is var (packages, expired)
        && !expired.Contains(idx)
        && packages.Exists(held => held.PackageIdx == idx);

    /// <summary>The record of a held package, in the lists that its row lives in.</summary>
    public static PackageData? GetHeld(int idx) => ListsOf(idx)?.Packages.Find(held => held.PackageIdx == idx);

    /// <summary>Offers every package whose gate is open now, and waits for the others' gates.</summary>
    public void SubscribePackage()
    {
        foreach (var row in Tables.Get<ShopPackage>().DataList)
        {
            if (IgnoreSubscribePackage(row.contents_open) || ListsOf(row.idx) is null || GetHeld(row.idx) is not null)
                continue;
            if (Game.ContentsOpenSystem.isContentsOpen(row.contents_open))
                UpdatePackage();
            else
                Game.ContentsOpenSystem.Subscribe(row.contents_open, UpdatePackage);
        }
        SubscribeManagerPackage();
    }

    /// <summary>One scan that offers every package whose gate is open and whose turn has come.</summary>
    public void UpdatePackage()
    {
        var added = false;
        foreach (var row in Tables.Get<ShopPackage>().DataList)
            added |= Activate(row);
        if (added)
            WaitPackagePopups = new Queue<int>(WaitPackagePopups.OrderBy(idx => idx));
        Game.UISystem.GetUI<Hud.Screens.HUDTotal>()?.UpdatePackage();
        Game.UISystem.GetUI<Factory.Screens.HUDFactory>()?.UpdatePackage();
        UpdateSeasonalHud();
    }

    /// <summary>
    /// Shows the waiting offers one after another, or only the first with <paramref name="onlyOne"/>, the rest left
    /// waiting; <paramref name="OnEnd"/> runs after the last shown.
    /// </summary>
    public void ShowNextWaitPackagePopup(Action? OnEnd, bool onlyOne = false)
    {
        int idx;
        do
        {
            if (!WaitPackagePopups.TryDequeue(out idx))
            {
                OnEnd?.Invoke();
                return;
            }
        } while (!IsWaitingToShow(idx));

        Game.WaitTimeAndCallback(WaitPackageDelay, () => ShowWaitingPackage(idx, OnEnd, onlyOne));
    }

    /// <summary>Whether an offer waits to be shown by itself.</summary>
    public bool HasWaitingPackage => WaitPackagePopups.Any(IsWaitingToShow);

    /// <remarks>
    /// A starter waits only while it is the one that applies: once no-ads is owned the high starter is queued in the
    /// plain one's place, and the plain one still waiting would show the same starter offers a second time.
    /// </remarks>
    private bool IsWaitingToShow(int idx) =>
        idx >= 1
        && !Data.ExpirePackage.Contains(idx)
        && (
            Tables.Get<ShopPackage>().GetData(idx) is not { package_group: (int)PackageGroup.Starter }
            || idx == (NoAds ? StartHighPackageIdx : StartPackageIdx + 1)
        );

    /// <summary>Start-up repair: closes what a bought group or a run-out time should have closed.</summary>
    public static void CheckExpiredPackageGroup()
    {
        var rows = Tables.Get<ShopPackage>();
        var now = TimeSystem.GetCurTime();
        var closedGroups = Data
            .ExpirePackage.Select(rows.GetData)
            .Where(row => row is { package_group: >= 0 and < FirstSequenceGroup })
            .Select(row => row!.package_group)
            .Distinct();
        var collected = closedGroups
            .SelectMany(group => rows.DataList.Where(row => row.package_group == group).Select(row => row.idx))
            .ToList();
        foreach (var held in Data.Packages.Where(held => !Data.ExpirePackage.Contains(held.PackageIdx)))
            if (
                rows.GetData(held.PackageIdx) is { limit_time: >= 1, package_group: >= FirstSequenceGroup }
                && (held.EndTime == default || held.EndTime < now)
            )
                collected.Add(held.PackageIdx);
        foreach (var idx in collected)
            Data.ExpirePackage.AddUnique(idx);
    }

    /// <summary>Start-up repair: the offers of stages the player has already passed never appear.</summary>
    public void CheckSequencePackage()
    {
        if (Game.InGameSystem.nextStage)
            return;
        var stage = Player.CurMode.StageData.StageIdx;
        var gates = Tables.Get<ContentsOpen>();
        var candidates = Tables
            .Get<ShopPackage>()
            .DataList.Where(row => IsStageSequence(row.package_group))
            .Where(row =>
                gates.GetData(row.contents_open) is { type: (int)ContentsOpenSystem.OpenConditionType.StageMove }
            )
            .ToList();
        var secondAgo = TimeSystem.GetCurTime().AddSeconds(-1);
        foreach (var group in candidates.GroupBy(row => row.package_group))
        {
            // The repair writes the main lists, so they alone say whether a group was offered, seasonal rows too.
            if (
                group.Any(row =>
                    Data.Packages.Exists(held => held.PackageIdx == row.idx) || Data.ExpirePackage.Contains(row.idx)
                )
            )
                continue;
            foreach (var row in group.Where(row => gates.Require(row.contents_open).type_value <= stage))
            {
                Data.Packages.Add(new PackageData(row.idx, secondAgo.Ticks, buyCount: 0));
                Data.ExpirePackage.AddUnique(row.idx);
                if (row.limit_time >= 1)
                    MarkFirstView(row.idx);
            }
        }
    }

    /// <summary>Once the high starter is bought, each offered Move package gives way to its high partner.</summary>
    public void ChangeHighStarterPackage()
    {
        if (!IsHighStarterPackBuy)
        {
            if (GetHeld(StartHighPackageIdx) is not { BuyCount: >= 1 })
                return;
            IsHighStarterPackBuy = true;
        }

        var lastSwapped = -1;
        foreach (var (move, high) in MoveHighPairs())
        {
            if (!IsOffered(move.idx))
                continue;
            Data.ExpirePackage.Add(move.idx);
            var end = EndTimeOf(high);
            Data.ExpirePackage.Remove(high.idx);
            if (GetHeld(high.idx) is { } held)
            {
                held.EndTime = end;
                held.Create();
            }
            else
                Data.Packages.Add(new PackageData(high.idx, end.Ticks, buyCount: 0));
            lastSwapped = high.idx;
        }
        if (lastSwapped > 0)
            OnHighStarterSwap(lastSwapped);
    }

    /// <summary>Closes what a purchase of this package closes, by the rule of its group.</summary>
    public void ExpireBoughtPackage(PackageData package)
    {
        if (Tables.Get<ShopPackage>().GetData(package.PackageIdx) is not { } bought)
            return;
        if (ListsOf(bought.idx) is not var (_, expired))
            return;
        var group = bought.package_group;
        var rows = Tables.Get<ShopPackage>().DataList;
        switch (group)
        {
            case < 0:
                expired.AddUnique(bought.idx);
                break;
            case < FirstSequenceGroup:
                foreach (var row in rows.Where(row => row.package_group == group))
                    expired.AddUnique(row.idx);
                break;
            case FirstSequenceGroup:
                break;
            case < FirstEventGroup:
                expired.AddUnique(bought.idx);
                UpdatePackage();
                break;
            default:
                var members = rows.Where(row => row.package_group == group).OrderBy(row => row.idx);
                var isBundle = IsBundle(bought);
                expired.AddUnique(bought.idx);
                foreach (var row in members.Where(row => isBundle || IsBundle(row)))
                    expired.AddUnique(row.idx);
                break;
        }
    }

    /// <summary>A bundle's first reward is another package.</summary>
    public static bool IsBundle(ShopPackageData row) => row.reward_type is [BundleRewardType, ..];

    /// <summary>No end for a row without a time limit, else its limit from now.</summary>
    public static DateTime EndTimeOf(ShopPackageData row) =>
        row.limit_time < 1 ? default : TimeSystem.GetCurTime().AddSeconds(row.limit_time);

    /// <summary>The offers on the manager path, which open by their own triggers.</summary>
    partial void SubscribeManagerPackage();

    /// <summary>The package page, when it is up, shows the high partner once its purchase has ended.</summary>
    private static void OnHighStarterSwap(int highIdx)
    {
        if (Game.UISystem.GetUI<Screens.PagePackage>() is not { } page)
            return;
        page.OnDirectionEnd = () =>
            Game.WaitTimeAndCallback(
                HighSwapDelay,
                () =>
                    ProjectUtility.ShowPagePackage(
                        InAppPurchaseLocation.popup,
                        highIdx,
                        () =>
                        {
                            Game.UISystem.GetUI<Hud.Screens.HUDTotal>()?.UpdatePackage();
                            Game.UISystem.GetUI<Factory.Screens.HUDFactory>()?.UpdatePackage();
                        },
                        ignoreGroup: false
                    )
            );
    }

    private bool Activate(ShopPackageData row)
    {
        // The manager, desk and slot offers come by their own triggers alone: a manager's level opens the level-up
        // gate for every deluxe manager's package at once.
        if (IgnoreSubscribePackage(row.contents_open) || ListsOf(row.idx) is not var (packages, expired))
            return false;
        if (packages.Exists(held => held.PackageIdx == row.idx) || expired.Contains(row.idx))
            return false;
        if (!Game.ContentsOpenSystem.isContentsOpen(row.contents_open))
            return false;
        // The second coin offer shares the first one's gate, and follows it only once it has run out.
        if (row.idx == SeasonalCoinPackage2Idx && !IsExpired(SeasonalCoinPackageIdx))
            return false;

        var end = EndTimeOf(row);
        var group = row.package_group;
        switch (group)
        {
            case (int)PackageGroup.Move when IsHighStarterPackBuy:
                if (!TakesItsTurn(row))
                    return false;
                Data.Packages.Add(new PackageData(row.idx, end.Ticks, buyCount: 0));
                Data.ExpirePackage.AddUnique(row.idx);
                // The high partner is the offer here: its page waits its turn, as the Move one's would.
                if (MoveHighPairs().FirstOrDefault(pair => pair.Move.idx == row.idx).High is { } high)
                {
                    Data.Packages.Add(new PackageData(high.idx, end.Ticks, buyCount: 0));
                    Announce(high);
                }
                break;
            case >= FirstSequenceGroup and <= (int)PackageGroup.Move3:
            case >= (int)PackageGroup.DevPack1 and <= (int)PackageGroup.DevPack3:
                if (!TakesItsTurn(row))
                    return false;
                Data.Packages.Add(new PackageData(row.idx, end.Ticks, buyCount: 0));
                if (group >= (int)PackageGroup.DevPack1)
                    PresentOnce(row.idx);
                break;
            case (int)PackageGroup.MoveHigh:
                return false;
            case (int)PackageGroup.SeasonalAllinOne or (int)PackageGroup.SeasonalSpecial:
                packages.Add(new PackageData(row.idx, end.Ticks, buyCount: 0));
                PresentSeasonal(row.idx);
                break;
            default:
                packages.Add(new PackageData(row.idx, end.Ticks, buyCount: 0));
                break;
        }
        Announce(row);
        return true;
    }

    /// <summary>Queues the offer's page where its group asks for one, and marks a timed offer as not yet seen.</summary>
    private void Announce(ShopPackageData row)
    {
        var group = row.package_group;
        var queued = group switch
        {
            (>= FirstSequenceGroup and <= (int)PackageGroup.Move3) or (>= 201 and <= 204) => true,
            (int)PackageGroup.Starter => ProjectUtility.IsStarterPackageFirst(row.idx),
            (int)PackageGroup.Normal or (int)PackageGroup.Uniform => true,
            _ => row.show_type == (int)PackageShowType.ShopAndHud,
        };
        if (queued)
            WaitPackagePopups.Enqueue(row.idx);
        if (row.limit_time >= 1)
            MarkFirstView(row.idx);
    }

    /// <summary>A sequence goes one at a time: a row waits until the one before it has expired.</summary>
    private static bool TakesItsTurn(ShopPackageData row) =>
        !Tables
            .Get<ShopPackage>()
            .DataList.Any(other => other.package_group == row.package_group && other.idx < row.idx)
        || Data.ExpirePackage.Contains(row.idx - 1);

    private static IEnumerable<(ShopPackageData Move, ShopPackageData High)> MoveHighPairs()
    {
        var rows = Tables.Get<ShopPackage>().DataList;
        return rows.Where(row => row.package_group == (int)PackageGroup.Move)
            .Zip(rows.Where(row => row.package_group == (int)PackageGroup.MoveHigh));
    }

    private static bool IsStageSequence(int group) =>
        group
            is (>= FirstSequenceGroup and <= (int)PackageGroup.Move3)
                or (>= (int)PackageGroup.MoveHigh and <= (int)PackageGroup.DevPack3)
                or (int)PackageGroup.SeasonalAllinOne;

    /// <summary>A seasonal row lives in the running season's shop data.</summary>
    private static bool IsSeasonal(ShopPackageData row) => row.show_game_type == (int)PackageShowGameType.Seasonal;

    /// <summary>With a package page already up, the offer waits its turn, and the chain goes on once that page hides.</summary>
    private void ShowWaitingPackage(int idx, Action? OnEnd, bool onlyOne)
    {
        if (Game.UISystem.GetUI<Screens.PagePackage>() is { } page && Screens.PagePackage.showLock)
        {
            if (page.PackageIdx != idx)
                WaitPackagePopups = new Queue<int>([idx, .. WaitPackagePopups]);
            page.OnUIHideAfter += () => ShowNextWaitPackagePopup(OnEnd, onlyOne);
            return;
        }
        ProjectUtility.ShowPagePackage(
            InAppPurchaseLocation.popup,
            idx,
            onlyOne ? () => OnEnd?.Invoke() : () => ShowNextWaitPackagePopup(OnEnd),
            false
        );
    }

    /// <summary>Shows a new offer's page by itself once, after whatever pop-up is open now.</summary>
    private static void PresentOnce(int idx)
    {
        if (Player.GetRecordValue(Config.RecordKeys.PackagePopupFirstView, idx) > 0)
            return;
        void Present() => ProjectUtility.ShowPagePackage(InAppPurchaseLocation.popup, idx, null, ignoreGroup: false);
        if (Game.UISystem.GetOpenPopupFirstUI() is { } open)
            open.OnUIHideAfter += Present;
        else
            Present();
    }

    /// <summary>A first showing is remembered as 1 by the page; activation only writes 0 over nothing.</summary>
    private static void MarkFirstView(int idx)
    {
        if (Player.GetRecordValue(Config.RecordKeys.PackagePopupFirstView, idx) <= 0)
            Player.SetRecordValue(Config.RecordKeys.PackagePopupFirstView, 0, idx);
    }
}
