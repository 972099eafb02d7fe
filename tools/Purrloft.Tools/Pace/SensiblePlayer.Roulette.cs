using Purrloft.Events.Screens;

namespace Purrloft.Tools.Pace;

// The wheels, as their pages are played: the daily wheel's free spin and its lucky draw once its spins are in, and the
// free spin that each special event's wheel gives. The advert's and the gems' spins are left.
internal sealed partial class SensiblePlayer
{
    /// <summary>Spins the wheel paid in all, free and lucky alike.</summary>
    public int RouletteSpins { get; private set; }

    private static bool IsLuckyDrawReady =>
        Game.UserData.RouletteData.LuckydrawCount >= Game.RouletteSystem.FinalLuckyDrawCnt();

    private static bool IsFreeSpinDue =>
        Game.ContentsOpenSystem.isContentsOpen(Config.ContentsOpenType.roulette_open)
        && (Game.UserData.RouletteData.Freespin || IsLuckyDrawReady)
        && Game.CompanySystem.CheckCompanyExpRewardEnable((int)Config.RegionType.Active);

    private static bool IsSpecialFreeSpinDue =>
        IsEventOn && Events.IsSpecialOneTime && Game.UserData.SpecialDayRouletteData.Freespin;

    private static bool OpenRoulette()
    {
        if (IsFreeSpinDue)
            Screens.OpenUI<PageRoulette>();
        else if (IsSpecialFreeSpinDue)
            Screens.OpenUI<PageRouletteSpecial>();
        else
            return false;
        return true;
    }

    /// <summary>The wheel's page: its free spins, then closed; null when it is not up.</summary>
    private bool? AnswerRoulette()
    {
        if (Screens.GetUI<PageRouletteSpecial>() is { Active: true, IsShown: true } special)
            return AnswerSpecialRoulette(special);
        if (Screens.GetUI<PageRoulette>() is not { Active: true, IsShown: true } page)
            return null;
        if (page.isSpinRoulette)
            return false;
        if (Screens.GetOpenPopupLastUI() != page)
            return null;
        if (!IsFreeSpinDue)
        {
            Seconds = PersonPace.ForPopup;
            game.Escape();
            return false;
        }
        var button = page.LuckyDrawObj.Active ? page.LuckyDrawBtn : page.FreeSpinBtn;
        if (!button.Active || !TapIfReady(button))
            return false;
        RouletteSpins++;
        return true;
    }

    private bool? AnswerSpecialRoulette(PageRouletteSpecial page)
    {
        if (page.isSpinRoulette)
            return false;
        if (Screens.GetOpenPopupLastUI() != page)
            return null;
        if (!IsSpecialFreeSpinDue || !page.FreeSpinBtn.Active)
        {
            Seconds = PersonPace.ForPopup;
            game.Escape();
            return false;
        }
        if (!TapIfReady(page.FreeSpinBtn))
            return false;
        RouletteSpins++;
        return true;
    }
}
