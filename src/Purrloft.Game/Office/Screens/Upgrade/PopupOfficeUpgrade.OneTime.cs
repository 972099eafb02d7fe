using Purrloft.Events;
using Purrloft.Hud.Screens;

namespace Purrloft.Office.Screens;

// The one-time event's currency that the upgrades bought here earn: paid at each level, flown to the HUD at the end.
public sealed partial class PopupOfficeUpgrade
{
    public OnetimeCurrencyComponent OneTimeComponent { get; } =
        new(OnetimeCurrencyComponent.OneTimeEventCurrencyType.office, withTime: false);

    /// <summary>Currency paid since the pop-up opened, which flies once it closes.</summary>
    public int SavedOneTimeCount { get; set; }

    /// <summary>Pays the event's share of an item's new level.</summary>
    public void PayOneTime(int level)
    {
        if (!OneTimeComponent.IsActive)
            return;
        var count = OneTimeComponent.GetOneTimeOfficeCount(level);
        Game.OneTimeEventSystem.AddOneTimeEventCurrency(count);
        SavedOneTimeCount += count;
        // The badge here counts them at once; only their flight to the HUD waits for the close.
        OneTimeComponent.UpdateCurrencyCount();
    }

    private void FlyOneTimeCurrency()
    {
        var (count, start) = (SavedOneTimeCount, OneTimeComponent.OneTimeCurrencyIcon.WorldPosition);
        SavedOneTimeCount = 0;
        if (count < 1 || Game.UISystem.GetUI<HUDTotal>() is not { } hud)
            return;
        Game.WaitCustomYieldInstruction(
            hud.WaitHUDAppear,
            () => OneTimeComponent.ShowOneTimeGetEffectTargetOffice(count, start, hud.GetOneTimePos())
        );
    }
}
