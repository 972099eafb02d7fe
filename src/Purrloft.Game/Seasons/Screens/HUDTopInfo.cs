using Purrloft.Hud.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Seasons.Screens;

/// <summary>
/// A row of currency counters: the running season's own currencies, and the player's gems. It follows every change
/// of what it shows until it is filled again or goes.
/// </summary>
public sealed class HUDTopInfo : Widget
{
    private readonly CompositeDisposable Disposables = [];

    /// <param name="slots">How many counters the row holds; entries beyond them are not shown.</param>
    public HUDTopInfo(int slots)
    {
        CurrencyObject = [.. Enumerable.Range(0, slots).Select(_ => new CurrencyHUDComponent())];
        // Counters side by side share the row; one alone keeps its own width at the right, as a purse does, where
        // stretched across a pop-up it reads as an empty gauge.
        this.With(
            slots == 1
                ? Row(CurrencyObject[0]).Right()
                : Row(CurrencyObject.Select(slot => slot.Grow())).Gap(Space.Small)
        );
    }

    /// <summary>The counters, in the order of the list.</summary>
    public IReadOnlyList<CurrencyHUDComponent> CurrencyObject { get; }

    public List<(CurrencyGameType Type, int Idx)> TopCurrencyIdxList { get; private set; } = [];

    public void SetCurrencyInfo(CurrencyGameType type, int idx) => SetCurrencyInfo([(type, idx)]);

    /// <summary>An empty list keeps what is shown.</summary>
    public void SetCurrencyInfo(List<(CurrencyGameType Type, int Idx)> entries)
    {
        if (entries.Count == 0)
            return;
        TopCurrencyIdxList = [.. entries];
        for (var i = 0; i < TopCurrencyIdxList.Count; i++)
        {
            var (type, idx) = TopCurrencyIdxList[i];
            if (type == CurrencyGameType.Seasonal && SeasonalTableHelper.GetSeasonalCurrencyData(idx) is { } row)
            {
                var amount = SeasonalHelper.GetHasCurrencyValue_PerMile(idx);
                SetCurrencyInfo(i, row.icon, () => AmountText(amount), false);
            }
            else if (type == CurrencyGameType.Common && idx == (int)CurrencyID.Cash)
            {
                var gems = Game.UserData.HUDCash.Value;
                SetCurrencyInfo(
                    i,
                    Config.GetCurrencyImg(CurrencyID.Cash) ?? "",
                    () => ProjectUtility.GetThousandCommaText(gems),
                    bUseShortCut: true
                );
            }
        }
        SubscribeEvents();
    }

    public void SetCurrencyInfo(int index, string iconPath, Func<string> valueText, bool bUseShortCut)
    {
        if (index < CurrencyObject.Count)
            CurrencyObject[index].Init(iconPath, valueText, bUseShortCut);
    }

    public void UpdateCurrencyValue(int index, Func<string> valueText)
    {
        if (index < CurrencyObject.Count)
            CurrencyObject[index].SetValueText(valueText);
    }

    /// <summary>Shows a seasonal currency's stock, in thousandths, wherever the row holds it.</summary>
    public void UpdateCurrencyValue(int currencyIdx, BigInteger value_PerMile)
    {
        var index = TopCurrencyIdxList.IndexOf((CurrencyGameType.Seasonal, currencyIdx));
        if (index >= 0)
            UpdateCurrencyValue(index, () => AmountText(value_PerMile));
    }

    /// <summary>Where a flying icon of that currency lands; none when the row does not show it.</summary>
    public Widget? FindCurrencyEffectEndTransform(CurrencyGameType type, int idx)
    {
        var index = TopCurrencyIdxList.IndexOf((type, idx));
        return index >= 0 && index < CurrencyObject.Count
            ? CurrencyObject[index].GetCurrencyEffectEndTransform()
            : null;
    }

    public void SubscribeEvents()
    {
        Disposables.Clear();
        for (var i = 0; i < TopCurrencyIdxList.Count; i++)
        {
            var slot = i;
            var (type, idx) = TopCurrencyIdxList[i];
            if (type == CurrencyGameType.Seasonal)
            {
                if (SeasonalHelper.SeasonalStageData?.CurrencyUpdateEventMap.GetValueOrDefault(idx) is { } changes)
                    Disposables.Add(
                        changes.Subscribe(change => UpdateCurrencyValue(change.currencyIdx, change.amount))
                    );
            }
            else if (type == CurrencyGameType.Common && idx == (int)CurrencyID.Cash)
                Disposables.Add(
                    Game.UserData.HUDCash.Subscribe(cash =>
                        UpdateCurrencyValue(slot, () => ProjectUtility.GetThousandCommaText(cash))
                    )
                );
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Disposables.Dispose();
    }

    private static string AmountText(BigInteger value_PerMile) =>
        QvUtility.CalculateMoneyToString_PerMile(value_PerMile);
}
