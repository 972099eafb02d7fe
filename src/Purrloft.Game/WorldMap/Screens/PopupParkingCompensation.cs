using System.Globalization;
using static Purrloft.Core.Config;

namespace Purrloft.WorldMap.Screens;

/// <summary>
/// Pays back, once, the full price of the cars and parking towers that are no longer sold. Their rich points are
/// already gone: the stage counts its points afresh from the cars that are left when it starts.
/// </summary>
[UIPath("UI/Popup/PopupParkingCompensation")]
public sealed class PopupParkingCompensation : UIBase
{
    private readonly IconText CompensationMoneyText = Theme.Amount();
    private bool isPaid;

    public BigInteger CompensationValue { get; private set; }

    public LipButton GetBtn { get; } = Theme.Button("str_get", Tone.Green);

    /// <summary>Whether anything is owed.</summary>
    public static bool IsOwed => Prefs.GetString(CarRemoveKeys) != "" || Prefs.GetString(ParkingRemoveKeys) != "";

    protected override Widget Layout() =>
        Theme.Popup(
            "str_popup_parking_title",
            Theme.Rays(Theme.Icon("Icon_Car", IconSize.Huge)),
            Theme.Body("str_popup_parking_desc"),
            CompensationMoneyText.Hug(),
            GetBtn.OnClick(Hide)
        );

    protected override void OnShowBefore()
    {
        isPaid = false;
        var cars = Listed(CarRemoveKeys).Select(car => Tables.Get<CarInfo>().GetData(car)?.cost_value ?? 0);
        var towers = Listed(ParkingRemoveKeys)
            .Select(tower => Tables.Get<ParkingTower>().GetData(tower)?.cost_value ?? 0);
        CompensationValue = cars.Concat(towers.Select(value => (BigInteger)value))
            .Aggregate(BigInteger.Zero, BigInteger.Add);
        CompensationMoneyText.Sprite = ProjectUtility.GetRewardIconImg(
            (int)RewardType.Currency,
            (int)CurrencyID.Money,
            (int)RegionType.Active
        );
        CompensationMoneyText.Text = ProjectUtility.GetThousandCommaText(CompensationValue);
        base.OnShowBefore();
    }

    public override void Hide()
    {
        base.Hide();
        if (isPaid)
            return;
        isPaid = true;

        // The lists go first, so that nothing can pay them twice; preferences are written as they change.
        Prefs.Delete(CarRemoveKeys);
        Prefs.Delete(ParkingRemoveKeys);
        Game.UserData.SetReward(
            (int)RewardType.Currency,
            (int)CurrencyID.Money,
            (int)RegionType.Active,
            CompensationValue,
            hudRefresh: false,
            limitignore: true
        );
        ProjectUtility.PlayGoodsEffect(
            CompensationMoneyText.WorldPosition,
            (int)RewardType.Currency,
            (int)CurrencyID.Money,
            (int)RegionType.Active,
            CompensationValue,
            onEnd: () => Game.UserData.SyncHUDCurrency((int)CurrencyID.Money)
        );
        // At once: the lists that owed the payment are gone from the preferences already.
        Game.UserData.Save(true);
    }

    /// <summary>The indexes stored under a preference, up to the first that is empty or not a number.</summary>
    private static IEnumerable<int> Listed(string preference) =>
        Prefs
            .GetString(preference)
            .Split(';')
            .Select(entry =>
                int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out var idx) ? idx : -1
            )
            .TakeWhile(idx => idx >= 0);
}
