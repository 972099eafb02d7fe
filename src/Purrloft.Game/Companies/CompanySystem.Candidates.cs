/*
 * Decides which companies a stage offers as tenants and which special ones are unlocked. Both
 * RefreshCompanyList overloads draw ids at random and hand them to Offer, which replaces
 * Stage.CompanyList. The pool joins plain companies, which wait only for their stage, with those
 * in Stage.UnLockCompanyList that pass MayApply. UnLockSpecialCompany and UnlockSuccessors add to
 * that second list but draw nothing, so a newly unlocked company can be offered only from the next
 * draw on.
 */
namespace Purrloft.Companies;

public sealed partial class CompanySystem
{
    private const int StarterPicksOfGradeD = 3;
    private const int StarterPicksOfGradeC = 2;

    // An office with this many desks is first offered a grade B company below this level.
    private const int BonusDesks = 8;
    private const int BonusBelowLevel = 3;

    private const int CityPackage = 701;
    /// <summary>
    /// The id under which BuyInappIds records the purchase that company rows name as CityPackage,
    /// so the two constants must change together.
    /// </summary>
    private const string CityPackageProduct = "purrloft_701_newcitypack";
    private const int LastEventReward = 14;

    /// <summary>The highest grade that an office with so many desks can host.</summary>
    public static int MaxGradeFor(int desks) =>
        Tables.Get<CompanyGrade>().DataList.Last(grade => grade.need_desk <= desks).grade;

    /// <summary>Draws the stage's candidates anew.</summary>
    /// <param name="isGradeFix">Offers only the two lowest grades.</param>
    /// <param name="isOrder">Keeps the candidates' own order.</param>
    public void RefreshCompanyList(int deskcount, bool isGradeFix, bool isOrder) =>
        Offer(
            isGradeFix
                ? DrawStarters(isOrder)
                : Draw(Candidates(deskcount, mustOwnPackage: false), company_list_show_count, isOrder)
        );

    /// <summary>Draws the candidates anew for one office.</summary>
    public void RefreshCompanyList(int office, int deskcount)
    {
        // The desk test reads the room's own count, while the deskcount parameter only limits
        // grades below. LevelOf gives 0 for a company that never rented, so new ones qualify, as
        // does level 2, but not level 3.
        List<int> bonus =
            Stage.Offices[office].DeskCount >= BonusDesks
                ? [.. PlainCompanies(Config.CompanyGrade.B).Where(IsYoungAndFree).PickRandom(1)]
                : [];
        // Taking the bonus out of the pool keeps it from being offered twice; its place is also
        // subtracted from the number drawn.
        var others = Candidates(deskcount, mustOwnPackage: true).FindAll(company => !bonus.Contains(company));
        Offer([.. bonus, .. Draw(others, company_list_show_count - bonus.Count, inOrder: true)]);

        static bool IsYoungAndFree(int company) =>
            Stage.LevelOf(company) < BonusBelowLevel && Stage.FindOfficeOf(company) == null;
    }

    /// <summary>Unlocks the companies whose package, event, car, house or tarot reward the player has by now.</summary>
    public void UnLockSpecialCompany()
    {
        var player = Game.UserData;
        if (player.BuyInappIds.Contains(CityPackageProduct))
            Unlock(info => info.need_purchase == CityPackage);
        // Tables mark a missing requirement with a negative number, so only a positive index is
        // looked up as an event.
        Unlock(info => info.need_specialevent_reward > 0 && HasFinishedEvent(info.need_specialevent_reward));
        // Owning the car or house is not enough here: region and stage must fit too, whereas
        // MayApply lets an owner pass without them.
        Unlock(info => info.IsWithinReach && OwnsItsCarOrHouse(info));
        Unlock(HasItsTarotReward);
    }

    private static void UnlockSuccessors(int company) => Unlock(info => info.need_company == company);

    private static void Unlock(Func<CompanyInfoData, bool> condition)
    {
        // Conditions stay true once met, so UnlockCompany can receive the same id on later calls.
        foreach (var info in Tables.Get<CompanyInfo>().DataList.Where(condition))
            Stage.UnlockCompany(info.idx);
    }

    private static void Offer(List<int> companies)
    {
        // The list is refilled in place, so the argument must be a separate list, or Clear would
        // empty it before it is copied.
        Stage.CompanyList.Clear();
        Stage.CompanyList.AddRange(companies);
    }

