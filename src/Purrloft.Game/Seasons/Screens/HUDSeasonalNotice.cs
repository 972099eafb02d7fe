/*
 * Shows one of two notices that share a single tag, a sale or a new worker. Both rows are built
 * once in the constructor; each entry method switches its own row on and the other off, fills in
 * what changes, and then calls Show. Show runs the fade and switches the whole widget off at its
 * end.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.Screens;

/// <summary>A short notice on the display: a sale of the distributor, or a new worker in town.</summary>
public sealed class HUDSeasonalNotice : Widget
{
    private const float FadeSeconds = 0.8f;
    private const float StaySeconds = 2;

    public HUDSeasonalNotice()
    {
        DistributeNoticeObj = Row(
                ProductIconImage,
                Theme.Icon("Icon_Arrow_Right", IconSize.Tiny),
                MoneyIconImage,
                ProductValueText
            )
            .Gap(Space.Tiny);
        AddNewWorkerNoticeObj = Row(
                Theme.Icon("Seasonal_Icon_Worker", IconSize.Small),
                Theme.Small("str_seasonal_hud_new_worker")
            )
            .Gap(Space.Small);
        this.With(Theme.Tag(DistributeNoticeObj, AddNewWorkerNoticeObj)).Hug();
    }

    public Picture ProductIconImage { get; } = Theme.Icon(side: IconSize.Small);

    public Picture MoneyIconImage { get; } = Theme.Icon(side: IconSize.Tiny);

    public Label ProductValueText { get; } = Theme.Gain();

    public Widget DistributeNoticeObj { get; }

    public Widget AddNewWorkerNoticeObj { get; }

    public void OnDistributeProduct(int productIdx, BigInteger sellingPrice_PerMile)
    {
        DistributeNoticeObj.Active = true;
        AddNewWorkerNoticeObj.Active = false;
        ProductIconImage.Sprite = SeasonalTableHelper.GetCurrencyResourceInfo(productIdx).icon;
        // The price arrives in thousandths, so 2500 stands for 2.5 units of money, and the
        // formatter takes it in that form.
        ProductValueText.Text = $"+{QvUtility.CalculateMoneyToString_PerMile(sellingPrice_PerMile)}";
        MoneyIconImage.Sprite = SeasonalTableHelper.GetCurrencyResourceInfo(E_CurrencyType.Money).icon;
        Show();
    }

    public void OnAddNewWorker()
    {
        DistributeNoticeObj.Active = false;
        AddNewWorkerNoticeObj.Active = true;
        Show();
    }

    /// <summary>Fades in, stays and fades out: a notice is busy for 3.6 seconds.</summary>
    public void Show()
    {
        (Active, Alpha) = (true, 0);
        // The steps run in order from the alpha of 0 set above. Active goes off only after the
        // second fade has finished; switched off sooner, the notice would vanish instead of
        // fading.
        this.Sequence()
            .Then(this.TweenAlpha(1, FadeSeconds))
            .Wait(StaySeconds)
            .Then(this.TweenAlpha(0, FadeSeconds))
            .Call(() => Active = false);
    }
}
