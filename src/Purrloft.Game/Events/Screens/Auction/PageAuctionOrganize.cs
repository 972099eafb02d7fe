/*
 * Lets the player set up a game round by round and then starts it. Each showing sets the auction
 * level, matches the slots to the round count and hands each visible slot its round number. Reset
 * and auto-fill change the stored line-up and then redraw through `UpdateRoundSlot`, which also
 * decides whether play can be pressed. Play asks for confirmation when rounds lack a manager, then
 * `Start` checks and spends stamina, starts the auction and closes the page. The hall's close
 * callback then reads the auction's state to choose between running the game and closing too.
 */
using static Purrloft.Core.Config;

namespace Purrloft.Events.Screens;

/// <summary>Before a game: a card on each round, the coins to spend, a look at the rival, and the start.</summary>
[UIPath("UI/Page/PageAuctionOrganize")]
public sealed class PageAuctionOrganize : UIBase
{
    private const int SlotColumns = 3;

    /// <summary>Canvas units a round's slot would like, so that a wide window lays every round in one row.</summary>
    private const float SlotWidth = 280;

    /// <summary>
    /// The slot at index i stands for round i + 1. The list only grows and is reused from one
    /// showing to the next, so it can hold more slots than the current game has rounds.
    /// </summary>
    private readonly List<ItemAuctionManagerAdd> slots = [];

    public PageAuctionOrganize()
    {
        ResetBtn.OnClick(OnClickReset);
        PlayBtn.OnClick(OnClickStartAuction);
        AutoOrganizeBtn.OnClick(OnClickAuto);
        SpyBtn.OnClick(OnClickSpy);
    }

    public Label RoundCountText { get; } = Theme.Subheading();

    public IconText TotalCoinText { get; } = Theme.Amount(AuctionScreens.CoinIcon);

    public ScrollView Scroll { get; } = Theme.Scroll();

    public LipButton PlayBtn { get; } =
        Theme.Button("str_auctionhouse_setting_play", Tone.Green, GetCurrencyImg(CurrencyID.AuctionStamina));

    /// <summary>The stamina that a game costs, on the play button.</summary>
    public Label UseStamina => PlayBtn.Caption;

    public LipButton ResetBtn { get; } = Theme.Button("str_auctionhouse_setting_reset", Tone.Coral);

    public LipButton AutoOrganizeBtn { get; } = Theme.Button("str_auctionhouse_setting_auto", Tone.Teal);

    public LipButton SpyBtn { get; } = Theme.Button("str_auctionhouse_setting_spy", Tone.Plum, "Icon_Eye");

    public AuctionPurse Purse { get; } = new();

    public IReadOnlyList<ItemAuctionManagerAdd> Slots => slots;

    /// <summary>Makes one more round's place.</summary>
    public static ItemAuctionManagerAdd AddManagerItem() => new();

    private static AuctionSystem Auction => Game.AuctionSystem;

