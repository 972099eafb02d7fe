/*
 * Sells auction stamina from a row of cells, one for each row of the ShopAuctionStamina table,
 * under live read-outs of stamina and gems. The constructor makes blank cells and Layout places
 * them; each show then binds them to table rows by position and subscribes both read-outs. The
 * subscriptions are held in one disposable group, emptied on disable and before each new binding.
 */
using static Purrloft.Core.Config;

namespace Purrloft.Shop.Screens;

/// <summary>The auction's stamina: a free helping on a cooldown, some for adverts, and more for gems.</summary>
[UIPath("UI/Popup/PopupStaminaShop")]
public sealed class PopupStaminaShop : UIBase
{
    private readonly CompositeDisposable disposables = [];

    public PopupStaminaShop() =>
        items = [.. Tables.Get<ShopAuctionStamina>().DataList.Select(_ => new ItemShopStamina())];

    public ImmutableArray<ItemShopStamina> items { get; }

    public IconText StaminaText { get; } = Theme.Amount(GetCurrencyImg(CurrencyID.AuctionStamina));

    public Picture staminaIconTrans => StaminaText.Icon;

    public IconText GemText { get; } = Theme.Amount(GetCurrencyImg(CurrencyID.Cash));

    protected override Widget Layout() =>
        Theme.Popup(
            "str_shop_stamina_title",
            Row(StaminaText, Spacer().Grow(), GemText).Gap(Space.Small),
            Theme.Note("str_shop_stamina_desc").Wrapping(),
            Row(items.Select(item => item.Grow())).Gap(Space.Small).EqualHeights()
        );

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        var rows = Tables.Get<ShopAuctionStamina>().DataList;
        foreach (var (i, item) in items.Index())
        {
            // The number of cells was fixed at construction, so a position past the table's end is
            // skipped rather than read out of range.
            if (i < rows.Length)
                item.Set(rows[i].idx, staminaIconTrans);
        }
        // Without this, a second show with no disable between would leave two handlers writing
        // each label.
        disposables.Clear();
        disposables.Add(
            Game.AuctionSystem.AuctionStaminaProperty.Subscribe(n =>
                StaminaText.Text = ProjectUtility.GetThousandCommaText(n)
            )
        );
        disposables.Add(Game.UserData.HUDCash.Subscribe(n => GemText.Text = ProjectUtility.GetThousandCommaText(n)));
    }

    protected override void OnDisable()
    {
        // Clear leaves the group usable for the next show; after Dispose, whatever was added would
        // be disposed at once.
        disposables.Clear();
        base.OnDisable();
    }
}
