/*
 * Checks the season's skills from books to effect: learning and raising them in the skills pop-up,
 * the price cut on workshops, the notification dots, the lesson's target and the skill book offer.
 * Books are put in hand with Hold, in thousandths, and are spent by tapping the pop-up's buttons
 * or through ReqSkillLevelUp. The cost skill is judged by the price that the construction pop-up
 * shows, so the pop-ups have to be opened and hidden in turn.
 */
using Purrloft.Badges;
using Purrloft.Seasons;
using Purrloft.Seasons.Screens;
using Purrloft.Tutorial;
using static Purrloft.Badges.GameNotificationSystem.NotificationCategory;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tests.Seasons;

public class SeasonalSkillTests
{
    /// <summary>
    /// Skill numbers start at 1 and the pop-up's slots at 0, so this skill is in
    /// SeasonalSkillSlots[0].
    /// </summary>
    private const int CostSkill = 1;
    private const int ExperienceSkill = 2;
    private const int Workshop = 1102;

    private static TestGame InTown()
    {
        var game = TestGame.Start(arrange: game => game.RunSeasonNow());
        game.SawStatueOffer();
        game.EnterTown();
        return game;
    }

    /// <summary>
    /// The extra half second lets the pop-up settle before its buttons are tapped or read.
    /// </summary>
    private static PopupSkills OpenSkills(TestGame game)
    {
        game.Root.UISystem.OpenUI<PopupSkills>(popup => popup.Init());
        var popup = game.WaitForScreen<PopupSkills>();
        game.Wait(0.5);
        return popup;
    }

    /// <summary>
    /// Reads the price from the pop-up without building anything. It waits until the pop-up is
    /// gone, so a later call opens it anew and gets the price of that moment.
    /// </summary>
    private static BigInteger ConstructionPrice(TestGame game)
    {
        game.Root.UISystem.OpenUI<PopupBuildingConstruct>(popup => popup.SetBuildingInfo(Workshop));
        var popup = game.WaitForScreen<PopupBuildingConstruct>();
        var price = popup.BuildNeedCost_PerMile;
        popup.Hide();
        game.WaitUntil(() => !popup.Active);
        return price;
    }

