/*
 * Lays out a strip along the top edge with two counters and a gear button that opens the options
 * pop-up. OnShowBefore ties the counters to the player's money and cash through OwnWhileEnabled,
 * so they follow the balances while the page is enabled and are tied anew at each showing.
 */
using static Purrloft.Core.Config;

namespace Purrloft.Hud.Screens;

/// <summary>A plain top strip with money, gems and the options.</summary>
[UIPath("UI/Page/HUD", hud: true)]
public sealed class HUD() : SidePage(HUDType.OnlyTop)
{
    private readonly CounterPill MoneyText = Theme.Counter(GetCurrencyImg(CurrencyID.Money));
    private readonly CounterPill CashText = Theme.Counter(GetCurrencyImg(CurrencyID.Cash));
    private readonly IconButton MenuBtn = Theme.IconButton("Icon_Gear");

    protected override int RestingOrder => base.RestingOrder - 1;

    /// <summary>
    /// Any currency but these two yields the origin, not an error.
    /// </summary>
    public Vector2 GetHUDWorldPos(CurrencyID idx) =>
        idx switch
        {
            CurrencyID.Money => MoneyText.WorldPosition,
            CurrencyID.Cash => CashText.WorldPosition,
            _ => Vector2.Zero,
        };

    protected override Widget Layout() =>
        Theme.Hud(Slide.Upwards(Row(MoneyText, CashText, Spacer(), MenuBtn.OnClick(OnClickSetting)).AlongTop()));

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        // Replaces the general icon from the field initialiser with the region's own.
        MoneyText.Sprite = ProjectUtility.RegionalIcon(CurrencyID.Money);
        // Looked up at each showing, so the counter follows the stage data current at that moment.
        var money = Game.UserData.CurMode.StageData.Money;
        // Written anew when the language changes, which writes numbers in its own forms.
        OwnWhileEnabled(
            money.Subscribe(value => MoneyText.Label.Compose(() => QvUtility.CalculateMoneyToString(value)))
        );
        OwnWhileEnabled(
            Game.UserData.Cash.Subscribe(gems =>
                CashText.Label.Compose(() => ProjectUtility.GetThousandCommaText(gems))
            )
        );
    }

    private static void OnClickSetting()
    {
        Game.UISystem.OpenUI<Options.Screens.PopupOption>();
    }
}
