using Purrloft.Companies;
using Purrloft.Companies.Screens;
using Purrloft.Interface;
using Purrloft.Missions;
using Purrloft.Missions.Screens;
using Purrloft.Office;
using Purrloft.Office.Screens;
using Purrloft.Player.Screens;
using Purrloft.Tutorial;
using Purrloft.Tutorial.Screens;

namespace Purrloft.Tests.Tutorial;

/// <summary>A new player's first minutes: the CEO, the secretary, the name and the first four lessons.</summary>
public sealed class OpeningTests
{
    /// <summary>Canvas units between a thing and a remark that stands right under it.</summary>
    private const float NearBelow = 100;

    [Fact]
    public void A_new_game_is_led_through_the_first_four_lessons_by_taps_alone()
    {
        using var game = TestGame.Start(Saves.NewGame);
        var choice = game.WaitForScreen<PageCharacterSelect>();
        game.Escape();
        game.TapAt(new Vector2(1, 1));
        game.Wait(0.5);
        Assert.True(choice is { Active: true, IsShown: true });
        game.ChooseCeo(browse: 1);
        var gems = game.Gems;
        Assert.Equal(2, game.Player.CeoData.CeoIdx);

        game.PlayTutorial(TutorialSystem.Tutorial_Start1);
        Assert.Equal("Paw Works", game.Player.CeoData.CompanyName);
        game.PlayTutorial(TutorialSystem.Tutorial_Start2);
        Assert.True(game.Stage.Offices[1].HasTenant);
        Assert.False(game.Hud.MissionBtn.Active);

        // The guide leads at once to the second office's price, which a player at level 0 may pay.
        Assert.Equal(0, game.Player.Level.Value);
        var guide = game.Root.UISystem.GetUI<GuideOffice2>()!;
        game.WaitUntil(() => guide.followTrans is not null);
        BuildSecondOffice(game);
        Assert.Same(game.Room(2), guide.followTrans);
        // Where the paw lies on the new office, a tap opens it.
        game.TapAt(guide.clickObj.Spot);
        var office = game.WaitForScreen<PopupOfficeUpgrade>();
        Assert.Equal(2, office.OfficeIdx);
        game.Escape();
        game.WaitUntil(() => !office.Active);
        game.Wait(2.5);
        Furnish(game, office: 2, until: () => game.Root.TutorialSystem.IsTuto, onlyDesks: true);
        game.PlayTutorial(TutorialSystem.Tutorial_Office2Contact);
        Assert.False(guide.Active);
        Assert.True(game.Stage.Offices[2].HasTenant);
        game.PlayTutorial(TutorialSystem.Tutorial_Mission);

        Assert.IsType<PopupMission>(game.Root.UISystem.GetOpenPopupLastUI());
        game.Escape();
        game.WaitUntil(() => game.CanTap(game.Hud.MissionBtn));
        Assert.False(game.Root.TutorialSystem.IsWaitTutorial());
        Assert.Equal(30, game.Gems - gems);
    }

    [Theory]
    [InlineData(Config.Language.en)]
    [InlineData(Config.Language.es)]
    public void Browsing_the_ceos_keeps_the_choice_still_whichever_motto_is_longest(Config.Language language)
    {
        using var game = TestGame.Start(Saves.NewGame);
        game.Root.SetLanguage(language);
        var page = game.WaitForScreen<PageCharacterSelect>();
        game.Wait(1);
        var frames = new List<Area>();
        for (var ceo = 0; ceo < page.Cards.Count; ceo++)
        {
            if (ceo > 0)
                game.Tap(page.RightBtn);
            game.Wait(0.6);
            frames.Add(page.SelectBtn.ScreenRect);
        }

        Assert.All(frames, frame => Assert.Equal(frames[0], frame));
    }

    [Fact]
    public void A_lesson_s_reward_stays_until_the_player_closes_it_while_its_lesson_ends_and_it_is_paid_once()
    {
        using var game = TestGame.Start(Saves.NewGame);
        game.ChooseCeo(browse: 0);
        game.PlayTutorial(TutorialSystem.Tutorial_Start1);
        var gems = game.Gems;
        game.PlayTutorial(
            TutorialSystem.Tutorial_Start2,
            until: () => game.Root.UISystem.GetUI<PopupTutoReward>() is { Active: true, IsShown: true }
        );
        var reward = game.Root.UISystem.GetUI<PopupTutoReward>()!;
        var paid = Tables.Get<Quorvane.Tutorial>().Require(TutorialSystem.Tutorial_Start2).reward_value;
        Assert.Equal(TutorialSystem.Tutorial_Start2, game.Root.TutorialSystem.ActiveTutorialKey);

        game.Wait(10);
        Assert.True(reward is { Active: true, IsHiding: false });
        Assert.NotEqual(TutorialSystem.Tutorial_Start2, game.Root.TutorialSystem.ActiveTutorialKey);
        Assert.Equal(paid, game.Gems - gems);
        // Still an open pop-up, in front, rather than one left in sight under those that open after it.
        Assert.Same(reward, game.Root.UISystem.GetOpenPopupLastUI());

        game.Tap(reward.ConfirmBtn);
        game.WaitUntil(() => reward is not { Active: true });
        game.Wait(3);
        Assert.Equal(paid, game.Gems - gems);
        Assert.DoesNotContain(reward, game.Root.UISystem.OpenPopups);
    }

