/*
 * Checks what a special day changes in the office, the town and the map by moving row 2 of the day
 * table to a window around the device's clock. Being greeted by a day is not enough to dress
 * anything: it has to be entered, by opening its page and closing the guide, or by writing
 * SpecialDayIdx straight into the player's data. An index of 0 means that no day is entered and
 * everyday looks apply. Tests of the day's end give it three minutes, fast-forward past them and
 * compare the same objects again.
 */
using System.Globalization;
using Purrloft.Events.Screens;
using Purrloft.Events.World;
using Purrloft.Office;
using Purrloft.WorldMap;

namespace Purrloft.Tests.Events;

/// <summary>What a special day puts up in the office, on the bus, on the staff and on the map, and takes down after.</summary>
public sealed class SpecialDayDressingTests
{
    /// <summary>
    /// Month, day and time to the minute, without a year or seconds. An end of 10:03:40 is written
    /// as 10:03, so a window can close up to a minute sooner than asked.
    /// </summary>
    private const string At = "MM-dd HH:mm";

    /// <summary>
    /// Opens the day a day ago and ends it after the given time. Without costumes the row keeps its
    /// own list. It runs as the set-up of a start, so the dates are in place before the test looks
    /// at the game.
    /// </summary>
    private static void TreeDay(TestGame game, TimeSpan left, params int[] costumes)
    {
        game.Unlock(Config.ContentsOpenType.specialday_open);
        var now = game.Host.DeviceTime.DateTime;
        var row = Tables.Get<SpecialDayInfo>().Require(2);
        game.Tables.ReplaceRows(
            row with
            {
                start_time = now.AddDays(-1).ToString(At, CultureInfo.InvariantCulture),
                end_time = now.Add(left).ToString(At, CultureInfo.InvariantCulture),
                employee = costumes.Length > 0 ? [.. costumes] : row.employee,
            }
        );
    }

    /// <summary>
    /// Looked up at each use, so it follows the office that is current at that moment, and a
    /// missing office fails the test with a clear message.
    /// </summary>
    private static InGameOfficeStage Stage => InGameOffice.Current?.Stage ?? throw new TestFailure("No office.");

    private static IEnumerable<EmployeeData> Staff(TestGame game) =>
        game.Player.CurMode.StageData.Offices.Values.SelectMany(office => office.Employees);

    [Fact]
    public void The_entered_days_tune_plays_in_the_town_too()
    {
        using var game = TestGame.Start(Saves.FirstTenant, g => TreeDay(g, TimeSpan.FromDays(3)));
        game.GreetSpecialDay();
        game.Tap(game.Hud.SpecialDayBtn);
        game.TapWhenReady(game.WaitForScreen<PageGuideSpecialDay2Tree>().CloseBtn!);
        game.RunSeasonNow();
        game.SawStatueOffer();

        game.EnterTown();

        // The town must keep the same tune that the office plays while the day is entered.
        Assert.Equal("bgm_special_tree", SoundPlayer.Instance.CurBGMKey);
    }

