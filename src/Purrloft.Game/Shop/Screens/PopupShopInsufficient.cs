using Purrloft.Hud.Screens;
using Purrloft.Services;
using Purrloft.Shop.Screens.Sections;
using static Purrloft.Core.Config;

namespace Purrloft.Shop.Screens;

/// <summary>The shop in small, when a price cannot be paid: gems, hours of rent, or the desk offer that is missing.</summary>
[UIPath("UI/Popup/PopupShopInsufficient")]
public sealed class PopupShopInsufficient : UIBase
{
    private const int MoneyShortGems = 50;

    public PopupShopInsufficient()
    {
        contents =
        [
            new ShopContentsGem(7001, 7003, 7004),
            new ShopContentsMoneyTimeWarp(),
            new ShopContentsPackageDesk(),
        ];
        offerwallObj = Theme.Card(
            Tone.Plum,
            Row(
                new CatWidget(CatLooks.Staff(1, 5), CatMove.Play, Facing.SouthEast).Height(IconSize.Large),
                Theme.Body("str_shop_insufficient_offerwall").Left().Grow(),
                offerwallBtn.OnClick(OnClickMoreGem)
            )
        );
    }

    public HudTopComponent hudTop { get; } = new();
    public List<IShopContents> contents { get; }
    public Widget offerwallObj { get; }
    public LipButton offerwallBtn { get; } = Theme.Button("str_shop_more_gem", Tone.Plum, "Icon_Plus").Compact();

    /// <summary>The gem layout of a player who has bought something before; here a note over the packs.</summary>
    public Widget gemSecondLayoutObj { get; } = Theme.Note("str_shop_insufficient_thanks");

    /// <summary>Closing lights the office HUD's offerwall badge.</summary>
    public bool OnOfferwallReddot { get; private set; }

    public int tempRegion { get; private set; } = -1;

    public void Set(CurrencyID currencyID, int region, bool packageMode, int packageIdx)
    {
        tempRegion = region;
        foreach (var section in contents)
            Fill(section, currencyID, region, packageMode, packageIdx);
        if (packageMode)
            return;
        // What the player is short of comes first: hours of rent for money, else the gems.
        IShopContents? first =
            currencyID == CurrencyID.Money
                ? contents.OfType<ShopContentsMoneyTimeWarp>().FirstOrDefault()
                : contents.OfType<ShopContentsGem>().FirstOrDefault();
        if (first is Widget shown && contents.Remove(first))
        {
            contents.Insert(0, first);
            shown.MoveToFirst();
        }

        var bought = Game.UserData.GetRecordCount(RecordCountKeys.BuyInAppCountTotal);
        gemSecondLayoutObj.Active = bought > 0;
        offerwallObj.Active = bought < 1;
        if (bought < 1)
            foreach (var gems in contents.OfType<ShopContentsGem>())
            {
                gems.SetOfferwall();
                gems.SetPurchaseCb(() => OnOfferwallReddot = false);
            }

        var (threshold, balance) = (Define.Value("offerwall_show_hud_reddot_gem"), Game.UserData.Cash.Value);
        OnOfferwallReddot =
            currencyID == CurrencyID.Cash
                ? balance <= threshold
                : balance <= MoneyShortGems - 1 && balance >= MoneyShortGems - threshold;
    }

    public void OnClickMoreGem()
    {
        OnOfferwallReddot = false;
        Game.PluginSystem.OfferwallProp.ShowOfferwall(QvOfferwallProp.OfferwallPlaceType.popup_lack);
    }

    public override void Hide()
    {
        base.Hide();
        hudTop.HideMoneyEffect(tempRegion);
        if (Game.UISystem.GetUI<HUDTotal>() is { Active: true, OfferwallReddot: false } office)
        {
            office.OfferwallReddot = OnOfferwallReddot;
            Game.GameNotification.UpdateNotification(NotificationCategory.HUDOfferwall);
        }
    }

    // As tall as what it offers, up to the whole window: the town's shop offers only gems. A wide window sets its
    // sections side by side, as the shop does, rather than scroll a phone's column down the middle.
    protected override Widget Layout() =>
        Theme
            .Popup(
                "str_shop_insufficient_title",
                hudTop,
                offerwallObj,
                gemSecondLayoutObj,
                Theme.Scroll(Theme.Columns(contents))
            )
            .Spread();

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        tempRegion = -1;
        Game.ShopSystem.curLocation = ShopSystem.InAppPurchaseLocation.nomoney;
        hudTop.Binding();
        // The pop-up is kept between openings: the town's money must not stay up over the office's.
        if (Game.CurGameType == GameType.Seasonal)
            hudTop.SetSeasonal();
        else
            hudTop.MoneyRoot.HideReadOut();
    }

    private void Fill(IShopContents section, CurrencyID currencyID, int region, bool packageMode, int packageIdx)
    {
        switch (section)
        {
            case ShopContentsMoneyTimeWarp when packageMode:
                section.Active = false;
                return;
            case ShopContentsPackageDesk desk when packageMode:
                desk.Set(packageIdx);
                return;
            case ShopContentsPackageDesk:
                section.Active = false;
                return;
        }
        if (packageMode || currencyID < CurrencyID.Money)
        {
            section.Init(0);
            return;
        }
        section.Init(region);
        if (section is ShopContentsMoneyTimeWarp money)
            money.SetPurchaseCb(() =>
            {
                hudTop.ShowMoneyEffect(region);
                OnOfferwallReddot = false;
            });
        hudTop.ShowMoneyEffect(region);
    }
}
