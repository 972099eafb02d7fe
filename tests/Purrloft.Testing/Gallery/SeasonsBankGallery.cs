/*
 * Registers gallery pictures of the coin bank, its two info pages and the statue page. The
 * constructor only chains the steps. InTown comes first in each chain because Fill and the statue
 * flag write to SeasonalHelper.SeasonalShopData, which they take to be non-null.
 */
using Purrloft.Seasons;
using Purrloft.Seasons.Screens;

namespace Purrloft.Testing.Gallery;

/// <summary>The coin bank beside the slot machine, its two explanations, and the season's statue for sale.</summary>
public sealed class SeasonsBankGallery : GallerySet
{
    private const int SomeCoins = 130;

    public SeasonsBankGallery()
    {
        Screen<PageSeasonalCoinBank>().Do(InTown).Do(_ => Fill(SomeCoins)).Open();
        // Fill cuts int.MaxValue down to the level's max_coin_count, so the bank is exactly full
        // whatever the table says.
        Screen<PageSeasonalCoinBank>("Full").Do(InTown).Do(_ => Fill(int.MaxValue)).Open();
        Screen<PageCoinBankInfo>().Do(InTown).Open();
        Screen<PageCoinBankLvUpInfo>().Do(InTown).Open();
        Screen<PageSeasonalStatue>().Do(InTown).Open();
        Screen<PageSeasonalStatue>("Bought")
            .Do(InTown)
            .Do(_ => SeasonalHelper.SeasonalShopData!.IsStatueActive.Value = true)
            .Open();
    }

    private static void InTown(TestGame game)
    {
        game.RunSeasonNow();
        game.SawStatueOffer();
        game.EnterTown();
        game.LetNoticesPass();
        game.Root.UserData.SetRecordValue(Config.RecordKeys.SeasonalShowCoinBankLvInfo, 1);
    }

    /// <summary>Tokens in the bank, at most what its level holds.</summary>
    private static void Fill(int coins)
    {
        var shop = SeasonalHelper.SeasonalShopData!;
        var row = Tables.Get<SeasonalCoinBankInfo>().GetData(shop.CoinBankLevel)!;
        shop.CoinBankValue = Math.Min(coins, row.max_coin_count);
    }
}
