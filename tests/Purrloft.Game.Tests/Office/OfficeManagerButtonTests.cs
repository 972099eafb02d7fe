/*
 * Checks the manager button on the office popup, and the arrows that show which figure a manager
 * affects, through hiring, buying a desk and unlocking the feature. The tests open the manager
 * content, give a card and hire it into a rented office before they open the popup, because the
 * popup is read as it stands after those steps. FirstRented picks the office, Open brings up its
 * popup, and Colour gives the drawn colour to compare with. Where a test changes something while
 * the popup is up, it waits a few frames before reading it again.
 */
using Purrloft.Managers;
using Purrloft.Managers.Screens;
using Purrloft.Office.Screens;
using static Purrloft.Core.Config;
using AbilityType = Purrloft.Companies.AbilitySystem.AbilityType;

namespace Purrloft.Tests.Office;

public sealed class OfficeManagerButtonTests
{
    private const int CardLevel = 3;

    /// <summary>
    /// Takes the first office with a tenant in the order of the collection and throws if there is
    /// none, so the save must hold a rented office.
    /// </summary>
    private static int FirstRented(TestGame game) =>
        game.Player.CurMode.StageData.Offices.First(pair => pair.Value.HasTenant).Key;

    private static PopupOfficeUpgrade Open(TestGame game, int office)
    {
        PopupOfficeUpgrade.Open(office);
        var popup = game.WaitForScreen<PopupOfficeUpgrade>();
        // Gives the popup two frames to fill in its texts, colours and arrows before a test reads
        // them.
        game.WaitFrames(2);
        return popup;
    }

    /// <summary>The colour that the outlined rate and its arrows are drawn in.</summary>
    private static SKColor Colour(string name) => Theme.Outlined(GetTextColor(name));

    [Fact]
    public void A_manager_above_its_desk_shows_its_ability_in_red_until_a_desk_bought_from_the_button_holds_it()
    {
        using var game = TestGame.Start(Saves.FullStage(4));
        game.Unlock(ContentsOpenType.manager);
        game.GiveCardAt(TestGame.ExpManager, CardLevel);
        var office = FirstRented(game);
        game.Managers.HireManager(TestGame.ExpManager, office, -1);
        // The pattern also holds when GetUI returns null, so the wait ends whether the hiring page
        // was closed or never shown.
        game.WaitUntil(() => game.Root.UISystem.GetUI<PageManagerHire>() is not { Active: true }, timeout: 10);
        // Pays for the desk that is bought through the button further down.
        game.Player.Cash.Value = 10_000;

        var popup = Open(game, office);
        var value = ManagerCardSystem.GetManagerTableAbilityValue(TestGame.ExpManager, CardLevel);
        Assert.Equal(
            ProjectUtility.GetAbilityValueString(AbilityType.CompanyExpPerUp, value),
            popup.ManagerAbilityValueText.Text
        );
        Assert.Equal(
            (true, false),
            (popup.ManagerAbilityBtnManagerObj.Active, popup.ManagerAbilityBtnHireCeoObj.Active)
        );
        // The card is at level 3 and the office has no desk to hold it yet, so the value is red
        // and the bad mark is on.
        Assert.Equal((true, Colour("Default_Red")), (popup.ManagerBadObj.Active, popup.ManagerAbilityValueText.Color));
        Assert.True(popup.CompanyInfoRoot.ManagerExpAbilityArrow.Active);
        Assert.False(popup.CompanyInfoRoot.RentalFeeInfoBtn.ManagerRewardAbilityArrow.Active);

        game.TapWhenReady(popup.ManagerAbilityBtn);
        var hire = game.WaitForScreen<PopupManagerOfficeHire>();
        game.TapWhenReady(hire.Item.ManagerDeskPurchaseBtn);
        game.Escape();
        // The office popup stays open beneath the hiring one, so the assertions below read the
        // same object and prove that it refreshes without being reopened.
        game.WaitUntil(() => !hire.Active);
        game.WaitFrames(2);

        Assert.Equal(
            (false, Colour("Default_Green")),
            (popup.ManagerBadObj.Active, popup.ManagerAbilityValueText.Color)
        );
        Assert.Equal(Colour("Default_Green"), popup.CompanyInfoRoot.ManagerExpAbilityArrow.Tint);
    }

    [Fact]
    public void A_rent_manager_marks_the_rent_in_its_colour()
    {
        using var game = TestGame.Start(Saves.FullStage(4));
        game.Unlock(ContentsOpenType.manager);
        game.GiveCardAt(TestGame.RentManager, 1);
        var office = FirstRented(game);
        game.Managers.HireManager(TestGame.RentManager, office, -1);
        game.WaitUntil(() => game.Root.UISystem.GetUI<PageManagerHire>() is not { Active: true }, timeout: 10);

        var popup = Open(game, office);

        var rent = popup.CompanyInfoRoot.RentalFeeInfoBtn;
        Assert.True(rent.ManagerRewardAbilityArrow.Active);
        // Compares the arrow with the button's own value instead of a named colour, so the test
        // holds whether the manager's desk is good enough or not.
        Assert.Equal(popup.ManagerAbilityValueText.Color, rent.ManagerRewardAbilityArrow.Tint);
        Assert.False(popup.CompanyInfoRoot.ManagerExpAbilityArrow.Active);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Without_a_manager_the_button_asks_to_hire_only_while_a_card_works_nowhere(
        bool cardHiredElsewhere,
        bool asksToHire
    )
    {
        using var game = TestGame.Start(Saves.FullStage(4));
        game.Unlock(ContentsOpenType.manager);
        game.GiveCardAt(TestGame.RentManager, 1);
        // This is a lazy query that runs afresh for Last and First. The save needs at least two
        // rented offices, or the office opened below would be the one that got the manager.
        var rented = game.Player.CurMode.StageData.Offices.Where(pair => pair.Value.HasTenant).Select(pair => pair.Key);
        if (cardHiredElsewhere)
        {
            game.Managers.HireManager(TestGame.RentManager, rented.Last(), -1);
            game.WaitUntil(() => game.Root.UISystem.GetUI<PageManagerHire>() is not { Active: true }, timeout: 10);
        }

        var popup = Open(game, rented.First());

        Assert.True(game.CanTap(popup.ManagerAbilityBtn));
        Assert.True(popup.ManagerAbilityBtnHireCeoObj.Active);
        // Exactly one of the two prompts shows: hire while the card is idle, find once it works in
        // another office.
        Assert.Equal((asksToHire, !asksToHire), (popup.ManagerHireObj.Active, popup.ManagerFindObj.Active));
    }

    [Fact]
    public void Before_managers_open_an_office_shows_no_manager_button_until_they_do()
    {
        // The first tenant's player has not reached managers yet.
        using var game = TestGame.Start(Saves.FirstTenant);
        Assert.False(game.Root.ContentsOpenSystem.isContentsOpen(ContentsOpenType.manager));
        var popup = Open(game, FirstRented(game));

        Assert.False(popup.ManagerAbilityBtn.Active);

        // The popup is closed and opened again after the unlock, so the test covers the button on
        // a fresh opening and not on a popup already on screen.
        game.Escape();
        game.WaitUntil(() => !popup.Active);
        game.Unlock(ContentsOpenType.manager);
        popup = Open(game, FirstRented(game));

        Assert.True(game.CanTap(popup.ManagerAbilityBtn));
    }
}
