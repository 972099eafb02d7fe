using CurrencyID = Purrloft.Core.Config.CurrencyID;

namespace Purrloft.Interface;

/// <summary>A burst of coins or gems that flies to its counter, with the amount shown where it starts.</summary>
public sealed class CurrencyEffect : IconBurst
{
    private const int MostGemsFlownAsOne = 2;
    private const float CountSize = 68;
    private const float CountDrop = 215;
    private const string UnknownCurrencyIcon = "Icon_Gift";

    public Label RewardCount { get; } = EffectText.Gain(CountSize);

    /// <param name="currencyID">The id under which its region shows the currency.</param>
    public void Set(
        int currencyID,
        BigInteger currencyCount,
        Vector2 worldStartPos,
        Vector2 worldEndPos,
        Action? onEnd,
        float delay
    )
    {
        OnEndAction = onEnd;
        var currency = (CurrencyID)currencyID;

        ShowForeignBalance(ProjectUtility.GetRegionByMoney(currencyID));

        var sprite =
            (
                currency == CurrencyID.OneTime
                    ? Game.OneTimeEventSystem.GetOnetimeCurrencyIcon()
                    : Config.GetCurrencyImg(currency, Game.CurGameType == GameType.Event)
            ) ?? UnknownCurrencyIcon;
        var icons = currency == CurrencyID.Cash && currencyCount <= MostGemsFlownAsOne ? 1 : FullBurst;
        Fly(sprite, icons, worldStartPos, worldEndPos, delay);
        ShowCount(currencyCount, delay);
    }

    /// <summary>Another region's money lands on a read-out of that region's balance.</summary>
    private void ShowForeignBalance(int region)
    {
        if (region == Game.UserData.mainData.ActiveRegion)
            return;
        ProjectUtility.GetHUDBase()?.StartMoneyEffect(region);
        OnEndAction = (() => ProjectUtility.GetHUDBase()?.EndMoneyEffect(region)) + OnEndAction;
    }

    private void ShowCount(BigInteger count, float delay)
    {
        RewardCount.Text = ProjectUtility.GetThousandCommaText(count);
        var holder = AddChild(new SceneObject(nameof(RewardCount)));
        holder.AddChild(RewardCount);

        // Below the burst, which leaves upwards; but never off the screen.
        var reach = Vector2.Max(Vector2.Zero, (Size - RewardCount.Size) / 2);
        var rest = Vector2.Clamp(Flyer.Position - new Vector2(0, CountDrop), -reach, reach);
        holder.Position = rest with { Y = Flyer.Position.Y };
        this.Sequence()
            .Delay(delay)
            .Then(holder.TweenScale(1, 0.35f).From(Vector2.Zero).Ease(Ease.OutBack))
            .With(holder.TweenPosition(rest, 0.6f).Ease(Ease.OutCubic))
            .Wait(0.6f)
            .Then(RewardCount.TweenAlpha(0, 0.3f));
    }
}