    [Fact]
    public void Learning_and_raising_the_cost_skill_with_books_makes_a_workshop_cheaper()
    {
        using var game = InTown();
        var before = ConstructionPrice(game);
        // Skill rows are keyed by the season's theme and the skill number together.
        var row = Tables.Get<SeasonalSkillInfo>().GetData((game.Town.SeasonThemeIdx, CostSkill))!;
        // Exactly the books for learning the skill and for its first upgrade, which is why none
        // may be left at the end.
        var books = row.unlock_currency_value + row.upgrade_currency_value[0];
        game.Hold(E_CurrencyType.SkillBook_IncWorkshopProduction, books * SeasonalHelper.MILE_FACTOR);

        var popup = OpenSkills(game);
        var skill = popup.SeasonalSkillSlots[0];
        Assert.True(skill.SkillLockedObj.Active);
        // Unlocking already gives level 1, so the single upgrade tap that follows leads to level
        // 2.
        game.Tap(skill.SkillUnlockButton);
        Assert.False(skill.SkillLockedObj.Active);
        game.Tap(skill.SkillLevelUpButton);
        popup.Hide();
        game.WaitUntil(() => !popup.Active);

        var learnt = game.Town.SeasonalSkillDataMap[E_SkillBookAbilityType.DecWorkshopCost];
        Assert.Equal(2, learnt.CurLevel);
        Assert.Equal(0, SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.SkillBook_IncWorkshopProduction));
        // ability_value[1] is the percentage of level 2. The division comes first and truncates:
        // at 116 %, 250,000 / 116 = 2155, times 100 = 215,500. Multiplying first would give
        // 215,517 and miss the price.
        Assert.Equal(before / row.ability_value[1] * SeasonalHelper.HUNDRED_FACTOR, ConstructionPrice(game));
    }

    [Theory]
    // A level's percentage divides every workshop price: 250 coins cost 250 000 / 108, truncated, times 100.
    [InlineData(1, "7.4", 231_400)]
    [InlineData(2, "13.8", 215_500)]
    [InlineData(6, "33.3", 166_600)]
    [InlineData(10, "50", 125_000)]
    public void The_cost_skill_names_the_share_it_takes_off_and_takes_it_off_a_workshop(
        int level,
        string share,
        int price
    )
    {
        using var game = InTown();
        game.Hold(E_CurrencyType.SkillBook_IncWorkshopProduction, 100 * SeasonalHelper.MILE_FACTOR);
        var popup = OpenSkills(game);
        var skill = popup.SeasonalSkillSlots[0];

        game.Tap(skill.SkillUnlockButton);
        // Counts from 1 because the unlock gave the first level; level 10 takes nine more taps.
        for (var reached = 1; reached < level; reached++)
            game.Tap(skill.SkillLevelUpButton);

        // The share taken off is 1 - 100 / percentage, not the percentage less 100: 108 % takes
        // off 7.4 % and 150 % takes off 33.3 %.
        Assert.Equal(Localize.Format("str_ability_name_1001", share), skill.SkillAbilityDescText.Text);
        // A skill not learnt yet names what its first level gives: the income skill's 108 is 8 % more.
        Assert.Equal(
            Localize.Format("str_ability_name_1003", "8"),
            popup.SeasonalSkillSlots[2].SkillAbilityDescText.Text
        );
        popup.Hide();
        game.WaitUntil(() => !popup.Active);
        Assert.Equal(price, ConstructionPrice(game));
    }

    [Fact]
    public void A_skill_short_of_books_charges_nothing_and_its_buttons_stay_off()
    {
        using var game = InTown();
        var row = Tables.Get<SeasonalSkillInfo>().GetData((game.Town.SeasonThemeIdx, ExperienceSkill))!;
        // One thousandth below the price, the closest balance that must still be refused.
        var short_ = (row.unlock_currency_value * SeasonalHelper.MILE_FACTOR) - 1;
        game.Hold(E_CurrencyType.SkillBook_IncManagerExpProduction, short_);

        var popup = OpenSkills(game);
        var skill = popup.SeasonalSkillSlots[1];

        Assert.False(skill.SkillUnlockButton.Interactable);
        // The request is sent past the disabled button, to show that it refuses by itself and
        // takes no books.
        Assert.False(game.Season.ReqSkillLevelUp(ExperienceSkill));
        Assert.Equal(
            short_,
            SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.SkillBook_IncManagerExpProduction)
        );
        Assert.Equal(0, game.Town.SeasonalSkillDataMap[E_SkillBookAbilityType.IncManagerExpProduction].CurLevel);
        // With nothing affordable there is no button to point at, and the answer is null.
        Assert.Null(popup.GetFirstUnlockSkillButton());
    }

    [Fact]
    public void A_skill_at_its_top_level_hides_its_cost_and_is_never_affordable()
    {
        using var game = InTown();
        var skill = game.Town.SeasonalSkillDataMap[E_SkillBookAbilityType.DecWorkshopCost];
        // Ten thousand books, enough to reach the top level with some left over.
        game.Hold(E_CurrencyType.SkillBook_IncWorkshopProduction, 10_000_000);
        // The assertion inside the loop also stops it: a refused level would otherwise repeat for
        // ever.
        while (skill.CurLevel < skill.MaxLevel)
            Assert.True(game.Season.ReqSkillLevelUp(CostSkill));

        var popup = OpenSkills(game);
        var row = popup.SeasonalSkillSlots[0];

        Assert.True(row.GetMaxLevel);
        Assert.False(row.SkillLevelUpButton.Active);
        Assert.All(row.MaxLevelHideObj, part => Assert.False(part.Active));
        Assert.Equal(Localize.Text("str_manager_level_max"), row.SkillLevelText.Text);

        // The books left over buy nothing more, and no other skill has books of its own.
        popup.Hide();
        game.WaitUntil(() => !popup.Active);
        Assert.False(game.Root.GameNotification.Entry(SeasonalPossibleSkillLevelUp).on.Value);
    }

    [Fact]
    public void The_lesson_points_at_the_first_skill_that_the_books_in_hand_can_teach()
    {
        using var game = InTown();
        // Five books for the second skill alone, so the search has to pass over the first slot.
        game.Hold(E_CurrencyType.SkillBook_IncManagerExpProduction, 5_000);

        var popup = OpenSkills(game);

        Assert.Same(popup.SeasonalSkillSlots[1].SkillUnlockButton, popup.GetFirstUnlockSkillButton());
        // The lesson has to get the very button of the open pop-up, not merely one like it.
        Assert.Same(
            popup.GetFirstUnlockSkillButton(),
            TutorialSystem.GetTarget(TutorialIdent.TutoSeasonal_SkillUnlockBtn)
        );
    }

    [Fact]
    public void The_skills_button_appears_with_the_first_book_and_its_dot_follows_what_is_affordable()
    {
        using var game = InTown();
        var hud = game.WaitForScreen<HUDSeasonal>();
        var dot = game.Root.GameNotification.Entry(SeasonalPossibleSkillLevelUp);
        Assert.False(hud.PopupSkillsBtn.Active);

        // One book pays for the third skill's first level but not for the next one, so the dot
        // lights up and goes out again after the request.
        game.Hold(E_CurrencyType.SkillBook_IncDistributorIncome, 1_000);
        game.Wait(1);

        Assert.True(hud.PopupSkillsBtn.Active);
        Assert.True(dot.on.Value);
        Assert.True(game.Season.ReqSkillLevelUp(3));
        Assert.False(dot.on.Value);
        // This entry is a separate one and is on after learning, while the one for affordable
        // skills is off.
        Assert.True(game.Root.GameNotification.Entry(SeasonalEnableSkillBook).on.Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_after_a_level_that_left_no_skill_affordable_offers_skill_books_and_only_then(bool levelled)
    {
        using var game = InTown();
        var row = Tables.Get<SeasonalSkillInfo>().GetData((game.Town.SeasonThemeIdx, CostSkill))!;
        // Just the price of the first level. After the tap no skill is affordable; without it the
        // books are still in hand, and closing must offer nothing.
        game.Hold(
            E_CurrencyType.SkillBook_IncWorkshopProduction,
            row.unlock_currency_value * SeasonalHelper.MILE_FACTOR
        );

        var popup = OpenSkills(game);
        if (levelled)
            game.Tap(popup.SeasonalSkillSlots[0].SkillUnlockButton);
        popup.Hide();
        // The offer is looked for only some time after the pop-up was closed, as closing is what
        // brings it about.
        game.Wait(2);

        var offered = SeasonalHelper.SeasonalShopData!.Packages.Exists(held =>
            held.PackageIdx == Purrloft.Shop.ShopSystem.SeasonalSkillPackageIdx
        );
        Assert.Equal(levelled, offered);
    }

    [Fact]
    public void The_skill_book_offer_counts_down_on_the_pop_up_and_leaves_it_when_it_runs_out()
    {
        using var game = InTown();
        // Adds the offer directly, without first spending books and closing the pop-up as the test
        // above does.
        game.Root.ShopSystem.AddSeasonalPackage(
            Purrloft.Player.ContentsOpenSystem.OpenConditionSeasonalExceptionType.NeedSkillBook
        );
        var package = SeasonalHelper.SeasonalShopData!.Packages.Single(held =>
            held.PackageIdx == Purrloft.Shop.ShopSystem.SeasonalSkillPackageIdx
        );
        var popup = OpenSkills(game);
        Assert.True(popup.SkillBookRoot.IsLive);
        Assert.Equal(
            ProjectUtility.GetTimeStringFormattingLong(package.RemainTimeProperty.Value, ':'),
            popup.SkillBookRemainTime.Text
        );

        package.EndTime = game.Now.AddSeconds(2);
        // Longer than the two seconds left, so the offer runs out while the pop-up stays open.
        game.Wait(4);

        Assert.False(popup.SkillBookRoot.Active);
    }
}
