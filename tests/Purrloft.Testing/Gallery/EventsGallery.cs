/*
 * Lists pictures of the one-time event, the roulette and the special days, as screens and as
 * scenes of the office and the world map. Each entry starts from a save, and helpers then bring
 * the game into the state to be shown before the screen opens. The helpers build on one another:
 * HalfwayUp, AtTheTop and InASpecialWeek go through InTheEvent, FullGauge goes through SpunOften,
 * and the tree and cake days go through OnADay. They change the player's data and the tables of
 * the running game, so their order within an entry matters.
 */
using Purrloft.Events.Screens;
using Purrloft.Rewards.Screens;

namespace Purrloft.Testing.Gallery;

/// <summary>The one-time event: its greeting, its page halfway up the tower, its guide and its ends.</summary>
public sealed class EventsGallery : GallerySet
{
    public EventsGallery()
    {
        Screen<PopupOneTimeEventOpen>().From(Saves.FirstTenant).Do(InTheEvent).Open(popup => popup.SetOneTimeEvent());
        Screen<PageOneTimeEvent>().From(Saves.FirstTenant).Do(HalfwayUp).Open().After(2);
        // Taps the second info button of the fourth reward, as both indexes count from zero. The
        // two allowed texts are matched as parts of a fault, so they drop whatever fault contains
        // either of them, in this picture alone.
        Screen<PageOneTimeEvent>("RewardName")
            .From(Saves.FirstTenant)
            .Do(HalfwayUp)
            .Open()
            .After(2)
            .Then((game, page) => game.TapWhenReady(page.RewardItems[3].infoButtons[1]))
            .Allow("is covered by content/PageFrame/column/Body/Stack/screenTouch")
            .Allow("/Bubble/Label");
        Screen<PageOneTimeEvent>("Top").From(Saves.FirstTenant).Do(AtTheTop).Open().After(2);
        Screen<PageOneTimeInfo>().From(Saves.FirstTenant).Do(InTheEvent).Open();
        Screen<PageEventDim>().From(Saves.FirstTenant).Open().After(1);
        Screen<PopupOneTimeEventDone>().From(Saves.FirstTenant).Open();
        Screen<PopupOneTimeEventComplete>().From(Saves.FirstTenant).Do(AtTheTop).Open();
        Scene("OfficeInEvent").From(Saves.FirstTenant).Do(InTheEvent);
        // SpunOften goes first so that SetRoulette runs with its values in place. If there is no
        // current office, stage or roulette, the last step does nothing and the picture is still
        // taken.
        Scene("OfficeRoulette")
            .From(Saves.FirstTenant)
            .Do(SpunOften)
            .Do(game => Office.InGameOffice.Current?.Stage?.Roulette?.SetRoulette());
        Screen<PageRoulette>().From(Saves.FirstTenant).Do(SpunOften).Open();
        Screen<PageRoulette>("LuckyDraw").From(Saves.FirstTenant).Do(FullGauge).Open();
        Screen<PopupRatioInfo>().From(Saves.FirstTenant).Open(popup => popup.SetRouletRatio(isluckydraw: false));
        Screen<PageRewardLuckyDraw>().From(Saves.FirstTenant).Open(page => page.ShowRouletteReward(10, false));
        Screen<PageSpecialEvent>().From(Saves.FirstTenant).Do(InASpecialWeek).Open().After(2);
        Screen<PageRouletteSpecial>().From(Saves.FirstTenant).Do(InASpecialWeek).Open();
        Screen<PageRewardSpecial>("Tokens")
            .From(Saves.FirstTenant)
            .Do(InASpecialWeek)
            .Open(page => page.ShowSpecialDayRouletteReward(1, replaced: false))
            .After(2);
        // The free spin is taken away and the next spin's time set only after InASpecialWeek has
        // put the event in the calendar, and before the page opens.
        Screen<PageRouletteSpecial>("AdvertWait")
            .From(Saves.FirstTenant)
            .Do(InASpecialWeek)
            .Do(game =>
            {
                game.Player.SpecialDayRouletteData.Freespin = false;
                game.Root.RouletteSystem.SetSpecialDayNextSpinTime();
            })
            .Open();
        Screen<PopupRatioInfo>("Special")
            .From(Saves.FirstTenant)
            .Do(InASpecialWeek)
            .Open(popup => popup.SetRouletSpecialRatio());
        Screen<PageSpecialDayInfo>().From(Saves.FirstTenant).Open();
        Screen<PopupSpecialDayOpen>().From(Saves.FirstTenant).Do(OnTheTreeDay).Open(popup => popup.SetSpecialDay());
        Screen<PageSpecialEvent2Tree>().From(Saves.FirstTenant).Do(OnTheTreeDay).Do(SomeDecorations).Open();
        // A late game's special day, whose money reward runs to nine digits.
        Screen<PageSpecialEvent2Tree>("Late").From(Saves.Kept("auction")).Open();
        Screen<PageSpecialEvent3Cake>().From(Saves.FirstTenant).Do(OnTheCakeDay).Do(SomeDecorations).Open();
        // Loads the theme before the loading screen is shown. Unlike Dressed, it neither calls
        // UpdateSpecialTheme nor visits the office.
        Scene("LoadingTreeDay")
            .From(Saves.FirstTenant)
            .Do(OnTheTreeDay)
            .Do(game =>
            {
                game.Root.SpecialDaySystem.LoadSpecialTheme();
                game.Root.Loading.Show();
            });
        Screen<PageGuideSpecialDay2Tree>().From(Saves.FirstTenant).Do(OnTheTreeDay).Open();
        Screen<PageGuideSpecialDay2Tree>("Cake").From(Saves.FirstTenant).Do(OnTheCakeDay).Open();
        // Shares its class and its Open call with the first entry above; the calendar row set by
        // InASpecialWeek makes the difference, and the variant keeps the two names apart.
        Screen<PopupOneTimeEventOpen>("Special")
            .From(Saves.FirstTenant)
            .Do(InASpecialWeek)
            .Open(popup => popup.SetOneTimeEvent());
        Scene("OfficeSurprise")
            .From(Saves.FullStage(1))
            .Do(game => game.Hud.specialDaySurprise.Show())
            .Do(game => game.Wait(3));
        // Makes three scenes for each of the two days, six in all: day 2 gives
        // Scene-OfficeTreeDay, Scene-OfficeTreeNight and Scene-WorldmapTreeDay. The loop variables
        // are new in each round, so a step that runs much later still sees its own day.
        foreach (var (day, name) in ((int, string)[])[(2, "Tree"), (3, "Cake")])
        {
            Scene($"Office{name}Day").From(Saves.FullStage(1)).Do(game => Dressed(game, day, StageGallery.Morning));
            Scene($"Office{name}Night").From(Saves.FullStage(2)).Do(game => Dressed(game, day, Night));
            Scene($"Worldmap{name}Day")
                .From(Saves.FullStage(1))
                .Do(game => OnADay(game, day))
                .Do(game => game.OpenWorldMap())
                .Do(game => game.Wait(0.5));
        }
    }

