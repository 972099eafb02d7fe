/*
 * Drives the office popup as a player would: opening a room, choosing an item, buying it, and
 * reading the tenant, mood, power and level displays that follow. TapOffice opens it by a tap in
 * the world and Open by a direct call; both end in Shown, which waits until the popup can be read.
 * Item reaches the furniture in the scene, so a test can compare the popup with the preview, the
 * arrow and the camera. Many tests write straight to the live values of the stage, tenant or
 * player and then wait a few frames, since the display follows a change with a delay. Expected
 * figures come from the tables where they can, and are written out by hand where the wording
 * itself is under test.
 */
using System.Globalization;
using Purrloft.Companies;
using Purrloft.Companies.Screens;
using Purrloft.Interface;
using Purrloft.Office;
using Purrloft.Office.Screens;
using Purrloft.Testing.Gallery;
using static Purrloft.Core.Config;

namespace Purrloft.Tests.Office;

public sealed class OfficePopupTests
{
    /// <summary>
    /// Bookshelf, CeoDesk and Aquarium are item types, while PowerRoom and CeoRoom are office
    /// numbers. Both kinds are passed as plain integers, so the compiler will not notice if they
    /// are swapped.
    /// </summary>
    private const int Bookshelf = 102;
    private const int PowerRoom = 600;
    private const int CeoRoom = 500;
    private const int CeoDesk = 501;
    private const int Aquarium = 503;
    /// <summary>
    /// Time given to the camera to finish its move before a test looks at screen positions or taps
    /// something in the world.
    /// </summary>
    private const double CameraSeconds = 2.5;

    /// <summary>
    /// Read anew on each use, so it follows the scene that is current instead of holding on to one
    /// from an earlier game.
    /// </summary>
    private static InGameOffice Scene => InGameOffice.Current!;

    [Fact]
    public void A_selected_desk_is_pointed_at_and_buying_it_takes_money_and_power()
    {
        using var game = TestGame.Start(Saves.EmptyOffice);
        var popup = TapOffice(game);
        var desk = Item(1, DESK_IDX, 2);
        Assert.False(game.CanTap(popup.CompanyInfoRoot.ExpInfoBtn));

        game.TapWhenReady(popup.GetScrollItem(2)!);
        game.Wait(CameraSeconds);
        // Selecting the second desk must also take the preview off the first, so both are compared
        // together.
        Assert.Equal((false, true), (Item(1, DESK_IDX, 1).IsPreviewed, desk.IsPreviewed));
        Assert.True(Scene.Stage!.Arrow!.Active);
        AssertInViewAbove(popup, desk);

        var offer = new ItemOffer(1, DESK_IDX, 2);
        // What should be left is worked out before the tap, because the purchase changes both
        // balances.
        var (moneyLeft, powerLeft) = (game.Money - offer.Price, game.Stage.Power.Value - offer.PowerNeeded);
        game.Tap(popup.PurchaseBtn);

        Assert.Equal((moneyLeft, powerLeft), (game.Money, game.Stage.Power.Value));
        Assert.Equal((1, false), (desk.Data.Level, desk.IsPreviewed));
        // The desk gives a tenant somewhere to sit, so the company list can now be opened.
        Assert.True(game.CanTap(popup.CompanyListBtn));
    }

    [Fact]
    public void Required_items_end_the_warning_and_lift_moods_and_the_bubble_levels_up()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var popup = TapOffice(game);
        // Kept from before the shelf is bought, as the last mood check compares against it.
        var moodBefore = game.Stage.Offices[1].Employees[0].MoodStatus.Value;
        game.TapWhenReady(popup.MoodTab);
        game.Wait(0.5);
        Assert.True(popup.WarnsOfMissingItems);
        Assert.Contains("30%", game.Root.UISystem.GetUI<PopupToastmessage>()!.Notice);

