/*
 * Handlers for the main panel that steer the running game and set progress by hand. Most take a
 * whole number from inputField through ReadInt and return with nothing changed when it does not
 * parse. Where a handler writes Player data itself, it changes the values first, then refreshes
 * the notification or screen that shows them, and saves last. The others pass the request to a
 * feature's system and do not save here. The two reset-time handlers move deadlines close to now,
 * then run the owning system's one-second update at once.
 */
using System.Globalization;
using Purrloft.Companies;
using Purrloft.Missions;
using Purrloft.Office.Screens;
using static Purrloft.Badges.GameNotificationSystem;
using static Purrloft.Core.Config;

namespace Purrloft.Cheats;

// Stages, clocks, languages and the progress of the built features.
public sealed partial class CheatWindow
{
    private const int HighestBankLevel = 18;
    private const int LastClockMinute = 60;
    private const int LastClockTime = 2399;
    private const int SecondsToReset = 10;
    /// <summary>
    /// Put into the field when SetMission rejects the input, to show the expected form. It parses
    /// as slot 1, mission 1, progress 1, so a second press submits exactly that.
    /// </summary>
    private const string MissionExample = "1.1.1";

    /// <summary>
    /// Uses the typed whole number as the time scale; a fraction such as 0.5 does not parse and
    /// leaves the speed alone.
    /// </summary>
    public void GameSpeed()
    {
        if (ReadInt(inputField, out var speed))
            Time.Scale = speed;
    }

    /// <summary>Jumps to a stage of the active region; a stage that the region does not have would spoil the save.</summary>
    public void GotoStage()
    {
        if (!ReadInt(inputField, out var stage))
            return;
        // The row must exist and belong to the active region; a stage number from another region
        // is logged and dropped before the system sees it.
        if (Tables.Get<ZoneInfo>().GetData(stage) is not { } zone || zone.region != Player.CurMode.ActiveRegion)
        {
            Log.Info($"Stage {stage} is not a stage of region {Player.CurMode.ActiveRegion}.");
            return;
        }
        Game.InGameSystem.CheatGoToGameStage(stage);
    }

    /// <summary>Raises every item of the office on show by one level, with the power that it takes or makes.</summary>
    public void AllItemLevelUp()
    {
        // Needs the upgrade popup open on an office numbered above 0; the pattern also binds that
        // number for the loop.
        if (Game.UISystem.GetUI<PopupOfficeUpgrade>() is not { Active: true, OfficeIdx: > 0 and var office } popup)
            return;

        // Regions count from 1 and the cost arrays from 0, so region 2 reads need_power[1].
        var column = Player.CurMode.ActiveRegion - 1;
        var items = Tables.Get<OfficeItemInfo>();
        // Loops over a copy, so a change to Items during a level-up cannot break the enumeration.
        foreach (var item in Stage.Offices[office].Items.ToList())
        {
            // Skips the manager's desk, and items already at their top level, which have no row
            // for the next one.
            if (item.Type == MANAGERDESK_IDX || items.GetData(item.Type, item.Level + 1) is not { } next)
                continue;

            // Only the difference between levels is booked: need_power going from 5 to 8 gives -3,
            // and get_power going from 2 to 6 gives +4. With no row for the current level this
            // stays 0 and the new get_power counts in full.
            var givenPower = 0;
            if (items.GetData(item.Type, item.Level) is { } current)
            {
                Player.SetReward(CurrencyID.Power, current.need_power[column] - next.need_power[column]);
                givenPower = current.get_power;
            }
            Player.SetReward(CurrencyID.Power, next.get_power - givenPower);
            // Comes after the power sums, which find their rows by item.Level; levelling up first
            // would make them compare the wrong pair.
            Game.CompanySystem.LevelUpItem(office, item.Type, item.Idx);
            if (next.cost_idx[column] == (int)CurrencyID.Cash && next.cost_type == 1)
                OfficeRequests.LevelUpByCashItem();
        }
        popup.Set(office);
    }

    /// <summary>Changes the language; only the game's own languages, as a save with any other does not load.</summary>
    public void ChangeLang()
    {
        // A cast from int to an enum accepts any number, so IsDefined is what keeps out undefined
        // languages.
        if (ReadInt(inputField, out var number) && Enum.IsDefined((Language)number))
            Game.SetLanguage((Language)number);
    }

