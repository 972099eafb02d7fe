/*
 * Lists the player's manager cards in a grid by coin cap and assigns the tapped one to a round of
 * the auction plan. SetRound starts the flow: it stores the round and refills the grid from reused
 * cells. A tap goes to OnClickSelectCeo, which checks the plan and either places the card at once
 * or asks through Confirm. Both ways end in Place, which closes the popup.
 */
namespace Purrloft.Events.Screens;

/// <summary>Chooses the card for one round of the coming game, the strongest first.</summary>
[UIPath("UI/Popup/PopupAuctionOrganizeMyCEO")]
public sealed class PopupAuctionOrganizeMyCEO : UIBase
{
    private const int CardColumns = 3;

    private readonly List<ItemAuctionManager> cells = [];

    public PopupAuctionOrganizeMyCEO() => InfoBtn.OnClick(() => Game.UISystem.OpenUI<PageGuideAuctionCoin>());

    public ScrollView Scroll { get; } = Theme.Scroll();

    public GameButton InfoBtn { get; } = Theme.InfoButton();

    /// <summary>The round being filled.</summary>
    public int Round { get; private set; }

    public IReadOnlyList<ItemAuctionManager> Cells => cells;

    protected override Widget Layout() =>
        Theme.Popup(
            "str_auctionhouse_setting_popup_title",
            Row(Theme.Note("str_auctionhouse_setting_popup_desc_1").Wrapping().Left().Grow(), InfoBtn),
            Scroll.Grow()
        );

    public void SetRound(int round)
    {
        var data = Game.UserData.AuctionData;
        // The coin guide opens by itself only until the flag is set; the flag is saved at once so
        // that the next call skips it.
        if (!data.FirstGuideView)
        {
            Game.UISystem.OpenUI<PageGuideAuctionCoin>();
            data.FirstGuideView = true;
            Game.UserData.Save(false);
        }
        Round = round;
        var cards = Game
            .UserData.ManagerData.OrderByDescending(card => AuctionSystem.CoinCapOf(card.ManagerIdx))
            .ToList();
        // Cells are added but never removed. They are all hidden first and then shown one per
        // card, so with 12 cells and 9 cards the last three stay hidden. The click action is
        // assigned, not added, so a reused cell still fires once.
        while (cells.Count < cards.Count)
            cells.Add(new ItemAuctionManager());
        foreach (var cell in cells)
            cell.Active = false;
        foreach (var (i, card) in cards.Index())
        {
            var cell = cells[i];
            cell.Active = true;
            cell.Set(card.ManagerIdx, -1, false);
            cell.clickAction = OnClickSelectCeo;
        }
        Scroll.Content.Refill(Grid(CardColumns, cells).Gap(Space.Medium));
    }

    private void OnClickSelectCeo(int manager)
    {
        var plan = Game.UserData.AuctionData.OrganizeManager;
        var current = plan.GetValueOrDefault(Round);
        // Zero means no other round: a card already in this round gives 0, while a card in round 4
        // gives 4 when round 2 is being filled.
        var elsewhere = AuctionSystem.RoundOf(manager) is var r0 && r0 != Round ? r0 : 0;
        // The order of the tests decides the question asked. If round 2 holds card 5 and the
        // player taps card 7 from round 4, the question names round 4 and not the card being
        // replaced.
        if (current > 0 && current == manager)
            Confirm(
                Localize.Text("str_auctionhouse_setting_popup_ceo_remove_title"),
                Localize.Text("str_auctionhouse_setting_popup_ceo_remove_desc_1"),
                manager
            );
        else if (elsewhere > 0)
            Confirm(
                Localize.Text("str_auctionhouse_setting_popup_ceo_change_title"),
                Localize.Format("str_auctionhouse_setting_popup_ceo_change_desc_2", elsewhere),
                manager
            );
        else if (current > 0)
            Confirm(
                Localize.Text("str_auctionhouse_setting_popup_ceo_change_title"),
                Localize.Text("str_auctionhouse_setting_popup_ceo_change_desc_1"),
                manager
            );
        else
            Place(manager);
    }

    private void Confirm(string title, string text, int manager) =>
        Game.UISystem.OpenUI<PopupMessageTwoButton>(popup =>
            popup.ShowText(
                title,
                text,
                onYes: () => Place(manager),
                yesKey: "str_auctionhouse_setting_popup_reset_btn_2",
                noKey: "str_auctionhouse_setting_popup_reset_btn_1"
            )
        );

    private void Place(int manager)
    {
        // Placing, moving and removing all make this same call, so OrganizeManager has to tell
        // them apart from the current plan.
        Game.AuctionSystem.OrganizeManager(Round, manager);
        Hide();
    }
}
