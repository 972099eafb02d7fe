namespace Purrloft.Shop.Screens;

/// <summary>A banner with a button to the shop; it stands only where the shop is open.</summary>
public sealed class TicketBanner : Widget
{
    public TicketBanner() =>
        this.With(
                Theme.Card(
                    Tone.Gold,
                    Row(
                            Theme.Icon("Icon_Shop", IconSize.Large),
                            Theme.Note("str_ticket_banner_desc").Left().Grow(),
                            ShopBtn.OnClick(OnClickGotoShop)
                        )
                        .Gap(Space.Medium)
                )
            )
            .Hug();

    public LipButton ShopBtn { get; } = Theme.Button("str_hud_shop", Tone.Teal).Compact();

    /// <summary>The button asks nothing of the shop yet: the banner only says where tickets are sold.</summary>
    public void OnClickGotoShop() { }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!Game.ContentsOpenSystem.isContentsOpen(Config.ContentsOpenType.shop))
            Active = false;
    }
}
