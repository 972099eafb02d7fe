/*
 * Shows an amount of money as the caption of a floating coin button; its owner sets the amount
 * through UpdateValue and receives taps through clickAction, read afresh at each tap.
 */
namespace Purrloft.Office;

/// <summary>Stored money that a tap collects.</summary>
[FloatUIPath("UI/InGame/StoreMoney")]
public sealed class InGameStoreMoney : InGameFloatingUI
{
    public LipButton GetMoneyBtn { get; } = Theme.Button(null, Tone.Gold, "Icon_Coins").Compact();

    public Action? clickAction { get; set; }

    public void UpdateValue(BigInteger money) =>
        GetMoneyBtn.Caption.Compose(() => QvUtility.CalculateMoneyToString(money));

    protected override Widget Layout() => GetMoneyBtn.OnClick(() => clickAction?.Invoke());
}
