namespace Purrloft.Seasons.Screens;

/// <summary>The coin bank on a button, as the town's display and the slot machine show it.</summary>
internal static class CoinBankReadout
{
    /// <summary>The bank's picture, filling or full, its count, and a dot and a rattle while it is full.</summary>
    public static void Show(Picture icon, Box dot, TweenScriptComponent rattle, Label count)
    {
        if (
            SeasonalHelper.SeasonalShopData is not { } shop
            || Tables.Get<SeasonalCoinBankInfo>().GetData(shop.CoinBankLevel) is not { } row
        )
            return;
        var full = shop.CoinBankValue >= row.max_coin_count;
        icon.Sprite = full ? row.img_3 : row.img_1;
        dot.Active = full;
        if (full)
            rattle.Play();
        else
            rattle.Pause();
        count.Text = ProjectUtility.GetCountOfText(shop.CoinBankValue, row.max_coin_count);
    }
}