    /// <summary>Sets the office clock to a time written hhmm.</summary>
    public void SetInGameTime()
    {
        if (ReadInt(inputField, out var time) && time is >= 0 and <= LastClockTime && time % 100 <= LastClockMinute)
            Game.DaySystem.CalcCheatTime(time);
    }

    public void StartTutorial()
    {
        if (!ReadInt(inputField, out var key))
            return;
        // The stored entry, keyed by the number as culture-free text, goes first, so the tutorial
        // starts without one.
        Player.Tutorial.Remove(key.ToString(CultureInfo.InvariantCulture));
        Game.TutorialSystem.StartTutorial(key, false);
    }

    /// <summary>Reads "slot.mission.progress" and puts that mission into the slot.</summary>
    public void SetMission()
    {
        if (
            ReadParts(inputField.Text, '.', count: 3) is not [var slot, var idx, var progress]
            || slot < 1
            || idx < 1
            || progress < 0
            || slot > MissionSystem.MISSION_SLOT_CNT
            || Tables.Get<MissionInfo>().GetData(slot, idx) is not { } row
        )
        {
            inputField.Text = MissionExample;
            return;
        }

        // Slots are typed from 1 but stored from 0, so "2.1.5" replaces Missions[1]. The update
        // below must follow, or it would work on the old mission.
        Stage.Missions[slot - 1] = new MissionData(slot, idx, progress);
        Game.MissionSystem.UpdateMission((MissionSystem.MissionType)row.type);
        if (Game.UISystem.GetUI<Missions.Screens.PopupMission>() is { Active: true } popup)
            popup.ShowImediately();
        Player.Save(false);
    }

    public void SetBankLevel()
    {
        if (!ReadInt(inputField, out var level))
            return;
        inputField.Text = "";
        // Affects the active region only; 25 is stored as 18. The money limit is worked out
        // afterwards, once the new level is in place.
        Player.PhoneData.MoneyBankLevel[Player.CurMode.ActiveRegion] = Math.Min(level, HighestBankLevel);
        Player.PhoneData.CalcLimitMoney(-1);
        Game.GameNotification.UpdateNotification(NotificationCategory.EnableBankLevelup);
        Player.Save(false);
    }

    public void SetDailyQuestResetTime()
    {
        // One clock reading serves both deadlines, so the daily and weekly resets fall due at the
        // same moment.
        var soon = TimeSystem.GetCurTime().AddSeconds(SecondsToReset);
        (Player.DailyQuestData.NextWeekResetTime, Player.DailyQuestData.QuestResetTime) = (soon, soon);
        Game.DailyQuestSystem.UpdateOneSeconds();
    }

    public void SetDailyQuestPoint()
    {
        if (!ReadInt(inputField, out var points))
            return;
        // The same points go to both totals: typing 50 turns 20 for the day and 120 for the week
        // into 70 and 170.
        Player.DailyQuestData.DayPoint += points;
        Player.DailyQuestData.WeekPoint += points;
        Game.GameNotification.UpdateNotification(NotificationCategory.DailyQuestReward);
        Player.Save(false);
    }

    /// <summary>Brings every investment's next change ten seconds near, and runs the tick that makes it.</summary>
    public void SetInvestResetTime()
    {
        var soon = TimeSystem.GetCurTime().AddSeconds(SecondsToReset);
        // Empty slots fail the pattern, and so does an investment whose reset time is unset (zero
        // ticks), so no deadline is given to one that had none.
        for (var slot = 0; slot < InvestSystem.MaxSlots; slot++)
            if (Game.InvestSystem.GetSelectInvestData(slot) is { NextResetTime.Ticks: > 0 } invest)
                invest.NextResetTime = soon;
        Game.InvestSystem.UpdateOneSeconds();
    }

    public void ShowOfferwall() =>
        Game.PluginSystem.OfferwallProp.ShowOfferwall(Services.QvOfferwallProp.OfferwallPlaceType.none);

    /// <summary>Writes the state of the advert slots to the log.</summary>
    public void TestAdMediationProp()
    {
        var mediation = Game.Outside.Mediation;
        Log.Info(
            $"Adverts: rewarded {(mediation.Rewarded.IsReady ? "ready" : "loading")}, "
                + $"interstitial {(mediation.Interstitial.IsReady ? "ready" : "loading")}, country {mediation.CountryCode}."
        );
    }

    public void HideAllScreens() => Game.UISystem.AllUIHide();

    public void ShowAllScreens() => Game.UISystem.AllUIShow();
}
