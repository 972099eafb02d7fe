/*
 * Tells the player an amount of missing manager experience and offers two ways to get more. Layout
 * arranges the widgets and wires both buttons, while Set fills in the icon and the amount, so the
 * figure stays as it was until Set is called again. One button selects the arcade machine in the
 * town, the other opens the season's shop.
 */
namespace Purrloft.Seasons.Screens;

/// <summary>Tells how much manager experience is missing, and where more can be had.</summary>
[UIPath("UI/Seasonal/PopupSeasonalInsufficient")]
public sealed class PopupSeasonalInsufficient : UIBase
{
    public Label NeedCount { get; } = Theme.Display();

    public LipButton GotoMachineBtn { get; } = Theme.Button("str_seasonal_insufficient_machine", Tone.Plum);

    public LipButton GotoShopBtn { get; } = Theme.Button("str_seasonal_insufficient_shop", Tone.Coral);

    private readonly Picture ExpIcon = Theme.Icon(side: IconSize.Large);

    protected override Widget Layout() =>
        Theme.Popup(
            "str_seasonal_insufficient_title",
            Theme.Remark(Theme.Body("str_seasonal_insufficient_desc"), CatMove.Think),
            Theme.Card(Tone.Gold, Row(ExpIcon, NeedCount).Gap(Space.Small)),
            Theme.Buttons(GotoMachineBtn.OnClick(OnClickGotoMachine), GotoShopBtn.OnClick(OnClickGotoShop))
        );

    /// <param name="needCount">The missing experience, in whole units.</param>
    public void Set(BigInteger needCount)
    {
        ExpIcon.Sprite = SeasonalSprites.Named(
            SeasonalTableHelper.GetCurrencyResourceInfo(SeasonalDef.E_CurrencyType.ManagerExp).icon
        );
        NeedCount.Text = QvUtility.CalculateMoneyToShortString(needCount);
    }

    /// <summary>
    /// The machine is named by its type with index 0, the same pair that PopupSeasonalMission
    /// returns for it.
    /// </summary>
    public void OnClickGotoMachine() =>
        Game.SeasonalSystem.ReqSelectBuilding(SeasonalDef.E_BuildingType.ArcadeMachine, 0);

    public void OnClickGotoShop() =>
        Game.UISystem.OpenUI<PageSeasonalShop>(page =>
        {
            // Focus and entry place are set in the callback, because both need the page that
            // OpenUI hands over.
            page.SetFocus(PageSeasonalShop.ShopContentsType.SlotMachineCoin);
            page.SetEnterPlace(PageSeasonalShop.ShopEnterPlace.manager);
        });
}
