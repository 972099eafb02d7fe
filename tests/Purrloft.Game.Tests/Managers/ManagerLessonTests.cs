using Purrloft.Managers;
using Purrloft.Testing.Gallery;
using Purrloft.Tutorial;

namespace Purrloft.Tests.Managers;

public sealed class ManagerLessonTests
{
    [Fact]
    public void The_lesson_opens_a_suitcase_and_puts_its_manager_at_a_free_desk()
    {
        using var game = TestGame.Start(Saves.FullStage(4), game => game.Unlock(Config.ContentsOpenType.manager));
        game.Player.Tutorial.Remove($"{TutorialSystem.Tutorial_Manager}");
        var gems = game.Player.Cash.Value;
        var level = game.Player.Level.Value;

        game.Root.TutorialSystem.StartTutorial(TutorialSystem.Tutorial_Manager, null);
        Assert.True(game.PlayTutorial(TutorialSystem.Tutorial_Manager));

        var office = game.Player.CurMode.StageData.Offices.First(pair =>
            pair.Value is { HasTenant: true, IsOpen.Value: true }
        );
        var tutorialCard = game.Tables.GetTable<Define>().Require("manager_tuto_get_card_idx").value;
        Assert.True(office.Value.Manager.Value > 0);
        Assert.Equal(1, ManagerCardSystem.DeskLevelOf(office.Value));
        Assert.NotNull(game.Card(tutorialCard));
        Assert.Equal(gems, game.Player.Cash.Value);
        Assert.Empty(game.Events("m_use_gem"));
        // The desk is priced in gems, so it raises the player's level though it cost nothing.
        var bonus = game.Tables.GetTable<Define>().Require("office_gem_item_increasement_player_lv").value;
        Assert.True(game.Player.Level.Value >= level + bonus);
    }

    [Fact]
    public void A_suitcase_asked_for_as_the_lesson_begins_leaves_the_lesson_its_way_on()
    {
        using var game = TestGame.Start(Saves.FullStage(4), game => game.Unlock(Config.ContentsOpenType.manager));
        game.Player.Tutorial.Remove($"{TutorialSystem.Tutorial_Manager}");

        // The player's tap on the HUD's suitcase comes in the frame in which the lesson begins, and its pop-up loads after.
        game.Root.TutorialSystem.StartTutorial(TutorialSystem.Tutorial_Manager, null);
        game.Hud.CardBoxBtn.OnClickBox();

        Assert.True(game.PlayTutorial(TutorialSystem.Tutorial_Manager, timeout: 60));
        Assert.NotNull(game.Card(game.Tables.GetTable<Define>().Require("manager_tuto_get_card_idx").value));
    }

    [Fact]
    public void The_cards_just_drawn_stay_in_full_light_while_the_lesson_admires_them()
    {
        using var game = TestGame.Start(Saves.FullStage(4), game => game.Unlock(Config.ContentsOpenType.manager));
        game.Player.Tutorial.Remove($"{TutorialSystem.Tutorial_Manager}");
        game.Root.TutorialSystem.StartTutorial(TutorialSystem.Tutorial_Manager, null);

        game.PlayTutorial(
            TutorialSystem.Tutorial_Manager,
            until: () =>
                game.Tutorial?.curEntity
                    is Purrloft.Tutorial.Steps.TutorialEntityClickWait { id: TutorialIdent.TutoManager_GachaConfirmBtn }
        );
        // The paw comes once the cards are turned and the button to take them shows.
        game.WaitUntil(() =>
            game.Tutorial?.curEntity is Purrloft.Tutorial.Steps.TutorialEntityClickWait { target: not null }
        );
        game.Wait(0.5);

        Assert.False(game.Tutorial!.Props.Mask.IsLive);
        Assert.True(game.Tutorial.Props.Hand.IsLive);
    }

