namespace Purrloft.Player;

public sealed partial class UserDataSystem
{
    // The HUD shows these copies, which lag behind the real values until a flying reward has landed.
    public ReactiveProperty<BigInteger> HUDMoney { get; } = new();
    public ReactiveProperty<int> HUDCash { get; } = new();
    public ReactiveProperty<int> HUDPower { get; } = new();
    public ReactiveProperty<int> HUDPermission { get; } = new();

    /// <summary>Brings the HUD's copy of one currency up to date; of all of them for a negative id.</summary>
    public void SyncHUDCurrency(int currencyID = -1)
    {
        if (Covers(Config.CurrencyID.Money))
            HUDMoney.Value = CurMode.StageData.Money.Value;
        if (Covers(Config.CurrencyID.Cash))
            HUDCash.Value = Cash.Value;
        if (Covers(Config.CurrencyID.Power))
            HUDPower.Value = CurMode.StageData.Power.Value;
        if (Covers(Config.CurrencyID.Permission))
            HUDPermission.Value = Permission.Value;

        bool Covers(Config.CurrencyID currency) => currencyID < 0 || currencyID == (int)currency;
    }

    public void SyncHUDCurrency(Config.CurrencyID currency) => SyncHUDCurrency((int)currency);
}
