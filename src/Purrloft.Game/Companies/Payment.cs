using static Purrloft.Core.Config;

namespace Purrloft.Companies;

/// <summary>The balance check that every request shares, and the way to the shop when it fails.</summary>
public static class Payment
{
    public static Refusal Check(CurrencyID currency, BigInteger price, int region = (int)RegionType.Active) =>
        ProjectUtility.CheckCost((int)RewardType.Currency, (int)currency, region, price) ? Refusal.None
        : currency == CurrencyID.Cash ? Refusal.NotEnoughGems
        : Refusal.NotEnoughMoney;

    /// <summary>Tells the player when money or gems were short. Answers whether the request was refused at all.</summary>
    public static bool Explain(this Refusal refusal)
    {
        if (refusal is Refusal.NotEnoughMoney or Refusal.NotEnoughGems)
            ProjectUtility.GotoInsufficientShop(refusal == Refusal.NotEnoughGems ? CurrencyID.Cash : CurrencyID.Money);
        return refusal != Refusal.None;
    }
}