    [Fact]
    public void The_call_to_hire_leaves_what_the_manager_adds_in_sight()
    {
        using var game = TestGame.Start(Saves.FullStage(4), game => game.Unlock(Config.ContentsOpenType.manager));
        game.Player.Tutorial.Remove($"{TutorialSystem.Tutorial_Manager}");
        game.Root.TutorialSystem.StartTutorial(TutorialSystem.Tutorial_Manager, null);

        game.PlayTutorial(
            TutorialSystem.Tutorial_Manager,
            until: () =>
                game.Tutorial?.curEntity
                    is Purrloft.Tutorial.Steps.TutorialEntityClickWait
                    {
                        id: TutorialIdent.TutoManager_FirstManagerCardHireBtn,
                    }
        );
        game.Wait(1.5);

        var balloon = game.Tutorial!.Props.Balloon;
        var card = game.WaitForScreen<Purrloft.Managers.Screens.PopupManagerInfo>();
        Assert.True(balloon.IsLive);
        Assert.False(balloon.ScreenRect.Overlaps(card.curAbilityText.ScreenRect));
        Assert.False(balloon.ScreenRect.Overlaps(card.ManagerName.ScreenRect));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void Each_call_to_tap_stands_by_its_button_and_leaves_the_button_and_the_row_before_it_readable(
        int width,
        int height
    )
    {
        using var game = TestGame.Start(
            Saves.FullStage(4),
            game =>
            {
                game.Host.ScreenSize = new Vector2(width, height);
                game.Unlock(Config.ContentsOpenType.manager);
            }
        );
        game.Player.Tutorial.Remove($"{TutorialSystem.Tutorial_Manager}");
        game.Root.TutorialSystem.StartTutorial(TutorialSystem.Tutorial_Manager, null);
        var lesson = TutorialSystem.Tutorial_Manager;

        // The HUD's suitcase button: the paw keeps clear of its caption.
        game.PlayTutorialTo(lesson, line: 9);
        var hand = game.Tutorial!.Props.Hand;
        Assert.True(hand.IsLive);
        Assert.DoesNotContain(hand.Caption, words => words.Overlaps(hand.PawArea));
        // The remark above it covers the managers' button above it whole, or none of it: no half caption peeks out.
        var remark = game.Tutorial!.Props.Balloon.ScreenRect;
        var cut = game.Root.UISystem.HudButtonAreas.Where(button =>
            button.Right > remark.Left
            && button.Left < remark.Right
            && button.Bottom < remark.Bottom
            && button.Top > remark.Bottom
        );
        Assert.Empty(cut);

        // The office suitcase: the remark leaves the free suitcase above it and the deluxe one below it in sight.
        game.PlayTutorialTo(lesson, line: 10);
        var boxes = game.WaitForScreen<Purrloft.Managers.Screens.PopupBoxOpen>().Boxes;
        Assert.False(game.Tutorial!.Props.Balloon.ScreenRect.Overlaps(boxes[0].ScreenRect));
        Assert.False(game.Tutorial!.Props.Balloon.ScreenRect.Overlaps(boxes[^1].ScreenRect));

        // Hire, at the foot of the office's card: the remark stands by the button, not over the card's top, and
        // hides none of the desk's row just above the button, the desk just bought.
        game.PlayTutorialTo(lesson, line: 21);
        var hire = game.WaitForScreen<Purrloft.Managers.Screens.PopupManagerOfficeHire>();
        var (balloon, button) = (game.Tutorial!.Props.Balloon.ScreenRect, hire.Item.ManagerHireBtn.ScreenRect);
        var desk = hire.Item.ManagerDeskPurchaseBtn.FindAbove<Card>()!.ScreenRect;
        var gap = Math.Max(button.Min.Y - balloon.Max.Y, balloon.Min.Y - button.Max.Y);
        Assert.True(gap < height / 10f + desk.Height, $"the remark stands {gap} px from Hire");
        Assert.False(balloon.Overlaps(desk), $"the remark at {balloon} covers the desk at {desk}");
        // A wide window has room beside the card: the remark hides none of the desk's row above the button.
        if (width > height)
            Assert.False(balloon.Overlaps(hire.Item.ManagerHireBtn.FindAbove<PopupFrame>()!.ScreenRect));

        // The first card of the managers' page: the paw lies on none of the cards beside it.
        game.PlayTutorialTo(lesson, line: 23);
        var cards = game.WaitForScreen<Purrloft.Managers.Screens.PageManager>()
            .FindAll<Purrloft.Managers.Screens.ItemManagerCard>()
            .ToList();
        hand = game.Tutorial!.Props.Hand;
        Assert.True(hand.IsLive && hand.Alpha > 0);
        Assert.True(cards[0].ScreenRect.Contains(hand.Spot));
        Assert.DoesNotContain(cards.Skip(1), card => card.IsLive && card.ScreenRect.Overlaps(hand.PawArea));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void No_hud_button_and_its_caption_peeks_out_from_beneath_the_dialogue_box(int width, int height)
    {
        using var game = TestGame.Start(
            Saves.FullStage(4),
            game =>
            {
                game.Host.ScreenSize = new Vector2(width, height);
                game.Unlock(Config.ContentsOpenType.manager);
            }
        );
        game.Player.Tutorial.Remove($"{TutorialSystem.Tutorial_Manager}");
        game.Root.TutorialSystem.StartTutorial(TutorialSystem.Tutorial_Manager, null);

        game.PlayTutorialTo(TutorialSystem.Tutorial_Manager, line: 4);

        // A button that the box lies over reaches no lower than the box, so that its caption under it is hidden too.
        var box = game.Tutorial!.Props.Dialogue.Box.ScreenRect;
        var peeking = game.Root.UISystem.HudButtonAreas.Where(button =>
            button.Overlaps(box) && button.Bottom < box.Bottom
        );
        Assert.Empty(peeking);
    }

    [Fact]
    public void The_dialogue_box_stands_clear_of_the_red_dots_on_the_bottom_bar_of_a_wide_window()
    {
        // The phone's and the missions' buttons below the box wear their dots, which stand out of their corners.
        var entry = GallerySet.AllEntries().Single(entry => entry.Name == "Scene-Lesson-ManagerTalk");
        using var game = entry.Reach(Config.Language.ko, GallerySet.Landscape);
        game.Wait(1);

        var box = game.Tutorial!.Props.Dialogue.Box.ScreenRect;
        var dots = game
            .Root.UISystem.HUDUIRootT.FindAll<BadgeDot>()
            .Where(dot => dot.IsLive && dot.ScreenRect.Right > box.Left && dot.ScreenRect.Left < box.Right)
            .Select(dot => dot.ScreenRect)
            .ToList();
        Assert.NotEmpty(dots);
        // A gap in sight between them: touching, the dot read as a part of the box.
        var gap = Space.Small / 2 * Canvas.PixelsPerUnit;
        Assert.DoesNotContain(dots, dot => dot.Inset(-gap).Overlaps(box));
    }

    [Fact]
    public void The_skip_button_leaves_every_text_of_the_lesson_readable_taking_a_pages_header_corner_where_need_be()
    {
        using var game = TestGame.Start(Saves.FullStage(4), game => game.Unlock(Config.ContentsOpenType.manager));
        game.Player.Tutorial.Remove($"{TutorialSystem.Tutorial_Manager}");
        game.Root.TutorialSystem.StartTutorial(TutorialSystem.Tutorial_Manager, null);
        var covered = new HashSet<string>();

        // The managers' page is buttons from its header down, and the lesson lights its first card and filter.
        game.PlayTutorial(
            TutorialSystem.Tutorial_Manager,
            until: () =>
            {
                if (game.Tutorial is { Props.skipBtn: { IsLive: true } skip } lesson)
                    covered.UnionWith(
                        TextsUnder(game, skip.ScreenRect, lesson.Props.FindAbove<Canvas>()!)
                            .Select(text => $"{lesson.curEntity.Name}: {text}")
                    );
                return false;
            }
        );

        Assert.Empty(covered);
    }

    /// <summary>The texts in sight under an area: of the screen in front there, not of one dimmed behind it.</summary>
    private static IEnumerable<string> TextsUnder(TestGame game, Area area, Canvas lesson) =>
        game
            .Root.UISystem.GetOpendedUI()
            .SelectMany(screen => screen.FindAll<Label>().Select(label => (screen, label)))
            .Where(each =>
                each.label is { IsLive: true, Text.Length: > 0 }
                && each.label.ToScreen(each.label.TextRect) is var ink
                && ink.Overlaps(area)
                && Runtime.Current.Input.HitTest(ink.Center, except: lesson)?.FindAbove<UIBase>() == each.screen
            )
            .Select(each => each.label.Text);
}