    [Fact]
    public void The_paw_on_a_button_at_the_screen_s_right_edge_stays_whole_on_the_screen_as_it_taps()
    {
        using var game = TestGame.Start(Saves.NewGame);
        game.ChooseCeo(browse: 0);
        game.PlayTutorial(TutorialSystem.Tutorial_Start1);
        var screen = new Area(Vector2.Zero, game.Host.ScreenSize);

        // The desk's price, the company list's button and the contract's signature all end at the panel's right side.
        foreach (var line in new[] { 13, 15, 19 })
        {
            game.PlayTutorialTo(TutorialSystem.Tutorial_Start2, line);
            var hand = game.Tutorial!.Props.Hand;
            for (var frame = 0; frame < 60; frame++, game.Step())
            {
                Assert.True(hand.Alpha == 1, $"At line {line} the paw is out of sight.");
                Assert.True(
                    screen.Contains(hand.PawArea.Min) && screen.Contains(hand.PawArea.Max),
                    $"At line {line} the paw reaches to {hand.PawArea} on a screen of {screen}."
                );
            }
        }

        // The call to sign stands under the contract, so that its terms and the place of its stamp stay in sight.
        var lease = game.WaitForScreen<PopupCompanyInfo>();
        Assert.False(game.Tutorial!.Props.Balloon.ScreenRect.Overlaps(lease.ContractCompleteObj.ScreenRect));
    }

    [Fact]
    public void The_call_to_pick_a_free_company_leaves_the_first_office_s_tenant_above_it_in_sight()
    {
        using var game = TestGame.Start(Saves.NewGame);
        game.ChooseCeo();
        game.PlayTutorial(TutorialSystem.Tutorial_Start1);
        game.PlayTutorial(TutorialSystem.Tutorial_Start2);
        var guide = game.Root.UISystem.GetUI<GuideOffice2>()!;
        game.WaitUntil(() => guide.followTrans is not null);
        BuildSecondOffice(game);
        Furnish(game, office: 2, until: () => game.Root.TutorialSystem.IsTuto, onlyDesks: true);

        game.PlayTutorialTo(TutorialSystem.Tutorial_Office2Contact, line: 6);

        // The first row is the first office's tenant, which is not free: what the remark sets the pick apart from.
        var taken = game.WaitForScreen<PopupCompanyList>().Cells.First();
        Assert.False(game.Tutorial!.Props.Balloon.ScreenRect.Overlaps(taken.ScreenRect));
    }

    [Fact]
    public void A_tap_beside_what_is_pointed_at_does_nothing()
    {
        using var game = TestGame.Start(Saves.NewGame);
        game.ChooseCeo();
        game.PlayTutorialTo(TutorialSystem.Tutorial_Start1, line: 17);
        var step = game.Tutorial!.curEntity;
        var hole = step.ClickAble!.Value;

        game.TapAt(new Vector2(hole.Center.X, hole.Bottom - hole.Height));
        game.Wait(1);
        Assert.Same(step, game.Tutorial.curEntity);
        Assert.False(game.Root.UISystem.IsOpenUI<PopupEditName>());

        game.TapAt(hole.Center);
        game.WaitForScreen<PopupEditName>();
    }

