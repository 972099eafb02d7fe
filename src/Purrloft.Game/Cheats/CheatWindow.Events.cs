/*
 * Sets the roulette's draw count, opens the event panel, and changes the currency, level and
 * received level of the one-time event. The handlers that take a number get it from
 * ReadEventNumber and stop if there is none. They change the state first and refresh the event
 * pages afterwards, touching only pages that are open. The reset works the other way round, hiding
 * the pages before the event is opened anew.
 */
using Purrloft.Events.Screens;
using Purrloft.Hud.Screens;

namespace Purrloft.Cheats;

// The roulette's gauge, and the one-time event's progress.
public sealed partial class CheatWindow
{
    private const int FullGauge = 30;

    private static OneTimeEventData EventData => Game.UserData.OneTimeEventData;

    /// <summary>
    /// Assigned rather than added, so repeated clicks leave the same count.
    /// </summary>
    public void SetLuckyDraw() => Game.UserData.RouletteData.LuckydrawCount = FullGauge;

    /// <summary>Swaps the main panel's buttons for the event panel's, under the same field.</summary>
    public void OpenEventPanel()
    {
        // Running tweens are killed before the properties are set, or an unfinished fade could go
        // on writing over them.
        cGroup_Main.KillTweens();
        cGroup_Main.Active = false;
        cGroup_Event.KillTweens();
        // An interrupted fade may have left the group partly transparent, so being active alone
        // would not make it fully visible.
        cGroup_Event.Alpha = 1;
        cGroup_Event.Active = true;
    }

    public void SetOneTimeCurrency()
    {
        if (!ReadEventNumber(out var count))
            return;
        Game.UserData.SetReward((int)Config.RewardType.Currency, (int)Config.CurrencyID.OneTime, 0, count);
        if (Game.UISystem.IsOpenUI<PageSpecialEvent>())
            Game.UISystem.GetUI<PageSpecialEvent>()?.UpdateCurrency();
        if (Game.UISystem.IsOpenUI<PageOneTimeEvent>())
            Game.UISystem.GetUI<PageOneTimeEvent>()?.UpdateCurrency();
        // The HUD shows the count too, and is updated whether or not an event page is open.
        Game.UISystem.GetUI<HUDTotal>()?.UpdateOneTimeCurrencyCount();
    }

    public void SetOneTimeLevel()
    {
        if (!ReadEventNumber(out var level))
            return;
        // With a MaxLevel of 20, typing 25 gives 20. Experience and received level return to 0, so
        // progress starts clean at the new level.
        EventData.OneTimeLevel = Math.Clamp(level, 0, Game.OneTimeEventSystem.MaxLevel);
        (EventData.OneTimeLevelExp, EventData.OneTimeReceiveLevel) = (0, 0);
        Player.Save(false);
        ShowEventPageAgain();
    }

    public void SetOneTimeReceiveLevel()
    {
        if (!ReadEventNumber(out var level))
            return;
        // The received level stops one short of the top. MaxLevel must be at least 1, as
        // Math.Clamp throws when its maximum is below its minimum.
        level = Math.Clamp(level, 0, Game.OneTimeEventSystem.MaxLevel - 1);
        // Raises the level if needed but never lowers it, so the received level cannot pass it: at
        // level 3, typing 8 makes both 8; at level 12, the level stays 12.
        EventData.OneTimeLevel = Math.Max(EventData.OneTimeLevel, level);
        (EventData.OneTimeLevelExp, EventData.OneTimeReceiveLevel) = (0, level);
        Player.Save(false);
        ShowEventPageAgain();
    }

    public void SetOneTimeReset()
    {
        // Hidden first, so that no open page is left showing the event while its state is
        // replaced.
        HideEventPages();
        Game.RouletteSystem.ResetSpecialDayRoulette();
        Game.OneTimeEventSystem.OpenOneTimeEvent(cheatInit: true);
    }

    /// <summary>The number in the main panel's field, which is then emptied; an empty field or another text reads none.</summary>
    private bool ReadEventNumber(out int value)
    {
        // On failure the field keeps its text, and callers must return without using the value.
        if (!ReadInt(inputField, out value))
            return false;
        inputField.Text = "";
        return true;
    }

    /// <summary>
    /// Call this after the state is written, since it shows the open pages anew. It does not open a
    /// closed one.
    /// </summary>
    private static void ShowEventPageAgain()
    {
        if (Game.UISystem.IsOpenUI<PageSpecialEvent>())
            Game.UISystem.GetUI<PageSpecialEvent>()?.ShowImediately();
        if (Game.UISystem.IsOpenUI<PageOneTimeEvent>())
            Game.UISystem.GetUI<PageOneTimeEvent>()?.ShowImediately();
    }

    private static void HideEventPages()
    {
        if (Game.UISystem.IsOpenUI<PageSpecialEvent>())
            Game.UISystem.GetUI<PageSpecialEvent>()?.Hide();
        if (Game.UISystem.IsOpenUI<PageOneTimeEvent>())
            Game.UISystem.GetUI<PageOneTimeEvent>()?.Hide();
    }
}