    private static List<int> DrawStarters(bool inOrder)
    {
        // Keeping the order here means grade D picks before grade C ones.
        List<int> picks =
        [
            .. PlainCompanies(Config.CompanyGrade.D).PickRandom(StarterPicksOfGradeD),
            .. PlainCompanies(Config.CompanyGrade.C).PickRandom(StarterPicksOfGradeC),
        ];
        return inOrder ? picks : QvUtility.ShuffleList(picks);
    }

    /// <summary>Draws so that one of the picks can still gain levels, as long as any candidate can.</summary>
    private static List<int> Draw(List<int> candidates, int count, bool inOrder)
    {
        var picks = candidates.PickRandom(count).ToList();
        // Acts only when every pick is at its top level, so the replacement, which can grow, can't
        // duplicate another pick. With candidates 4, 7, 9 where only 9 can grow, picks 4 and 7
        // become 9 and 7 or 4 and 9.
        if (picks.Count > 0 && !picks.Exists(CanGrow) && candidates.Exists(CanGrow))
            picks[Rng.Range(0, picks.Count)] = candidates.Where(CanGrow).PickRandom();
        // Filtering the candidates restores their order: picks 9, 4 from 4, 7, 9 come back as 4,
        // 9.
        return inOrder ? candidates.FindAll(picks.Contains) : picks;

        // A company without a record yields null, which is not true, so it counts as able to grow.
        static bool CanGrow(int company) => Stage.FindCompany(company)?.IsMaxLevel() != true;
    }

    private static List<int> Candidates(int desks, bool mustOwnPackage)
    {
        // Some grade must accept this desk count, as the Last in MaxGradeFor throws when none
        // does.
        var maxGrade = MaxGradeFor(desks);
        return
        [
            .. Stage
                .UnLockCompanyList.Select(Tables.Get<CompanyInfo>().Require)
                .Where(info => info.region == Game.UserData.CurMode.ActiveRegion && MayApply(info, mustOwnPackage))
                .Union(PlainCompanies())
                .Where(info => info.grade <= maxGrade)
                .Select(info => info.idx),
        ];
    }

    private static bool MayApply(CompanyInfoData info, bool mustOwnPackage)
    {
        // A package company passes this test unbought in the general draw, but not in the draw for
        // one office.
        var needsNoPossession =
            info is { need_car_idx: < 0, need_house_idx: < 0 } && !(mustOwnPackage && info.need_purchase >= 0);
        if ((info.IsWithinReach && needsNoPossession) || OwnsItsCarOrHouse(info))
            return true;

        return info.need_purchase > 0
            ? Game.UserData.BuyInappIds.Contains(info.RequiredProduct.Id)
            : info.need_specialevent_reward > 0 || HasItsTarotReward(info);
    }

    private static IEnumerable<CompanyInfoData> PlainCompanies() =>
        Tables.Get<CompanyInfo>().DataList.Where(info => info.IsWithinReach && !info.NeedsUnlock);

    private static IEnumerable<int> PlainCompanies(Config.CompanyGrade grade) =>
        PlainCompanies().Where(info => info.grade == (int)grade).Select(info => info.idx);

    private static bool OwnsItsCarOrHouse(CompanyInfoData info) =>
        Game.UserData.FeedPostData.Exists(post =>
            (post.Type == FeedPostData.CarType && post.Idx == info.need_car_idx)
            || (post.Type == FeedPostData.HouseType && post.Idx == info.need_house_idx)
        );

    private static bool HasItsTarotReward(CompanyInfoData info) =>
        info.need_tarot_reward > 0 && Game.UserData.TarotData.TarotRewardList.Contains(info.need_tarot_reward);

    /// <summary>
    /// While the event is running, its current level alone decides: at level 5 the answer is false
    /// even if an earlier run in the history reached 14.
    /// </summary>
    private static bool HasFinishedEvent(int idx) =>
        Game.UserData.OneTimeEventData is var running && running.OneTimeIdx.Value == idx
            ? running.OneTimeReceiveLevel == LastEventReward
            : Game.UserData.OneTimeEventHistoryData.Exists(past =>
                past.OneTimeIdx == idx && past.OneTimeReceiveLevel == LastEventReward
            );
}
