/*
 * Offers overtime for a price in Cash, refreshed at each showing, and hides once the seasonal
 * system accepts the request.
 */
namespace Purrloft.Seasons.Screens;

/// <summary>Buys overtime: the workers work through the dawn for the rest of the season.</summary>
[UIPath("UI/Seasonal/PopupOvertime")]
public sealed class PopupOvertime : UIBase
{
    private readonly CatWidget Worker = new(CatLooks.Secretary, CatMove.Type, Facing.SouthWest);

    public PriceButton OvertimeBtn { get; } = Theme.PriceButton("str_seasonal_overtime_buy", Config.CurrencyID.Cash);

    /// <summary>
    /// The button's own caption, so the price that Set writes there is the text read here.
    /// </summary>
    public Label OvertimeCostText => OvertimeBtn.Caption;

    protected override Widget Layout()
    {
        OvertimeBtn.OnClick(OnClickedOvertimeButton);
        return Theme.Popup(
            "str_seasonal_overtime_title",
            Theme.Card(
                Tone.Plum,
                Row(
                        Worker.Height(IconSize.Feature),
                        Column(Theme.Heading("str_seasonal_overtime_head"), Theme.Body("str_seasonal_overtime_desc"))
                            .Left()
                            .Grow()
                    )
                    .Gap(Space.Large),
                Row(
                        Theme.Icon("HUD_Icon_Moon", IconSize.Small),
                        Theme.Small("str_seasonal_overtime_hours").Left().Grow()
                    )
                    .Gap(Space.Small)
            ),
            OvertimeBtn
        );
    }

    /// <summary>Shows the price that the request will charge, which the remote configuration may change.</summary>
    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        var price = SeasonalTableHelper.OVERTIME_GEM_COST;
        // The last argument tells the button whether the player can pay; holding exactly the price
        // counts as enough. Price and balance are read here and not in Layout, so a pop-up shown
        // again does not keep old figures.
        OvertimeBtn.Set(Config.CurrencyID.Cash, price, Game.UserData.Cash.Value >= price);
    }

    public void OnClickedOvertimeButton()
    {
        // The system decides whether the purchase goes through; on a refusal the pop-up stays open
        // for another try.
        if (Game.SeasonalSystem.ReqOvertimeWorkActivate())
            Hide();
    }
}