        // A tap on the furniture still to go takes the player to it on the first tab.
        game.TapWhenReady(popup.MoodRoot.Requirements.First(cell => cell.Item.NeedText.Active));
        game.Wait(0.5);
        Assert.False(popup.MoodRoot.Active);
        Assert.Equal(Bookshelf, popup.selectItemType);
        game.Tap(popup.PurchaseBtn);
        game.Wait(0.5);
        Assert.False(popup.WarnsOfMissingItems);
        Assert.True(game.Stage.Offices[1].Employees[0].MoodStatus.Value > moodBefore);

        game.TapWhenReady(popup.CloseBtn!);
        var level = game.Player.Level.Value;
        // The popup is closed first because the level-up is taken from the room's bubble in the
        // world. The wait then lets the camera settle, so that the tap lands on the bubble.
        game.ReadyForLevelUp();
        game.Wait(CameraSeconds);
        game.TapWhenReady(Scene.Stage!.GetOfficeRoom(1)!.roomUI!.Btn);
        Assert.Equal((1, level + 1), (game.Tenant().Level, game.Player.Level.Value));
    }

    [Fact]
    public void A_full_gauge_says_that_the_level_up_waits_on_the_room_s_star()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var popup = TapOffice(game);

        game.ReadyForLevelUp();
        game.Wait(0.5);

        var gauge = popup.CompanyInfoRoot.LevelProgress;
        Assert.Equal(Localize.Text("str_popup_company_levelup_ready"), gauge.Caption.Text);
        Assert.Equal(Tone.Gold, gauge.Tone);
    }

    /// <summary>The card shows the level a purchase buys, under the name of that level's look.</summary>
    [Fact]
    public void The_card_names_the_shelf_after_the_look_of_the_level_it_shows()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var popup = TapOffice(game);
        var shelf = Item(1, Bookshelf, 1).Data.LevelProperty;
        // Gives the player plenty to spend while staying one below the limit that the phone sets
        // on money.
        game.Stage.Money.Value = game.Player.PhoneData.LimitMoney - 1;
        var row = popup.FindAll<ItemOfficeItem>().First(cell => cell.ItemType == Bookshelf);

        // At level 2 a purchase buys level 3, so the card reads Lv.3. Once bought, the shelf is at
        // 3 and the card moves on to Lv.4, where the name changes too.
        shelf.Value = 2;
        game.TapWhenReady(row);
        Assert.Equal(("Cardboard shelf", "Lv.3"), CardOf(popup));
        game.Tap(popup.PurchaseBtn);
        game.Wait(0.5);
        Assert.Equal((3, ("Bookshelf", "Lv.4")), (shelf.Value, CardOf(popup)));

        // At level 10 the card shows Lv.10 and not Lv.11, since there is no further level to buy.
        shelf.Value = 10;
        game.TapWhenReady(row);
        Assert.Equal(("Gilded bookcase", "Lv.10"), CardOf(popup));
        // The popup is fetched again after the switch of language, so the name is read from the
        // one then on screen.
        game.Root.SetLanguage(Language.ko);
        game.WaitFrames(2);
        Assert.Equal("금장 책장", CardOf(game.WaitForScreen<PopupOfficeUpgrade>()).Name);
    }

    [Fact]
    public void Every_name_and_description_of_every_level_fits_the_card_in_every_language()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var popup = TapOffice(game);
        var labels = popup.Detail.FindAll<Label>();
        // The two labels are found by the start of their text keys, then given other keys in the
        // loop. This tests every text in the real card without raising any item's level.
        var (name, desc) = (Showing("str_item_name_"), Showing("str_item_desc_"));
        // Pairs each level's name with the description at the same position in the row, and drops
        // repeated pairs so that levels sharing a look are laid out once.
        var shown = Tables
            .Get<OfficeItemInfo>()
            .Rows.Cast<OfficeItemInfoData>()
            .SelectMany(row => row.name.Zip(row.desc))
            .Distinct()
            .ToList();

        var faults = new List<string>();
        foreach (var language in Enum.GetValues<Language>())
        {
            game.Root.SetLanguage(language);
            foreach (var (nameKey, descKey) in shown)
            {
                (name.Key, desc.Key) = (nameKey, descKey);
                // The new keys need a frame to be laid out before the check measures them.
                game.WaitFrames(1);
                // Faults are gathered rather than asserted one by one, so a failing run lists
                // every text that does not fit, with its language and key.
                faults.AddRange(
                    new LayoutCheck(game, popup).AllFaults().Select(fault => $"{language} {nameKey}: {fault}")
                );
            }
        }
        Assert.Empty(faults);

        // Single throws if no label or more than one has the prefix, so a change to the card's
        // labels fails here and not with a misleading layout result. Labels without a key are
        // passed over.
        Label Showing(string prefix) =>
            labels.Single(label => label.Key?.StartsWith(prefix, StringComparison.Ordinal) == true);
    }

    [Fact]
    public void The_tenant_card_follows_a_contract_signed_from_it()
    {
        using var game = TestGame.Start(Saves.EmptyOffice);
        var popup = Open(game, 1);
        Assert.False(game.CanTap(popup.CompanyListBtn) || game.CanTap(popup.CompanyInfoRoot.ExpInfoBtn));
        // An office without a desk offers no company list, so the first desk has to be bought
        // before a contract can be signed.
        game.Tap(popup.PurchaseBtn);

        game.TapWhenReady(popup.CompanyListBtn);
        game.TapWhenReady(game.WaitForScreen<PopupCompanyList>().Cells.First().ContractsBtn);
        game.TapWhenReady(game.WaitForScreen<PopupCompanyInfo>().ContractBtn);
        // Leaves time for the signing to play out and the tenant to be in place before HasTenant
        // is read.
        game.Wait(seconds: 5);

        Assert.True(game.Stage.Offices[1].HasTenant);
        game.TapWhenReady(popup.CompanyInfoRoot.ExpInfoBtn);
        var guide = game.WaitForScreen<PopupOfficeExpGuideInfo>();
        Assert.Contains($"{game.Tenant().IncreaseExp.Value}/s", guide.TotalExpPerSecondText.Text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void The_shares_of_a_tenants_experience_add_up_to_the_offices_figure(int streak)
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        if (streak > 0)
        {
            game.Stage.Offices[1].Employees[0].CriticalExpValue.Value = streak;
            // The streak is written directly to the employee, so the tenant's total must be worked
            // out again before the popup shows it.
            game.Tenant().UpdateExp();
        }
        var popup = Open(game, 1);

        game.TapWhenReady(popup.CompanyInfoRoot.ExpInfoBtn);
        var guide = game.WaitForScreen<PopupOfficeExpGuideInfo>();

        var shares = guide
            .MoodUIs.FindAll<Label>()
            .Select(label => label.Text)
            .Where(text => text.EndsWith("/s", StringComparison.Ordinal))
            .Sum(text => int.Parse(text[..^2], NumberStyles.AllowThousands, CultureInfo.InvariantCulture));
        Assert.Equal(game.Tenant().IncreaseExp.Value, shares);
    }

    [Fact]
    public void The_ornaments_share_counts_those_that_raise_experience_and_skips_one_the_tables_lack()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        const int RaisesExperience = 3;
        const int Unknown = 99_999;
        game.Player.CurMode.BuffObjects.Add(new BuffObjectData(RaisesExperience, 1));
        // An id without a table row must add nothing and must not stop the guide from opening, so
        // the expected share is the known ornament's value alone.
        game.Player.CurMode.BuffObjects.Add(new BuffObjectData(Unknown, 1));
        var popup = Open(game, 1);

        game.TapWhenReady(popup.CompanyInfoRoot.ExpInfoBtn);
        var guide = game.WaitForScreen<PopupOfficeExpGuideInfo>();

        var share = Tables.Get<OfficeAbilityItemInfo>().Require(RaisesExperience).ability_value;
        Assert.Contains($"+{share}/s", guide.TotalExpPerSecondText.Text);
    }

    /// <summary>The gauge's colour weighs the rate against a delighted cat at every desk; the rate names its bonus.</summary>
    [Fact]
    public void The_tenant_gauge_colours_the_rate_against_the_desks_and_greys_while_no_one_can_work()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var popup = Open(game, 1);
        var gauge = popup.CompanyInfoRoot.LevelProgress;
        var room = game.Stage.Offices[1];
        var best = game.Tables.GetTable<MoodInfo>().Require((int)EmployeeMoodSystem.Mood.VeryGood).increase_value;
        var ideal = room.DeskCount * best;
        // With a small ideal the limits would round to the same whole rate and the cases could not
        // be told apart.
        Assert.True(ideal >= 10, "the shares below need room to differ");

        var limits = game.Root.CompanySystem;
        // Gives the largest whole rate that is still strictly under the percentage of the ideal.
        // With an ideal of 10, 30 percent is 3 and gives 2, while 25 percent is 2.5, rounds up to
        // 3 and also gives 2.
        int Below(float percent) => (int)Math.Ceiling(percent * ideal / 100) - 1;
        var cases = new (int Rate, Tone Tone)[]
        {
            (Below(limits.company_exp_gauge_color_rate_red), Tone.Coral),
            (Below(limits.company_exp_gauge_color_rate_yellow), Tone.Gold),
            (Below(limits.company_exp_gauge_color_rate_green), Tone.Green),
            (Below(limits.company_exp_gauge_color_rate_green) + 1, Tone.Sky),
        };
        foreach (var (rate, tone) in cases)
        {
            game.Tenant().IncreaseExp.Value = rate;
            game.WaitFrames(2);
            // The caption has two parts around a middle dot, and the rate is the second.
            Assert.Equal((tone, $"{rate}/s"), (gauge.Tone, gauge.Caption.Text.Split(" · ")[1]));
        }

        // An ornament that speeds up tenants adds to the rate that is read, not to the gauge's colour.
        const int RaisesExperience = 3;
        game.Player.CurMode.BuffObjects.Add(new BuffObjectData(RaisesExperience, 1));
        // An ornament added straight to the list counts towards the rate after the abilities are
        // worked out again.
        game.Root.AbilitySystem.UpdateAbility();
        game.Tenant().IncreaseExp.Value = 12;
        game.WaitFrames(2);
        var bonus = game.Tables.GetTable<OfficeAbilityItemInfo>().Require(RaisesExperience).ability_value;
        // The caption gives the sum and then its parts: with a bonus of 5 it would end in
        // "17(12+5)/s".
        Assert.EndsWith($"{12 + bonus}(12+{bonus})/s", gauge.Caption.Text);

        room.inMaintenance.Value = true;
        game.WaitFrames(2);
        Assert.Equal(Tone.Grey, gauge.Tone);
        Assert.EndsWith(Localize.Text("str_popup_company_maintenance"), gauge.Caption.Text);

        game.StartAgainAtHour(23);
        // The gauge is taken from a newly opened popup, because the one held before belongs to the
        // session that ended with the restart.
        gauge = Open(game, 1).CompanyInfoRoot.LevelProgress;
        Assert.Equal(Tone.Grey, gauge.Tone);
        Assert.EndsWith(Localize.Text("str_popup_company_getoff"), gauge.Caption.Text);
    }

    [Fact]
    public void The_arrows_step_through_open_offices_and_leave_no_preview_behind()
    {
        using var game = TestGame.Start(Saves.EmptyOffice);
        // Office 3 is opened so that the right arrow has somewhere to go; it moves from 1 straight
        // to 3.
        game.Root.CompanySystem.OpenCompany(3);
        var popup = Open(game, 1);
        Assert.False(game.CanTap(popup.moveLeftBtn));

        game.Tap(popup.moveRightBtn);
        Assert.Equal(3, popup.OfficeIdx);
        Assert.Equal((false, true), (Item(1, DESK_IDX, 1).IsPreviewed, Item(3, DESK_IDX, 1).IsPreviewed));

        // Closing must clear the preview on the office last stepped to, not just on the one first
        // opened.
        game.Escape();
        Assert.False(Item(3, DESK_IDX, 1).IsPreviewed);
    }

    [Fact]
    public void A_mood_row_follows_its_cat_down_and_up_again()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Furnish(1, Bookshelf, 1, 1);
        var popup = Open(game, 1);
        game.Tap(popup.MoodTab);
        var row = popup.FindAll<ItemEmployeeMood>().First();
        // The icon at the usual mood is kept, so the test can show that it changes with the drop
        // and comes back with the recovery.
        var usualIcon = row.MoodIcon.Sprite;
        var cat = game.Stage.Offices[1].Employees[0];

        cat.MoodStatus.Value = cat.OriginMood - 1;
        game.WaitFrames(2);
        Assert.NotEqual(usualIcon, row.MoodIcon.Sprite);
        Assert.True(row.Debuffs[0].Active);

        cat.MoodStatus.Value = cat.OriginMood;
        game.WaitFrames(2);
        Assert.Equal((usualIcon, false), (row.MoodIcon.Sprite, row.Debuffs[0].Active));
    }

    [Fact]
    public void The_power_dial_reads_the_whole_percent_and_points_at_the_exact_load()
    {
        using var game = TestGame.Start(Saves.EmptyOffice);
        var gauge = new PowerGauge();

        gauge.Show(left: 1, total: 3);

        // With 1 left of 3 the load is two thirds, 66.67 percent. The text cuts it to 66, while
        // Load keeps the exact fraction for the needle.
        Assert.Equal("66%", gauge.FindAll<Label>().Single(label => label.Text.EndsWith('%')).Text);
        Assert.Equal(2f / 3, gauge.Load, 4);
    }

    /// <summary>
    /// The arguments are the power left and the total, so 8 of 10 is a load of 20 percent. That
    /// still lights band 0 and 30 percent lights band 1, so a band includes its upper edge; 80
    /// percent is band 3 and 90 is band 4, where the leak shows. A load of 1 in 1001 is 0 whole
    /// percent and, like no load, lights none, which is given as -1.
    /// </summary>
    [Theory]
    [InlineData(10, 10, -1, false)]
    [InlineData(1000, 1001, -1, false)]
    [InlineData(8, 10, 0, false)]
    [InlineData(7, 10, 1, false)]
    [InlineData(2, 10, 3, false)]
    [InlineData(1, 10, 4, true)]
    [InlineData(0, 10, 4, true)]
    public void Each_fifth_of_the_load_lights_its_band_and_nothing_in_use_lights_none(
        int left,
        int total,
        int band,
        bool leaks
    )
    {
        using var game = TestGame.Start(Saves.EmptyOffice);
        var gauge = new PowerGauge();

        gauge.Show(left, total);

        Assert.Equal((band, leaks), (gauge.LitBand, gauge.LeakPowerObj.Active));
    }

    [Fact]
    public void The_power_needle_stands_at_the_load_on_opening_and_swings_to_a_change()
    {
        using var game = TestGame.Start(Saves.EmptyOffice);
        game.Stage.Power.Value = 10;
        var popup = Open(game, PowerRoom);
        game.WaitFrames(2);
        var gauge = popup.PowerInfoRoot;
        Assert.InRange(gauge.Load, 0.1f, 0.9f);
        // On opening the needle must already be at the load, without a swing up from zero.
        Assert.Equal(gauge.Load, gauge.Needle, 4);

        game.Stage.Power.Value = 0;
        game.WaitFrames(3);
        // Load jumps to the new value at once, while the needle is still on its way after three
        // frames and arrives within the next second and a half.
        Assert.Equal(1, gauge.Load, 4);
        Assert.InRange(gauge.Needle, 0, 0.999f);
        game.Wait(1.5);
        Assert.Equal(1, gauge.Needle, 4);
    }

    [Fact]
    public void Without_power_the_buy_button_gives_way_to_a_trip_to_the_power_room()
    {
        using var game = TestGame.Start(Saves.EmptyOffice);
        var popup = Open(game, 1);
        // Power is drained after the popup is open, so the button has to change on the item
        // already shown.
        game.Stage.Power.Value = 0;

        game.TapWhenReady(popup.Detail.GotoPowerRoomBtn);
        // The trip reuses the same popup with another office number, so the wait is for both the
        // new number and the popup being shown again.
        game.WaitUntil(() => popup is { OfficeIdx: PowerRoom, IsShown: true });
        Assert.True(popup.PowerInfoRoot.LeakPowerObj.Active);

        game.Tap(popup.PurchaseBtn);
        Assert.True(game.Stage.Power.Value > 0);
    }

    [Fact]
    public void A_second_level_waits_for_the_player_level()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var popup = Open(game, 1);
        Assert.False(game.CanTap(popup.PurchaseBtn));

        // Sets the level to exactly the required one, which shows that reaching it is enough.
        game.Player.Level.Value = game.Root.CompanySystem.officeitem_lv2_require_player_lv;
        game.WaitFrames(2);

        Assert.True(game.CanTap(popup.PurchaseBtn));
    }

    [Fact]
    public void A_guide_selects_the_first_item_below_its_level_and_ends_with_the_purchase()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var popup = Open(game, 1);

        popup.SetGuide(DESK_IDX, 1);
        game.WaitFrames(2);
        // The guide asks for desks at level 1 and passes over those that already have it, so the
        // third is the first it stops at.
        Assert.Equal((3, true), (popup.selectItem, popup.GetScrollItem(3)!.GuideArrow.Active));

        game.Tap(popup.PurchaseBtn);
        Assert.False(popup.GetScrollItem(3)!.GuideArrow.Active);
    }

    [Fact]
    public void The_world_answers_taps_again_within_a_second_of_closing_a_room()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var popup = TapOffice(game);
        game.Escape();
        game.WaitUntil(() => !popup.Active);

        // Allows the promised second and a little over. The tap that follows goes through the
        // world, so it would miss if the camera were still focusing, and it must bring back the
        // same popup object.
        game.Wait(1.1);

        Assert.False(Scene.IngameCamera.focusing);
        Assert.Same(popup, TapOffice(game));
    }

    [Fact]
    public void Every_item_of_every_room_comes_into_view_above_the_sheet_and_an_engineer_leaves_the_camera_be()
    {
        using var game = TestGame.Start(Saves.FullStage(6));
        var engineers = 0;
        foreach (var room in game.Stage.Rooms())
        {
            var popup = Open(game, room.office);
            // Shortens the camera move so that the 0.15 second wait after each tap covers it; at
            // full length this walk through every item would be slow.
            Scene.IngameCamera.focusMoveDuration = 0.05f;
            // The rows are copied into a list first, so taps that refresh the popup cannot disturb
            // the loop.
            foreach (var row in popup.FindAll<ItemOfficeItem>().ToList())
            {
                var before = Scene.MainCamera.Position;
                game.Tap(row);
                game.Wait(0.15);
                if (row.ItemType != ENGINEER_ITEM_IDX)
                {
                    AssertInViewAbove(popup, Item(room.office, row.ItemType, row.ItemIdx));
                    continue;
                }
                engineers++;
                // An engineer's row has no piece of furniture to look at, so the camera must stay
                // exactly where it was and no arrow may show.
                Assert.Equal(before, Scene.MainCamera.Position);
                Assert.False(Scene.Stage!.Arrow is { Active: true });
            }
        }
        // Makes sure that the engineer branch ran at all; without it the test could pass with
        // nothing checked there.
        Assert.NotEqual(0, engineers);
    }

    /// <summary>A level bought with gems brings player levels besides the room's experience, and says both.</summary>
    [Theory]
    [InlineData(CeoRoom, Aquarium, "+10 XP", "+1 Lv.")]
    [InlineData(CeoRoom, CeoDesk, "+15 XP", null)]
    public void The_room_bar_tells_each_gain_of_the_selected_level(int office, int type, string exp, string? levels)
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var popup = Open(game, office);

        game.TapWhenReady(popup.Rows.First(row => row.ItemType == type));

        var bar = popup.LevelRoot;
        Assert.Equal((true, exp), (bar.PlayerExpValueText.Active, bar.PlayerExpValueText.Text));
        // A hidden label is read as null, so the desk case proves that no level gain is shown,
        // whatever text the label still holds.
        Assert.Equal(levels, bar.PlayerLevelValueText.Active ? bar.PlayerLevelValueText.Text : null);
    }

    /// <summary>
    /// Each kind of ability as the card shows it against the next level, worked out from the table by hand: money and
    /// experience by whole amounts, times in seconds of one decimal, the ones that shorten a time with a minus, and
    /// the engineer's time alone until he is hired.
    /// </summary>
    [Theory]
    [InlineData(1, DESK_IDX, 1, "10", "+10")]
    [InlineData(301, 301, 0, "0", "+8")]
    [InlineData(201, 201, 0, "10.0 sec", null)]
    [InlineData(201, 201, 1, "10.0 sec", "-0.5")]
    [InlineData(201, 202, 1, "-0.3 sec", "-0.3")]
    [InlineData(400, 401, 1, "-0.5 sec", "-0.5")]
    [InlineData(400, 404, 0, null, "18.0 sec")]
    [InlineData(400, 404, 1, "18.0 sec", "-1.5")]
    public void The_card_shows_each_kind_of_ability_against_the_next_level(
        int office,
        int type,
        int level,
        string? now,
        string? change
    )
    {
        using var game = TestGame.Start(Saves.FullStage(2));
        var item = game.Stage.Offices[office].FindItem(type, 1);
        // The save may lack the item, for instance one not yet bought. It is then added at the
        // wanted level, and otherwise its present level is overwritten.
        if (item is null)
            game.Stage.Offices[office].Items.Add(item = new OfficeItemData(type, 1, level));
        item.LevelProperty.Value = level;
        var popup = Open(game, office);

        game.TapWhenReady(popup.Rows.First(row => row.ItemType == type && row.ItemIdx == 1));

        var ability = popup.Detail.AbilityRoot;
        Assert.True(ability.Active);
        // A null in the data stands for a hidden label, as for the current value of an unhired
        // engineer, or for the change when there is none to show.
        Assert.Equal(now, ability.Current.Active ? ability.Current.Text : null);
        Assert.Equal(change, ability.Change.Active ? ability.Change.Text : null);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void A_purchase_on_the_first_two_stages_reports_the_item_its_new_level_and_its_slot(int stage, bool reported)
    {
        using var game = TestGame.Start(stage == 1 ? Saves.EmptyOffice : Saves.FullStage(stage));
        var popup = Open(game, 1);
        // Picks the first desk that can really be bought, since a refused one would send no event
        // and make the unreported case pass for the wrong reason.
        var row = popup.Rows.First(item =>
            item.ItemType == DESK_IDX && new ItemOffer(1, DESK_IDX, item.ItemIdx).Refusal == Refusal.None
        );
        // Read before the purchase, because the row's offer moves on to the following level
        // afterwards.
        var levelAfter = row.Offer.Level + 1;
        game.TapWhenReady(row);
        // Counts the events already sent, so that those skipped below leave just what this
        // purchase added.
        var before = game.Events("m_supply_buy").Count;

        game.Tap(popup.PurchaseBtn);

        var sent = game.Events("m_supply_buy").Skip(before).ToList();
        Assert.Equal(reported ? 1 : 0, sent.Count);
        if (reported)
            Assert.Equal(
                $"stage:1 main_stage:1 idx:1 lv:{game.Player.Level.Value} prod_id:{DESK_IDX} prod_lv:{levelAfter} order:{row.ItemIdx}",
                sent[0]
            );
    }

    [Fact]
    public void The_room_bar_counts_its_percent_up_as_it_fills_after_a_purchase()
    {
        using var game = TestGame.Start(Saves.EmptyOffice);
        var popup = TapOffice(game);
        var caption = popup.LevelRoot.ExpProgressFill.Caption;
        static int Percent(string text) => int.Parse(text.TrimEnd('%'), CultureInfo.InvariantCulture);
        var before = Percent(caption.Text);

        game.TapWhenReady(popup.PurchaseBtn);
        var row = game.Stage.Room(1);
        var room = game.Stage.Offices[1];
        // The experience is divided by what the room's present level needs, capped at 1 and cut to
        // a whole percent: 30 of 80 is 0.375 and gives 37.
        var after = (int)(Math.Min(1, (float)room.Exp.Value / row.playerlv_value_max[room.Level.Value]) * 100);
        // The fill must grow by at least two points, or no whole percent would lie between the
        // start and the end for the counting to show.
        Assert.True(after > before + 1, $"{before}% -> {after}%");
        game.WaitFrames(3);
        Assert.InRange(Percent(caption.Text), before, after - 1);

        game.Wait(1);
        Assert.Equal($"{after}%", caption.Text);
        // The tolerance is one point because the expected percent was cut down, while the bar
        // keeps the fraction.
        Assert.Equal((float)after / 100, popup.LevelRoot.ExpProgressFill.Value, 0.01f);
    }

    private static (string Name, string Level) CardOf(PopupOfficeUpgrade popup)
    {
        // Relies on the order of the labels in the card: the name comes first, and the first text
        // that starts with "Lv." is the level.
        var texts = popup.Detail.FindAll<Label>().Select(label => label.Text).ToList();
        return (texts[0], texts.First(text => text.StartsWith("Lv.", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Also finds furniture that has not been bought, as the tests use it for previews and for
    /// places to tap in an empty office.
    /// </summary>
    private static OfficeItem Item(int office, int type, int slot) =>
        Scene.Stage!.GetOfficeRoom(office)!.GetItemTrans(type, slot);

    private static void AssertInViewAbove(PopupOfficeUpgrade popup, OfficeItem item)
    {
        var sheet = popup.FindAll<PopupFrame>().Single().ScreenRect;
        var spot = Scene.MainCamera.WorldToScreen(item.WorldPosition);
        Assert.InRange(spot.X, sheet.Min.X, sheet.Max.X);
        // Screen height counts upwards, so the item must be above the sheet's top edge and below
        // 85 percent of the screen. The upper limit keeps it away from the very top.
        Assert.InRange(spot.Y, sheet.Max.Y, Scene.CamPixelHeight * 0.85f);
    }

    private static PopupOfficeUpgrade TapOffice(TestGame game)
    {
        // Taps where the bookshelf stands in office 1, whether or not it is bought, so the popup
        // opens through the world's own tap handling.
        game.TapAt(Scene.MainCamera.WorldToScreen(Item(1, Bookshelf, 1).WorldPosition));
        return Shown(game);
    }

    private static PopupOfficeUpgrade Open(TestGame game, int office)
    {
        PopupOfficeUpgrade.Open(office);
        return Shown(game);
    }

    private static PopupOfficeUpgrade Shown(TestGame game)
    {
        // The frames pass before the popup is fetched, so a popup that was already on screen also
        // has time to show the newly chosen office.
        game.WaitFrames(2);
        return game.WaitForScreen<PopupOfficeUpgrade>();
    }
}
