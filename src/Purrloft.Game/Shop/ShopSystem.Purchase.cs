using Purrloft.Services;
using Purrloft.Services.Screens;

namespace Purrloft.Shop;

// The one road of every real-money purchase.
public sealed partial class ShopSystem
{
    /// <summary>Buys a product through the store. The screen grants what it sells in <paramref name="OnSuccess"/>.</summary>
    /// <param name="itemIdx">The product's table row: logged, and the key of the tenants that it unlocks.</param>
    /// <param name="OnFailed">For the caller's clean-up, when the player backs out or the store refuses.</param>
    /// <param name="isSold">
    /// Whether the product is still for sale as the player pays, for one sold only for a while, such as a season's
    /// statue: one that is no longer sold is refused unpaid and <paramref name="OnFailed"/> runs. Always, when absent.
    /// </param>
    public void InappPurchase(
        string productId,
        int itemIdx,
        Action? OnSuccess,
        Action? OnFailed,
        Func<bool>? isSold = null
    )
    {
        Spinner.Show();
        state = ShopState.Purchasing;
        Game.Outside.Store.Purchase(
            productId,
            isSold ?? (() => true),
            () => CompletePurchase(productId, itemIdx, OnSuccess),
            () => RefusePurchase(OnFailed)
        );
        LogPurchaseStart(itemIdx);
    }

    /// <summary>
    /// For a product whose goods go to the running season: sold while that season runs. The goods are granted to it, so
    /// a store sheet answered after its end would be paid for goods that no season takes.
    /// </summary>
    public static Func<bool> WhileTheSeasonRuns()
    {
        var stage = Seasons.SeasonalHelper.SeasonalStageData;
        return () => stage is not null && TimeSystem.GetCurTime() < stage.SeasonEndDateTime;
    }

    /// <summary>Tells the player why a season's product was refused unpaid.</summary>
    public static void SayTheSeasonIsOver() =>
        Game.UISystem.OpenUI<PopupToastmessage>(toast => toast.SetText("str_seasonal_done_popup_title"));

    /// <summary>The price text of a product, as the store writes it; empty for one it does not sell.</summary>
    public static string GetPriceText(string productId) => Game.Outside.Store.GetProduct(productId)?.PriceText ?? "";

    /// <summary>The price of a product as a number; 0 for one the store does not sell.</summary>
    public static float GetPrice(string productId) => Game.Outside.Store.GetProduct(productId)?.Price ?? 0;

    /// <summary>The ISO code of a product's currency; empty for one the store does not sell.</summary>
    public static string GetCurrencyCode(string productId) =>
        Game.Outside.Store.GetProduct(productId)?.CurrencyCode ?? "";

    // Never inlined: what paid a grant is told by this frame in its stack, as the grant watch reads it.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private void CompletePurchase(string productId, int itemIdx, Action? onSuccess)
    {
        Spinner.Hide();
        state = ShopState.None;
        Player.AddRecordCount(Config.RecordCountKeys.BuyInAppCountTotal, 1);
        if (!Owns(productId))
            Player.BuyInappIds.Add(productId);
        UpdateOwnedFlags();
        UnlockCompanies(itemIdx);

        // The goods are granted here, before the save that follows, so that nothing paid for waits on a page.
        onSuccess?.Invoke();
        Player.Save(true);
        OfferTheSave();
    }

    /// <summary>A purchase that the store refused was never paid: nothing is recorded or granted.</summary>
    private void RefusePurchase(Action? onFailed)
    {
        Spinner.Hide();
        state = ShopState.None;
        onFailed?.Invoke();
    }

    private static void UnlockCompanies(int itemIdx)
    {
        foreach (var company in Tables.Get<CompanyInfo>().DataList.Where(company => company.need_purchase == itemIdx))
            Player.CurMode.StageData.UnlockCompany(company.idx);
    }

    /// <summary>A purchase is worth keeping off the machine: upload it, or ask the player to save it to the cloud.</summary>
    private static void OfferTheSave()
    {
        if (Game.PluginSystem.LoginProp.fUser is not null)
        {
            var now = TimeSystem.GetCurTime();
            Player.CurMode.OfflineData.LastLoginTime = OfflineEarnings.Follow(
                Player.CurMode.OfflineData.LastLoginTime,
                now
            );
            Player.CommonLastLoginTime = OfflineEarnings.Follow(Player.CommonLastLoginTime, now);
            Player.Save(false);
            Game.WaitEndFrameCallback(() => Game.PluginSystem.DataProp.UpLoadData(_ => { }));
            return;
        }
        Game.UISystem.OpenUI<PopupMessageTwoButton>(ask =>
            ask.ShowText(
                Localize.Text("str_popup_data_title"),
                Localize.Text("str_purchase_save"),
                onYes: () => Game.UISystem.OpenUI<PopupDataSave>(save => save.SetAutoSave(true)),
                yesKey: "str_yes",
                noKey: "str_cancel"
            )
        );
    }

    private void LogPurchaseStart(int itemIdx)
    {
        List<QvParameter> parameters =
        [
            new("idx", itemIdx),
            .. Analytics.Context,
            new("place", curLocation.ToString()),
        ];
        if (Seasons.SeasonalLogHelper.GetParameter_Grade() is var grade and >= 0)
            parameters.Add(new("grade", grade));
        if (Seasons.SeasonalLogHelper.GetParameter_Buff() is var buff and >= 0)
            parameters.Add(new("buff", buff));
        Analytics.Send("m_purchase_popup", parameters);
    }
}