    protected override Widget Layout()
    {
        return Theme
            .Popup(
                "str_auctionhouse_organize_title",
                Purse,
                Theme.Card(
                    Row(RoundCountText.Left().Grow(), Theme.Small("str_auctionhouse_setting_budget"), TotalCoinText)
                        .Gap(Space.Small),
                    Theme.Note("str_auctionhouse_setting_desc_1").Wrapping()
                ),
                Scroll.Grow(),
                Theme.Buttons(ResetBtn.Compact(), AutoOrganizeBtn.Compact(), SpyBtn.Compact()),
                PlayBtn
            )
            .Spread();
    }

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        Auction.SetAuctionLevel();
        UseStamina.Format("str_auctionhouse_setting_play", Auction.auction_house_start_stamina_count);
        RoundCountText.Format("str_auctionhouse_setting_round_count", AuctionSystem.RoundCount);
        TotalCoinText.Text = ProjectUtility.GetThousandCommaText(Game.UserData.AuctionData.UseCoin);
        var rounds = AuctionSystem.RoundCount;
        foreach (var slot in slots)
            slot.Active = false;
        // Only the missing slots are made: with 3 kept and 5 rounds, two are added; with 5 kept
        // and 3 rounds, none is, and the last two stay inactive.
        while (slots.Count < rounds)
            slots.Add(AddManagerItem());
        // The grid is rebuilt at each showing because its column limit follows the round count,
        // while the slots inside it are the kept ones.
        Scroll.Content.Refill(
            new GridBox(SlotColumns)
            {
                ColumnWidth = SlotWidth,
                MaxColumns = rounds,
                Gap = Space.Medium,
            }.With(slots)
        );
        foreach (var (i, slot) in slots.Index())
        {
            slot.Active = i < rounds;
            if (i < rounds)
                slot.Set(i + 1);
        }
        Purse.Subscribe();
        UpdatePlayBtn();
    }

    /// <summary>Redraws every round and the play button.</summary>
    public void UpdateRoundSlot()
    {
        // Inactive slots are passed over because they stand for no round of this game and were not
        // given one by this showing's `Set`.
        foreach (var slot in slots.Where(slot => slot.Active))
            slot.UpdateManager();
        UpdatePlayBtn();
    }

    /// <summary>
    /// One placed manager is enough to play. A stored value of 0 counts as an empty round, so
    /// values 0 and 7 enable the button, while 0 alone or an empty line-up disables it.
    /// </summary>
    private void UpdatePlayBtn() =>
        PlayBtn.Interactable = Game.UserData.AuctionData.OrganizeManager.Values.Any(manager => manager > 0);

    private void OnClickReset() =>
        Game.UISystem.OpenUI<PopupMessageTwoButton>(popup =>
        {
            popup.Show(
                "str_auctionhouse_setting_popup_reset_title",
                "str_auctionhouse_setting_popup_reset_desc",
                onYes: () =>
                {
                    // Coins and managers are emptied together, before the redraw, so that the
                    // slots read the cleared line-up and the play button goes dead with no manager
                    // left.
                    Game.UserData.AuctionData.OrganizeCoin.Clear();
                    Game.UserData.AuctionData.OrganizeManager.Clear();
                    UpdateRoundSlot();
                },
                yesKey: "str_auctionhouse_setting_popup_reset_btn_2",
                noKey: "str_auctionhouse_setting_popup_reset_btn_1"
            );
            Game.UserData.Save(false);
        });

    private void OnClickAuto()
    {
        // With no cards the line-up would only be cleared; say where managers come from instead.
        if (Game.UserData.ManagerData.Count == 0)
        {
            PopupToastmessage.Open("str_auctionhouse_setting_popup_toast_1");
            return;
        }
        // The line-up has to be filled first, as the redraw takes the play button's state from the
        // stored managers.
        Auction.AutoAuction();
        UpdateRoundSlot();
    }

    private void OnClickSpy() => Game.UISystem.OpenUI<PageAuctionSpy>();

    private void OnClickStartAuction()
    {
        // Compares filled rounds with the game's rounds: with 5 rounds, 5 managers start at once,
        // while 4 bring up the question, whose yes leads to the same `Start`.
        var placed = Game.UserData.AuctionData.OrganizeManager.Values.Count(manager => manager > 0);
        if (placed >= AuctionSystem.RoundCount)
        {
            Start();
            return;
        }
        Game.UISystem.OpenUI<PopupMessageTwoButton>(popup =>
            popup.Show(
                "str_auctionhouse_setting_popup_not_ceo_title",
                "str_auctionhouse_setting_popup_not_ceo",
                onYes: Start,
                yesKey: "str_auctionhouse_setting_popup_yes",
                noKey: "str_auctionhouse_setting_popup_no"
            )
        );
    }

    private void Start()
    {
        // Having exactly the cost is enough: at a cost of 5, a stamina of 5 goes on and 4 opens
        // the shop. The early return leaves this page open with nothing spent, so the player can
        // press play again.
        if (Auction.AuctionStaminaProperty.Value < Auction.auction_house_start_stamina_count)
        {
            AuctionScreens.OpenStaminaShop();
            return;
        }
        Auction.UseStamina();
        Auction.StartAuction();
        // Closing comes last because the hall's close callback looks at `AuctionNpcIdx`: below 1
        // it hides the hall, otherwise it starts the game. The auction must therefore be under way
        // by then.
        Hide();
    }
}