    private const int Night = 2100;

    /// <summary>A special day entered from its button: the office wears it, at the time of day given.</summary>
    private static void Dressed(TestGame game, int day, int time)
    {
        // The theme calls take no day, so the special day has to be set up before them. The theme
        // is then loaded, applied and given a moment before the visit at the wanted time.
        OnADay(game, day);
        game.Root.SpecialDaySystem.LoadSpecialTheme();
        game.Root.SpecialDaySystem.UpdateSpecialTheme();
        game.Wait(0.2);
        StageGallery.Visit(game, time);
    }

    /// <summary>
    /// The common start of the event's pictures: unlocks it, gets its greeting over and records the
    /// first visit. Helpers that set levels or currency call this first and write their own values
    /// afterwards.
    /// </summary>
    private static void InTheEvent(TestGame game)
    {
        game.UnlockOneTimeEvent();
        game.GreetOneTimeEvent();
        game.Player.SetRecordValue(Config.RecordKeys.FirstOneTimeEvent, 1);
    }

    private static void OnTheTreeDay(TestGame game) => OnADay(game, 2);

    private static void OnTheCakeDay(TestGame game) => OnADay(game, 3);

    /// <summary>A special day runs this week, its greeting is over and its guide was read.</summary>
    private static void OnADay(TestGame game, int day)
    {
        // The dates hang on the game's clock, so the day is running whenever the game is set: on
        // 10 June it lasts from 06-08 to 06-22 at the same time of day. The invariant culture
        // keeps the separators the same on every machine.
        var now = game.Now;
        // Copies the day's row with only its start and end changed; the table must already hold a
        // row for this day.
        var row = Tables.Get<SpecialDayInfo>().Require(day) with
        {
            start_time = now.AddDays(-2).ToString("MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture),
            end_time = now.AddDays(12).ToString("MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture),
        };
        game.Tables.ReplaceRows(row);
        game.Unlock(Config.ContentsOpenType.specialday_open);
        // Init comes after the new row and the unlock, so that the system starts with both in
        // place.
        game.Root.SpecialDaySystem.Init(reset: false);
        game.GreetSpecialDay();
        game.Player.SpecialDayData.FirstGuideView = true;
        game.Player.SpecialDayData.SpecialDayIdx = day;
    }

    private static void SomeDecorations(TestGame game)
    {
        // Needs a special day set up beforehand, as the decorations' numbers are built from the
        // current index. With index 2 the player gets one of 201, two of 202, one of 204 and three
        // of 206; 203 and 205 are left out.
        var day = game.Root.SpecialDaySystem.CurIdx;
        foreach (var (n, count) in ((int, int)[])[(1, 1), (2, 2), (4, 1), (6, 3)])
            game.Player.SetReward((int)Config.RewardType.SpecialDayDeco, day * 100 + n, 0, count);
    }

    private static void SpunOften(TestGame game)
    {
        game.Unlock(Config.ContentsOpenType.roulette_open);
        (game.Player.RouletteData.Freespin, game.Player.RouletteData.LuckydrawCount) = (false, 12);
        game.Player.Cash.Value = 240;
    }

    private static void FullGauge(TestGame game)
    {
        // Must come before the count is written, because SpunOften sets it to 12 and would undo
        // the 30.
        SpunOften(game);
        game.Player.RouletteData.LuckydrawCount = 30;
    }

    /// <summary>A special event, several floors up.</summary>
    private static void InASpecialWeek(TestGame game)
    {
        var now = game.Now;
        // The event began a day ago and has six days to go. The row is in the calendar before
        // InTheEvent unlocks and greets the event.
        game.SetCalendar(TestGame.EventRow(7, now.AddDays(-1), now.AddDays(6), theme: 101));
        InTheEvent(game);
        game.Player.SetRecordValue(Config.RecordKeys.FirstSpecialDayEvent, 1);
        // Written after InTheEvent, like the values in HalfwayUp and AtTheTop. In all three the
        // level is two above the received level: 5 over 3 here, 3 over 1 and 7 over 5 there.
        var data = game.EventData;
        (data.OneTimeLevel, data.OneTimeLevelExp, data.OneTimeReceiveLevel) = (5, 20, 3);
        data.OneTimeCurrency.Value = 64;
    }

    private static void HalfwayUp(TestGame game)
    {
        InTheEvent(game);
        var data = game.EventData;
        (data.OneTimeLevel, data.OneTimeLevelExp, data.OneTimeReceiveLevel) = (3, 24, 1);
        data.OneTimeCurrency.Value = 46;
    }

    private static void AtTheTop(TestGame game)
    {
        // Only the two levels are written afterwards; experience and currency stay as the save and
        // InTheEvent leave them.
        InTheEvent(game);
        var data = game.EventData;
        (data.OneTimeLevel, data.OneTimeReceiveLevel) = (7, 5);
    }
}