    [Fact]
    public void Entering_the_day_dresses_the_office_and_its_end_takes_the_dressing_down()
    {
        using var game = TestGame.Start(Saves.FirstTenant, g => TreeDay(g, TimeSpan.FromMinutes(3)));
        game.GreetSpecialDay();
        var uniformed = Staff(game).First().Idx;
        // Marks one cat as uniformed before the day is entered, because costumes are handed out on
        // entering and this cat must be passed over.
        game.Tables.SetRows(Tables.Get<EmployeeInfo>().Require(uniformed) with { company_uniform = 1 });
        // The day has greeted the player but has not been entered, so nothing may be dressed yet.
        Assert.False(Stage.IsSpecialThemeShown);

        game.Tap(game.Hud.SpecialDayBtn);
        game.TapWhenReady(game.WaitForScreen<PageGuideSpecialDay2Tree>().CloseBtn!);

        Assert.True(Stage.IsSpecialThemeShown);
        // Hidden hedges have to be searched for with includeInactive, or the very props under test
        // would be left out.
        Assert.All(
            Stage.FindAll<PropVisual>(includeInactive: true).Where(IsHedge),
            hedge => Assert.False(hedge.Active)
        );
        Assert.Equal("Bus_Event02_SE", Stage.Bus.Body.Sprite);
        Assert.Equal("bgm_special_tree", SoundPlayer.Instance.CurBGMKey);
        Assert.All(Staff(game).Where(cat => cat.Idx == uniformed), cat => Assert.Equal(0, cat.ViewIdx));
        var costumed = Staff(game).Where(cat => cat.Idx != uniformed).ToList();
        // Guards the next check, which an empty list would pass without looking at a single cat.
        Assert.NotEmpty(costumed);
        Assert.All(costumed, cat => Assert.InRange(cat.ViewIdx, 1, 4));
        // The data alone is not enough: a cat figure in the office must really wear a costume.
        Assert.Contains(
            Stage.Office.GetEmployees(InGameOffice.EveryOffice),
            cat => cat.Figure.Actor.Look.StartsWith("Char_SpecialDay_0", StringComparison.Ordinal)
        );

        // Four minutes carry the clock past the three-minute window, so the day ends during play.
        game.FastForward(240);
        game.TapWhenReady(game.WaitForScreen<PopupOneTimeEventDone>().moveBtn);
        game.Wait(3);

        Assert.False(Stage.IsSpecialThemeShown);
        Assert.All(Stage.FindAll<PropVisual>(includeInactive: true).Where(IsHedge), hedge => Assert.True(hedge.Active));
        Assert.Equal("Bus_1_SE", Stage.Bus.Body.Sprite);
        Assert.StartsWith("bgm_stage_", SoundPlayer.Instance.CurBGMKey);
        Assert.All(Staff(game), cat => Assert.Equal(0, cat.ViewIdx));
        Assert.DoesNotContain(
            Stage.Office.GetEmployees(InGameOffice.EveryOffice),
            cat => cat.Figure.Actor.Look.StartsWith("Char_SpecialDay_", StringComparison.Ordinal)
        );

        static bool IsHedge(PropVisual prop) => prop.Name is "Bush_Flowers" or "Street_SnowBush";
    }

