/*
 * Credits tenants with experience for time away, and carries out level-ups. CalcOfflineExp only
 * adds experience; a level is gained when CompanyLevelUp is called, which raises the company and
 * the player together, unlocks successors at the top level and opens the celebration page. The
 * level-up compares the state before and after the raise, so the order of its steps matters.
 */
using Purrloft.Companies.Screens;
using Purrloft.Missions;
using Purrloft.Office;
using Purrloft.Tutorial;
using static Purrloft.Core.Config;

namespace Purrloft.Companies;

public sealed partial class CompanySystem
{
    // Of every whole office day spent away, the night earns nothing. Real seconds.
    private const int OfficeDay = 1080;
    private const int OfficeNight = 180;

    /// <summary>These introduce themselves when they unlock, so no other offer should follow that level-up.</summary>
    private static readonly ImmutableArray<ContentsOpenType> AnnouncedContents =
    [
        ContentsOpenType.onetimeevent,
        ContentsOpenType.worldmap_open,
        ContentsOpenType.worldmap_bank_open,
        ContentsOpenType.gem_pass,
    ];

    public void CalcOfflineExp()
    {
        // Must still hold the previous visit when this runs; overwritten with the current time, it
        // would leave no absence to reward.
        var lastSeen = Game.UserData.CurMode.OfflineData.LastLoginTime;
        var away = lastSeen.SecondsUntil(TimeSystem.GetCurTime());
        if (lastSeen == default || away < Define.Value("offline_reward_min_time"))
            return;

        // The base cap, which the ability extends and either shop flag extends by the same base
        // again, once even if both are set. A base of 7200 with a buff of 600 gives 7800, or 15000
        // with a flag.
        var plain = Define.Value("offline_reward_max_time");
        var limit = plain + (int)Game.AbilitySystem.GetAbilityBuffValue(AbilitySystem.AbilityType.OfflineTime);
        if (Game.ShopSystem.InMaxOfflineAdd || Game.ShopSystem.InMaxOfflineAddNew)
            limit += plain;
        var counted = Math.Min(away, limit);
        // Only whole days lose a night: 2700 seconds hold two, so 360 are taken off and 2340
        // count, with the remaining half day paid in full.
        var worked = counted - OfficeNight * (counted / OfficeDay);
        foreach (var (office, company) in Stage.Tenants())
        {
            // Measured from the last visit, not from now, so a contract that ran out during the
            // absence still earns up to its end: with 2340 worked and 900 left, 900 count. A
            // negative value means it had ended before.
            var contractLeft = lastSeen.SecondsUntil(office.CompanyEndTime);
            if (contractLeft >= 0 && !company.IsEnableMaxLevelUp())
                company.ExpProperty.Value += ExpOver(Math.Min(worked, contractLeft), company, office);
        }
    }

    /// <summary>Whether a region has a running contract that could take an experience reward.</summary>
    public bool CheckCompanyExpRewardEnable(int rewardRegion)
    {
        // RegionDatas is keyed by in-game region, so the reward's number is converted first. A
        // region without data gives false.
        var region = ProjectUtility.GetInGameRegionByRewardRegion(rewardRegion);
        var now = TimeSystem.GetCurTime();
        return Game.UserData.CurMode.RegionDatas.TryGetValue(region, out var data)
            && data.StageData.Offices.Values.Any(office => office.HasTenant && office.CompanyEndTime > now);
    }

    /// <summary>Raises a tenant and the player by a level, and opens the page that celebrates it.</summary>
    public void CompanyLevelUp(int company)
    {
        // The company must already have a record, as First throws without one.
        var record = Stage.Companies.First(known => known.Idx == company);
        var office = Stage.Offices.FirstOrDefault(room => room.Value.CompanyIdx.Value == company).Key;
        // Worked out before the raise. With a top level of 5, level 3 gives 4 and false; after the
        // raise the same sum would give 5 and report the top one level early.
        var reachesTop = record.Level + 1 >= record.MaxLevel;
        var wereOpen = AnnouncedContents.Count(Game.ContentsOpenSystem.isContentsOpen);

        RaiseLevel(record);
        // Raising the player's level can open contents, so a changed count shows that this
        // level-up did, and the new tenant offer is then dropped.
        var opensContent = AnnouncedContents.Count(Game.ContentsOpenSystem.isContentsOpen) != wereOpen;

        Game.GameNotification.UpdateNotification(NotificationCategory.CompanyMaxReward);
        Game.MassengerSystem.CheckNewChat(Phone.MassengerSystem.OpenType.CompanyMaxLevel);
        Game.DailyQuestSystem.AddQuest(DailyQuestSystem.QuestType.CompanyLevelUp);
        if (reachesTop)
        {
            InGameOffice.Current?.Secretary?.AddMaxOffice(office, company);
            UnlockSuccessors(company);
        }

        if (!Game.TutorialSystem.IsClearTuto(TutorialSystem.Tutorial_Levelup))
            Game.TutorialSystem.StartTutorial(TutorialSystem.Tutorial_Levelup, initCallback: false);
        Celebrate(office, company, offerNewTenant: reachesTop && !opensContent);
        Game.UserData.Save(false);
        OfficeEvents.CompanyLevel(office, record);
    }

    private void RaiseLevel(CompanyData company)
    {
        // Without a next level the player gains nothing either.
        if (company.NextLevel is not { } next)
            return;

        company.LevelProperty.Value++;
        // Surplus experience carries over: 130 against a need of 100 leaves 30. With only 80 the
        // result is 0 instead of -20.
        company.ExpProperty.Value = BigInteger.Max(0, company.Exp - next.need_exp);
        PlayerLevels.Raise(company_levelup_reward);
    }

    /// <summary>
    /// The popup is given the office, not the company, since it offers a new tenant for that room.
    /// </summary>
    private static void Celebrate(int office, int company, bool offerNewTenant) =>
        Game.UISystem.OpenUI<PageCompanyLevelUp>(
            page => page.Set(company),
            offerNewTenant ? () => Game.UISystem.OpenUI<PopupCompanyNewFind>(popup => popup.Set(office)) : null
        );
}
