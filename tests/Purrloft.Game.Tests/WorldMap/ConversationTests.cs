/*
 * Covers the conversation page: the pace of its lines, the callback at its end and the names put
 * into its scripts. The page is opened directly, by situation or through the secretary's setter,
 * so no map has to be loaded first. Names are looked up in the tables and compared with the
 * finished scripts.
 */
using Purrloft.WorldMap.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Tests.WorldMap;

public sealed class ConversationTests
{
    [Fact]
    public void Each_line_waits_a_second_for_its_tap_and_the_page_closes_after_the_last()
    {
        using var game = TestGame.Start();
        var ended = false;
        PageConversation.Open(Situation.DealerGreeting, 30001, () => ended = true);
        var page = game.WaitForScreen<PageConversation>();
        Assert.Equal(3, page.Conversations.Count);
        Assert.Contains("Purr Motors", page.Conversations[0].Script, StringComparison.Ordinal);

        Assert.False(page.NextBtn.Interactable);
        // The button is dead for the first second of a line, so 1.1 seconds is just enough. Half a
        // second after the tap the next line has begun its own wait, and the button is dead again.
        game.Wait(1.1);
        game.Tap(page.NextBtn);
        game.Wait(0.5);
        Assert.False(page.NextBtn.Interactable);

        // A tap on the box itself goes on as well.
        game.Wait(1.1);
        // Half the width and a tenth of the height: a point inside the box.
        game.TapAt(game.Runtime.Host.ScreenSize * new Vector2(0.5f, 0.1f));
        game.Wait(0.5);
        Assert.False(page.NextBtn.Interactable);
        game.ListenToTheEnd();
        Assert.True(ended);
    }

    /// <summary>
    /// Indexes 1 and 2 belong to stage buildings as well, so a lookup in the wrong table would give
    /// another name.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_dealer_names_the_car_just_bought_though_a_building_has_its_index(int car)
    {
        using var game = TestGame.Start();
        PageConversation.Open(Situation.BoughtCar, car);
        var page = game.WaitForScreen<PageConversation>();
        var name = Localize.Text(Tables.Get<CarInfo>().Require(car).car_name);
        Assert.Contains(page.Conversations, line => line.Script.Contains(name, StringComparison.Ordinal));
    }

    [Fact]
    public void The_secretary_names_the_office_and_its_tenant()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Root.UISystem.OpenUI<PageConversation>(page =>
            page.SetSecretaryConversation((int)SecretaryConversationType.MaxLevel, 1)
        );
        var page = game.WaitForScreen<PageConversation>();
        var office = Localize.Text(Tables.Get<StageOffice>().Require(1, 1).office_name);
        var tenant = Localize.Text(Tables.Get<CompanyInfo>().Require(1).name);

        Assert.Equal(2, page.Conversations.Count);
        Assert.Contains(office, page.Conversations[0].Script, StringComparison.Ordinal);
        Assert.Contains(tenant, page.Conversations[0].Script, StringComparison.Ordinal);
        Assert.All(page.Conversations, line => Assert.Equal(AudienceType.Secretary, line.Type));
    }
}