    [Fact]
    public void A_tap_on_another_button_inside_the_hole_presses_neither_it_nor_what_is_pointed_at()
    {
        using var game = TestGame.Start(Saves.NewGame);
        game.ChooseCeo();
        game.PlayTutorial(TutorialSystem.Tutorial_Start1);
        game.PlayTutorialTo(TutorialSystem.Tutorial_Start2, line: 19);
        var step = Assert.IsType<Purrloft.Tutorial.Steps.TutorialEntityClickWait>(game.Tutorial!.curEntity);
        var hole = step.ClickAble!.Value;
        var money = game.Money;

        // Half again the width of the paid Sign takes in an edge of the free one beside it: a tap there is meant for
        // the free one, and must not pay for the lease.
        var (spot, neighbour) = OtherButtonIn(game, hole, step.target!);
        var neighbourClicks = 0;
        neighbour.Clicked += () => neighbourClicks++;
        game.TapAt(spot);
        game.Wait(1);
        Assert.Same(step, game.Tutorial.curEntity);
        Assert.Equal(0, neighbourClicks);
        Assert.Equal(money, game.Money);
        Assert.False(game.Stage.Offices[1].HasTenant);

        // Beside the button, where no other button lies, the tap still counts, as the padding means it to.
        game.TapAt(SpotBesideOnNothing(game, hole, step.target!));
        game.WaitUntil(() => game.Stage.Offices[1].HasTenant);
    }

    /// <summary>A point inside a lesson's hole on a button that is not the one it points at, and that button.</summary>
    private static (Vector2 Spot, Button Button) OtherButtonIn(TestGame game, Area hole, SceneObject target)
    {
        foreach (var spot in Grid(hole))
        {
            if (
                game.Runtime.Input.HitTest(spot, except: game.Tutorial)?.FindAbove<Button>() is { } button
                && !TutorialHand.Holds(button, target)
                && !TutorialHand.Holds(target, button)
            )
                return (spot, button);
        }
        throw new TestFailure("The hole holds no other button.");
    }

    /// <summary>A point inside a lesson's hole, outside what it points at, where no button lies.</summary>
    private static Vector2 SpotBesideOnNothing(TestGame game, Area hole, SceneObject target) =>
        Grid(hole)
            .First(spot =>
                !((Widget)target).ScreenRect.Contains(spot)
                && game.Runtime.Input.HitTest(spot, except: game.Tutorial)?.FindAbove<Button>() is null
            );

    private static IEnumerable<Vector2> Grid(Area area)
    {
        const int Steps = 24;
        for (var row = 1; row < Steps; row++)
        for (var column = 1; column < Steps; column++)
            yield return area.Min + area.Size * new Vector2(column, row) / Steps;
    }

    [Fact]
    public void The_remarks_on_the_rent_and_the_level_stand_right_under_them_beside_the_skip_button()
    {
        using var game = TestGame.Start(Saves.NewGame);
        game.ChooseCeo();
        game.PlayTutorial(TutorialSystem.Tutorial_Start1);

        foreach (var (line, target) in new Widget[] { game.Hud.Rent, game.Hud.CurrencyHud.LevelBtn }.Index())
        {
            game.PlayTutorialTo(TutorialSystem.Tutorial_Start2, line: 23 + line);
            var balloon = game.Tutorial!.Props.Balloon.ScreenRect;

            // Nothing else, such as the options button, comes between the tail and what it speaks of.
            var gap = target.ScreenRect.Bottom - balloon.Top;
            Assert.InRange(gap, -target.ScreenRect.Height / 2, Canvas.PixelsPerUnit * NearBelow);
            Assert.False(balloon.Overlaps(game.Tutorial.Props.skipBtn.ScreenRect));
            // The options button under the level stays in sight: the remark stands past it.
            Assert.DoesNotContain(game.Root.UISystem.HudButtonAreas, button => button.Overlaps(balloon));
        }
    }

