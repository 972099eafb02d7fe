using static Purrloft.Core.Config;

namespace Purrloft.Shop;

/// <summary>
/// A warp of time sold for gems pays about a minute of income, or of the tenants' experience, for each gem: the
/// smallest a minute, a larger one a little more. A free player earns some 190 gems a day in the later weeks; at two
/// minutes a gem, a player who spent them on warps whenever a price stood out of reach came to the last stage eleven
/// days sooner than one who kept them, and sooner than one who pays.
/// </summary>
public sealed class TimeWarpPriceRule : IContentRule
{
    /// <summary>The most seconds of income or experience that one gem may buy, in the largest warp.</summary>
    public const int MostSecondsAGem = 75;

    public void Check(ContentCheck check)
    {
        foreach (var row in check.Table<ShopGoods>().DataList.Where(IsTimeWarp))
            check.That(
                row.cost_value > 0 && row.reward_value[0] <= (long)row.cost_value * MostSecondsAGem,
                $"ShopGoods {row.idx}: {row.reward_value[0]} s for {row.cost_value} gems, more than {MostSecondsAGem} s a gem."
            );
    }

    private static bool IsTimeWarp(ShopGoodsData row) =>
        row.cost_type == (int)CurrencyID.Cash
        && row.reward_type.Length == 1
        && row.reward_value.Length == 1
        && (
            row.reward_type[0] == (int)RewardType.CompanyExp
            || row.reward_type[0] == (int)RewardType.Currency && row.reward_idx[0] == (int)CurrencyID.Money
        );
}
