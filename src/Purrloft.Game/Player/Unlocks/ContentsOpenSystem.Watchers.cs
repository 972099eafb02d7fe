/*
 * Turns changes in the player state into unlock callbacks. Init calls InstallWatchers once it has
 * made a group for every condition type, so the groups are indexed here without a check. The
 * office number, item type or level reached is the key into the group. Only the current stage's
 * offices are watched, and the subscriptions last until ClearEventAndSubscribe.
 */
using static Purrloft.Player.ContentsOpenSystem.OpenConditionType;

namespace Purrloft.Player;

public sealed partial class ContentsOpenSystem
{
    private void InstallWatchers()
    {
        var player = Game.UserData;
        var stage = player.CurMode.StageData;
        foreach (var (number, office) in stage.Offices)
        {
            WatchOffice(number, office);
            Watch(office.Items.ObserveAdd(), WatchItem);
            foreach (var item in office.Items.Where(item => item.Level == 0))
                WatchItem(item);
        }

        Watch(player.Level, OnPlayerLevel);
        Watch(player.WorldmapData.BuildingList.ObserveAdd(), SubscribeGroups[Building].FireOnce);
        Watch(player.ManagerData.ObserveEach(), card => Watch(card.ManagerLevel.Skip(1), OnManagerLevel));
    }

    private void WatchOffice(int number, OfficeData office)
    {
        if (!office.IsOpen.Value)
            FireWhen(office.IsOpen, OfficeOpen);
        if (!office.HasTenant)
            FireWhen(office.CompanyIdx.Select(company => company > 0), OfficeContract);
        // The remaining time must step from below zero to above it: the pair (-1, 30) counts as a
        // start, (30, 29) does not.
        if (!HasStartedOpening(office))
            FireWhen(office.OpenRemainTime.Pairwise().Select(time => time is (< 0, > 0)), OfficeOpenStart);

        void FireWhen(Observable<bool> reached, OpenConditionType type) =>
            Watch(reached.Where(isReached => isReached), _ => SubscribeGroups[type].FireOnce(number));
    }

    private void WatchItem(OfficeItemData item) =>
        Watch(item.LevelProperty.Where(level => level == 1), _ => OnItemBought(item.Type));

    private void OnItemBought(int itemType)
    {
        SubscribeGroups[OfficeItemPurchase].FireOnce(itemType);
        if (EveryRoomOwns(itemType))
            SubscribeGroups[AllFloorOfficeItemPurchase].FireOnce(itemType);
    }

    private void OnPlayerLevel(int level)
    {
        var group = SubscribeGroups[Level];
        // A jump from level 3 to 6 runs the callbacks for 4 and 6 alike, the later registered key
        // first. The loop needs the copy that KeysUpTo returns, because FireOnce removes keys as
        // it goes.
        foreach (var key in group.KeysUpTo(level).AsEnumerable().Reverse())
            group.FireOnce(key);
    }

    private void OnManagerLevel(int level)
    {
        // Fire keeps the key, so these callbacks run again whenever a card comes to exactly this
        // level; the ManagerLevel thresholds below run once.
        SubscribeGroups[AllGradeManagerLevel].Fire(level);
        var group = SubscribeGroups[ManagerLevel];
        foreach (var key in group.KeysUpTo(level))
            group.FireOnce(key);
    }

    private void Watch<T>(Observable<T> source, Action<T> onValue) => disposables.Add(source.Subscribe(onValue));
}
