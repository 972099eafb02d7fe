using Purrloft.Hud.Screens;

namespace Purrloft.Office.Screens;

// Piggy-bank gems earned while the pop-up covers the HUD wait here, and fly to the bank once the HUD is back.
public sealed partial class PopupOfficeUpgrade
{
    /// <summary>Gems that went into the piggy bank while this pop-up was open.</summary>
    public int SavedPiggyCount { get; set; }

    private void FlySavedPiggyCoins()
    {
        if (SavedPiggyCount <= 0 || Game.UISystem.GetUI<HUDTotal>() is not { } hud)
            return;
        var count = SavedPiggyCount;
        SavedPiggyCount = 0;
        Game.WaitCustomYieldInstruction(
            hud.WaitHUDAppear,
            () => ProjectUtility.PiggyGetEffect(ProjectUtility.GetScreenCenterPos(), hud.GetPiggyPos(), count)
        );
    }
}