    [Theory]
    [InlineData(540, 960, Config.Language.en)]
    [InlineData(1600, 900, Config.Language.en)]
    [InlineData(1600, 900, Config.Language.ja)]
    public void On_the_first_tenants_list_the_skip_button_and_the_paw_leave_the_first_company_in_sight_and_the_remark_points_at_its_button_from_under_the_list_or_beside_it(
        int width,
        int height,
        Config.Language language
    )
    {
        using var game = AtSecondLesson(line: 17, width, height, language);

        var popup = game.WaitForScreen<PopupCompanyList>();
        var cells = popup.Cells.Where(cell => cell.Active).ToList();
        var first = cells.First();
        var props = game.Tutorial!.Props;
        Assert.False(props.skipBtn.ScreenRect.Overlaps(first.ScreenRect));
        // The paw on its button leaves the company's name and description to be read.
        var words = first
            .FindAll<Label>()
            .Where(label => label.IsLive && !TutorialHand.Holds(first.ContractsBtn, label));
        Assert.DoesNotContain(words, label => label.ToScreen(label.TextRect).Overlaps(props.Hand.PawArea));
        var balloon = props.Balloon.ScreenRect;
        var button = first.ContractsBtn.ScreenRect;
        // Under the list its tail points up at the button; in a wide window it stands beside the pop-up, at its height.
        if (width < height)
            Assert.InRange(balloon.Left + props.Balloon.TailAt.X * balloon.Width, button.Left, button.Right);
        else
            Assert.InRange(balloon.Bottom + props.Balloon.TailAt.Y * balloon.Height, button.Bottom, button.Top);
        // The other companies, to be read before choosing, stay in sight; in a wide window, the pop-up's other buttons
        // too, where a tall screen has no room for the remark but over the new list, which the lesson does not use.
        Assert.DoesNotContain(cells, cell => cell.ScreenRect.Overlaps(balloon));
        var others = popup
            .FindAll<Button>()
            .Where(other =>
                other.IsLive && other != first.ContractsBtn && !TutorialHand.Holds(other, first.ContractsBtn)
            );
        if (width > height)
            Assert.DoesNotContain(others, other => other.ScreenRect.Overlaps(balloon));
        Assert.False(balloon.Overlaps(props.skipBtn.ScreenRect));
        // It holds still while the paw taps.
        for (var frame = 0; frame < 60; frame++)
        {
            game.Step();
            Assert.Equal(balloon, props.Balloon.ScreenRect);
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void The_call_to_pick_the_first_desk_leaves_its_card_and_price_in_sight(int width, int height)
    {
        using var game = AtSecondLesson(line: 12, width, height);

        var office = game.WaitForScreen<PopupOfficeUpgrade>();
        var balloon = game.Tutorial!.Props.Balloon.ScreenRect;
        // The next step asks for this price: the remark about the desk leaves its card, name and price in sight.
        Assert.False(balloon.Overlaps(office.PurchaseBtn.ScreenRect), $"the remark at {balloon} covers the price");
        Assert.False(balloon.Overlaps(office.PurchaseBtn.FindAbove<Card>()!.ScreenRect));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void The_lessons_first_views_show_the_building_s_back_wall_below_the_top_bar(int width, int height)
    {
        using var game = TestGame.Start(
            Saves.NewGame,
            arrange: starting => starting.Host.ScreenSize = new(width, height)
        );
        game.ChooseCeo();
        // The secretary's welcome at the bus stop, the call to name the company on the sign, and the first office.
        foreach (var (lesson, line) in new[] { (1, 7), (1, 17), (2, 10) })
        {
            if (lesson == 2)
                game.PlayTutorial(TutorialSystem.Tutorial_Start1);
            game.PlayTutorialTo(lesson == 1 ? TutorialSystem.Tutorial_Start1 : TutorialSystem.Tutorial_Start2, line);
            game.Wait(1);

            var camera = InGameOffice.Current!.MainCamera;
            var wallTop = camera.WorldToScreen(Storeys.ToWorld(1, 0, 0) + new Vector2(0, BackWallHeight));
            var bar = game.Hud.CurrencyHud.ScreenRect;
            Assert.True(
                wallTop.Y < bar.Bottom,
                $"at line {line} the back wall reaches {wallTop.Y}, the bar {bar.Bottom}"
            );
            Assert.True(wallTop.Y > 0);
        }
    }

    /// <summary>World units from a floor's back corner to the top of its back wall.</summary>
    private const float BackWallHeight = 2.2f;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void The_hole_around_the_first_office_shows_the_signs_of_the_rooms_beside_it_whole_or_not_at_all(
        int width,
        int height
    )
    {
        using var game = AtSecondLesson(line: 10, width, height);

        var mask = game.Tutorial!.Props.Mask;
        var rim = TutorialMask.RimReach * Canvas.PixelsPerUnit;
        var hole = mask.Hole!.Value.Lit;
        var room = mask.Hole!.Value.Target;
        var signs = game
            .Runtime.Scenes.All.SelectMany(scene => scene.FindAll<InGameFloatingUI>())
            .Where(sign => sign.IsLive && sign.ShownArea.Width > 0)
            .ToLookup(sign => sign.FollowTrans?.FindAbove<OfficeRoom>() == room);
        Assert.DoesNotContain(signs[false], sign => Spotlight.Crosses(hole, rim, sign.ShownArea));
        // The room's own desk bubble, which the lesson speaks of, stands whole in the hole, clear of its rim.
        var own = signs[true].Where(sign => hole.Overlaps(sign.ShownArea)).ToList();
        Assert.NotEmpty(own);
        Assert.DoesNotContain(own, sign => Spotlight.Crosses(hole, rim, sign.ShownArea));
    }

    [Fact]
    public void The_remark_on_the_first_desks_price_leaves_the_lease_terms_and_the_price_in_sight()
    {
        using var game = AtSecondLesson(line: 13);

        var office = game.WaitForScreen<PopupOfficeUpgrade>();
        var balloon = game.Tutorial!.Props.Balloon.ScreenRect;
        Assert.False(balloon.Overlaps(office.PurchaseBtn.ScreenRect));
        Assert.False(balloon.Overlaps(office.CompanyListBtn.ScreenRect));
    }

    [Fact]
    public void The_remark_on_the_missions_leaves_them_in_sight()
    {
        using var game = TestGame.Start(Saves.NewGame);
        game.ChooseCeo();
        game.PlayTutorial(TutorialSystem.Tutorial_Start1);
        game.PlayTutorial(TutorialSystem.Tutorial_Start2);
        game.Root.TutorialSystem.StartTutorial(TutorialSystem.Tutorial_Mission, true);

        game.PlayTutorial(
            TutorialSystem.Tutorial_Mission,
            until: () => game.Tutorial?.curEntity is Purrloft.Tutorial.Steps.TutorialEntityConversationPosition
        );
        game.Wait(1.5);

        var balloon = game.Tutorial!.Props.Balloon;
        Assert.True(balloon.Active);
        Assert.All(
            game.WaitForScreen<PopupMission>().MissionItems,
            mission => Assert.False(balloon.ScreenRect.Overlaps(mission.ScreenRect))
        );
    }

    [Fact]
    public void The_first_claim_under_the_remark_on_the_missions_claims_and_ends_the_lesson()
    {
        using var game = TestGame.Start(Saves.NewGame);
        game.ChooseCeo();
        game.PlayTutorial(TutorialSystem.Tutorial_Start1);
        game.PlayTutorial(TutorialSystem.Tutorial_Start2);
        game.Player.AddRecordCount(Config.RecordCountKeys.ContactCompany, 2);
        game.Root.MissionSystem.Init();
        game.Root.TutorialSystem.StartTutorial(TutorialSystem.Tutorial_Mission, true);
        game.PlayTutorial(
            TutorialSystem.Tutorial_Mission,
            until: () => game.Tutorial?.curEntity is Purrloft.Tutorial.Steps.TutorialEntityConversationPosition
        );
        game.Wait(4);
        var done = Assert.Single(game.WaitForScreen<PopupMission>().MissionItems, item => item.RewardBtn.Interactable);
        var slot = Assert.Single(MissionSlot.All, slot => slot.IsFinished);
        var claimed = slot.Mission;

        game.TapAt(done.RewardBtn.ScreenRect.Center);

        game.WaitUntil(() => slot.Mission != claimed);
        Assert.True(game.Root.TutorialSystem.IsClearTuto(TutorialSystem.Tutorial_Mission));
    }

    /// <summary>A new game in a window of the given size, its first lesson played and the second up to the line.</summary>
    private static TestGame AtSecondLesson(
        int line,
        int width = 0,
        int height = 0,
        Config.Language language = Config.Language.en
    )
    {
        var game = TestGame.Start(
            Saves.NewGame,
            arrange: starting =>
            {
                if (width > 0)
                    starting.Host.ScreenSize = new(width, height);
            }
        );
        game.Root.SetLanguage(language);
        game.ChooseCeo();
        game.PlayTutorial(TutorialSystem.Tutorial_Start1);
        game.PlayTutorialTo(TutorialSystem.Tutorial_Start2, line);
        game.Wait(1);
        return game;
    }

    private static void BuildSecondOffice(TestGame game)
    {
        var sign = Assert.IsType<InGameOpenRoom>(game.LookAtRoom(2).openRoomUI);
        Assert.Same(sign.OpenBtn, game.Root.UISystem.GetUI<GuideOffice2>()?.followTrans);
        game.TapWhenReady(sign.OpenBtn);
        game.TapWhenReady(game.WaitForScreen<PopupOfficeOpen>().OpenBtn);
        game.FastForward(new RoomOffer(2).Seconds + 1);
        game.WaitUntil(() => game.Room(2).IsOpened);
    }

    /// <summary>Buys the room's first items, one after another, until the condition holds.</summary>
    private static void Furnish(TestGame game, int office, Func<bool> until, bool onlyDesks = false)
    {
        game.TapInWorld(game.LookAtRoom(office));
        var popup = game.WaitForScreen<PopupOfficeUpgrade>();
        while (!until())
        {
            var item = popup.Rows.First(row => row.Offer.Level == 0 && (!onlyDesks || row.ItemType == Config.DESK_IDX));
            game.Tap(item);
            if (onlyDesks)
                Assert.Same(popup.PurchaseBtn, game.Root.UISystem.GetUI<GuideOffice2>()?.followTrans);
            game.Tap(popup.PurchaseBtn);
            game.Wait(0.5);
        }
    }
}