    [Fact]
    public void A_cat_at_home_when_the_day_ends_comes_back_in_its_own_clothes()
    {
        using var game = TestGame.Start(Saves.FirstTenant, g => TreeDay(g, TimeSpan.FromMinutes(3)));
        game.GreetSpecialDay();
        game.Tap(game.Hud.SpecialDayBtn);
        game.TapWhenReady(game.WaitForScreen<PageGuideSpecialDay2Tree>().CloseBtn!);
        // The list is fixed now, so that the same cats can be checked after they have gone home
        // and come back.
        var cats = Stage.Office.GetEmployees(InGameOffice.EveryOffice).ToList();
        Assert.Contains(cats, cat => cat.Figure.Actor.Look.StartsWith("Char_SpecialDay_", StringComparison.Ordinal));

        // The cats leave before the day ends, so the undressing happens while they are away from
        // their desks.
        Stage.Office.ReturnAllEmployee();
        game.FastForward(240);
        game.TapWhenReady(game.WaitForScreen<PopupOneTimeEventDone>().moveBtn);
        game.Wait(3);
        // No wait follows, so this call must have every cat back at its desk by the time it
        // returns.
        Stage.DirectInit();

        Assert.All(cats, cat => Assert.True(cat.IsAtDesk));
        Assert.DoesNotContain(
            cats,
            cat => cat.Figure.Actor.Look.StartsWith("Char_SpecialDay_", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void The_decorations_light_up_late_in_the_evening_only_and_a_second_dressing_replaces_the_first()
    {
        using var game = TestGame.Start(Saves.FirstTenant, g => TreeDay(g, TimeSpan.FromDays(3)));
        game.GreetSpecialDay();
        // Enters the day directly in the data, without its page. The theme is loaded next and only
        // then put on the stage.
        game.Player.SpecialDayData.SpecialDayIdx = 2;
        game.Root.SpecialDaySystem.LoadSpecialTheme();
        game.Root.SpecialDaySystem.UpdateStageTheme();
        // The repeat is deliberate: the single decor and single backdrop found below show that it
        // replaced the first dressing instead of adding to it.
        game.Root.SpecialDaySystem.UpdateStageTheme();
        game.Wait(0.2);

        var decor = Assert.Single(Stage.FindAll<SpecialDayDecor>());
        Assert.Single(Stage.FindAll<SpecialDayBackdrop>());
        Assert.All(
            decor.FindAll<SpriteVisual>(includeInactive: true),
            sprite => Assert.EndsWith("_2", sprite.Sprite, StringComparison.Ordinal)
        );
        var lamp = decor.Tree(includeInactive: true).Single(node => node.Name == SpecialDayDecor.LampLight);
        // Times are hours and minutes written as one number, so 130 is half past one at night. By
        // then the lamps are dark again after being lit at 21:00 and 23:10.
        foreach (var (time, lit) in ((int, bool)[])[(1030, false), (2100, true), (2310, true), (130, false)])
        {
            game.Root.DaySystem.CalcCheatTime(time);
            game.Wait(0.5);
            Assert.True(lit == lamp.Active, $"At {time:D4} the lamps should be {(lit ? "lit" : "dark")}.");
        }
    }

    /// <summary>
    /// The closing number is swapped for the day's, after a "(Clone)" ending has been dropped:
    /// Garland_3(Clone) on day 12 gives Garland_12. A name without a closing number gives null.
    /// </summary>
    [Theory]
    [InlineData("SpecialDay_Arch_1", 2, "SpecialDay_Arch_2")]
    [InlineData("Garland_3(Clone)", 12, "Garland_12")]
    [InlineData("LampLight", 2, null)]
    [InlineData("Bus_Top", 3, null)]
    public void A_decoration_takes_the_day_s_sprite_only_when_its_name_ends_in_a_number(
        string sprite,
        int day,
        string? themed
    ) => Assert.Equal(themed, SpecialDayDecor.ThemedName(sprite, day));

    /// <summary>
    /// Only the two ends of the list count: 3, 9, 4 draws from 3 to 4 and never gives the 9 in the
    /// middle. A single entry is both ends at once.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 9, 4 }, new[] { 3, 4 })]
    [InlineData(new[] { 5 }, new[] { 5 })]
    [InlineData(new[] { 0 }, new[] { 0 })]
    public void A_costume_is_drawn_from_the_first_to_the_last_listed(int[] listed, int[] drawn)
    {
        using var game = TestGame.Start(Saves.FirstTenant, g => TreeDay(g, TimeSpan.FromDays(3), listed));
        var days = game.Root.SpecialDaySystem;
        days.LoadSpecialTheme();

        // Sixty draws make it all but certain that both of two evenly drawn values turn up.
        // Sorting makes the result comparable with the expected list.
        var looks = Enumerable.Range(0, 60).Select(_ => days.GetSpecialEmployeeViewIdx()).Distinct().Order();

        Assert.Equal(drawn, looks);
    }

    [Fact]
    public void The_map_wears_the_entered_day_and_the_everyday_scenery_comes_back_after()
    {
        using var game = TestGame.Start(Saves.FullStage(1), g => TreeDay(g, TimeSpan.FromDays(3)));
        game.GreetSpecialDay();
        game.Player.SpecialDayData.SpecialDayIdx = 2;
        game.OpenWorldMap();
        game.Wait(0.2);

        var region = game.Map;
        Assert.Contains(region.Children, child => child is { Name: "BG_WorldMap_SpecialDay_01_2", Active: true });
        Assert.Contains(region.Children, child => child is { Name: "MapScenery", Active: false });

        game.Player.SpecialDayData.SpecialDayIdx = 0;
        // The map is told to look again, since the index was changed behind its back. The day's
        // background must then be gone from the children, while the everyday scenery was only
        // switched off and is switched on again.
        region.UpdateSpecialTheme();

        Assert.DoesNotContain(region.Children, child => child.Name.StartsWith("BG_WorldMap_SpecialDay_"));
        Assert.Contains(region.Children, child => child is { Name: "MapScenery", Active: true });
    }

    [Fact]
    public void The_surprise_drifts_across_the_office_until_it_is_put_away()
    {
        using var game = TestGame.Start(Saves.FullStage(1));
        var surprise = game.Hud.specialDaySurprise;

        surprise.Show();
        game.Wait(1);
        var first = surprise.Anchors!.Value.Offset.X;
        game.Wait(2);

        Assert.True(surprise.Active);
        Assert.NotEqual(first, surprise.Anchors!.Value.Offset.X);

        surprise.Hide();
        // Hiding may take a moment to play out, so Active is read a second later.
        game.Wait(1);
        Assert.False(surprise.Active);
    }
}
