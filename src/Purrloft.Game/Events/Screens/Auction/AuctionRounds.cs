using Purrloft.Managers;

namespace Purrloft.Events.Screens;

/// <summary>
/// The game's rounds in a wide window, beside the hall: each round's manager and coin cap, and its result once it is
/// played, with the round under way lit. The rival's line-up stays hidden, as only a spy may show it.
/// </summary>
public sealed class AuctionRounds : Card
{
    private const float PortraitSide = IconSize.Medium;

    private readonly PageAuction page;
    private readonly List<Row> rows;

    public AuctionRounds(PageAuction page)
        : base(Palette.White, Palette.Sand)
    {
        this.page = page;
        Name = nameof(AuctionRounds);
        rows = [.. Enumerable.Range(1, AuctionSystem.RoundCount).Select(round => new Row(round))];
        this.With(Column(rows.Select(row => row.Widget)).Gap(Space.Small));
    }

    protected override void LateUpdate()
    {
        foreach (var row in rows)
            row.Follow(page);
    }

    /// <summary>One round: its number, its manager with the cap, and the mark of how it went.</summary>
    private sealed class Row
    {
        private readonly int round;
        private readonly Card card = Theme.Well();
        private readonly FramedPicture portrait = Theme.Portrait(side: PortraitSide);
        private readonly Label name = Theme.Body().Left();
        private readonly IconText cap = Theme.Amount(AuctionScreens.CoinIcon);
        private readonly Label empty = Theme
            .Small("str_auctionhouse_no_manager")
            .Wrapping()
            .Colored(Theme.Muted)
            .Left();
        private readonly AuctionMarker mark = new();
        private int shown = -1;

        public Row(int round)
        {
            this.round = round;
            var number = Theme.Subheading().Left();
            number.Format("str_auctionhouse_title_2", round);
            card.With(
                Row(number.Width(RoundWidth), portrait, Column(name, cap, empty).Left().Grow(), mark).Gap(Space.Medium)
            );
        }

        private const float RoundWidth = 170;

        public Widget Widget => card;

        public void Follow(PageAuction page)
        {
            var manager = Game.AuctionSystem.AuctionOrganizeManager.GetValueOrDefault(round);
            if (manager != shown)
                Show(shown = manager);
            for (var i = 0; i < mark.Marks.Length; i++)
                mark.Marks[i].Active = page.MyWinLose[round - 1].Marks[i].Active;
            var tone = page.CurRound == round ? Tone.Gold : Tone.Cream;
            if (card.Tone != tone)
                card.Tone = tone;
        }

        private void Show(int manager)
        {
            var row = manager > 0 ? Tables.Get<ManagerInfo>().GetData(manager) : null;
            portrait.Active = name.Active = cap.Active = row is not null;
            empty.Active = row is null;
            if (row is null)
                return;
            portrait.Sprite = row.img;
            name.Key = row.name;
            cap.Label.Format(
                "str_auctionhouse_npc_desc_3",
                ProjectUtility.GetThousandCommaText(AuctionSystem.CoinCapOf(manager))
            );
        }
    }
}
