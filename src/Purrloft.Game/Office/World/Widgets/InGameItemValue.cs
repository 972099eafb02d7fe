namespace Purrloft.Office;

/// <summary>An amount of money that sparkles as it is collected.</summary>
[FloatUIPath("UI/InGame/ItemValue")]
[FloatingDepth(2)]
public class InGameItemValue : InGameFloatingUI
{
    private readonly Picture Coin = Theme.Icon(side: IconSize.Small);

    public Label MoneyText { get; } = Theme.Bright();

    /// <summary>Shows the money, written as the player's language writes it, also after the language changes.</summary>
    public void UpdateValue(BigInteger money)
    {
        IsHide = false;
        Coin.Sprite = ProjectUtility.RegionalIcon(Config.CurrencyID.Money);
        MoneyText.Compose(() => QvUtility.CalculateMoneyToShortString(money));
    }

    public override void Hide()
    {
        base.Hide();
        Burst<FacilityEarnGoldEffect>();
    }

    /// <summary>Hides without the usual sparks.</summary>
    public virtual void ShowSpecialEff() => base.Hide();

    /// <summary>The sparks outlast the widget, so they are an effect of the world.</summary>
    protected void Burst<T>()
        where T : Effect, new() => Game.EffectSystem.MultiPlay<T>(WorldPosition);

    protected override Widget Layout()
    {
        IgnoresInput = true;
        return Row(Coin, MoneyText).Gap(Space.Tiny);
    }
}
