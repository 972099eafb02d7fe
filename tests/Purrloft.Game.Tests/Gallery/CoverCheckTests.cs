/*
 * Checks that world labels, rising rent, the guide paw and page headers step aside for the HUD or
 * a pop-up, and that CoverCheck.Faults reports the ones that don't. Most tests run twice: once
 * with an element that behaves, where no fault may appear, and once with one forced to stay in
 * sight, where the fault must appear, so that a check gone blind fails too. LabelAt puts a label
 * at a screen point for several of them, and the stubborn classes switch off the step aside by
 * emptying LateUpdate. Elements need frames to settle before they are judged, while a forced
 * change is judged before another frame can undo it.
 */
using Purrloft.Office;
using Purrloft.Options.Screens;
using Purrloft.Shop.Screens;
using Purrloft.Tarot.Screens;
using Purrloft.Testing;
using Purrloft.Testing.Gallery;
using Purrloft.Tutorial.Screens;
using Purrloft.WorldMap.Screens;

namespace Purrloft.Tests.Gallery;

/// <summary>Nothing of the world draws over the HUD or a pop-up; the cover check sees it when something does.</summary>
public sealed class CoverCheckTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_world_label_over_the_hud_gives_way_and_one_that_stays_is_a_fault(bool stays)
    {
        using var game = TestGame.Start();
        var button = game.Hud.MissionBtn;
        var label = LabelAt(game, button.ScreenRect.Center, stays);

        var faults = CoverCheck.Faults(game).ToList();

        Assert.Equal(!stays, label.GivesWay);
        // The comparison works both ways: a stubborn label has to be reported and a polite one
        // must not be. The faults found are joined into the message for when it fails.
        Assert.True(stays == faults.Exists(fault => fault.Contains("is over the HUD")), string.Join('\n', faults));
    }

    /// <summary>The world map's HUD is a HUD as much as the office's: a zone's name or a sign under it steps away.</summary>
    [Fact]
    public void A_world_label_gives_way_to_the_world_maps_hud()
    {
        using var game = TestGame.Start(Saves.FullStage(1));
        game.OpenWorldMap();
        // The label is aimed at a button of the world map's own HUD, so the office's HUD cannot be
        // what makes it give way.
        var office = game.Root.UISystem.GetUI<HUDWorldmap>()!.OfficeBtn;

        // The mode has to be the world map's here, as LabelAt would otherwise set the label up for
        // the office.
        var label = LabelAt(game, office.ScreenRect.Center, stays: false, GameType.WorldMap);

        Assert.True(label.GivesWay);
        Assert.DoesNotContain(CoverCheck.Faults(game), fault => fault.Contains("is over the HUD"));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(40, true)]
    public void A_world_label_keeps_a_clear_gap_above_a_hud_button(float pixelsAbove, bool clear)
    {
        using var game = TestGame.Start(arrange: starting => starting.Host.ScreenSize = new(1600, 900));
        game.Wait(0.5);
        var button = game.Hud.MissionBtn.ScreenRect;
        // Screen heights grow upwards, so the sign's lower edge lies this many pixels above the
        // button's upper edge. Two pixels don't overlap the button but are still too close, while
        // forty are clear.
        var bottom = button.Top + pixelsAbove;
        var sign = new Area(button.Left, bottom, button.Width, 30);

        Assert.Equal(clear, game.Root.UISystem.IsClearForWorldLabel(sign));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_world_label_by_a_pop_ups_close_button_gives_way_and_one_that_stays_is_a_fault(bool stays)
    {
        using var game = TestGame.Start(arrange: starting => starting.Host.ScreenSize = new(1600, 900));
        game.Root.UISystem.OpenUI<PopupOption>();
        var popup = game.WaitForScreen<PopupOption>();
        game.Wait(1);
        var close = popup.FindAll<CloseButton>().Single().ScreenRect;
        // Standing just right of the cross, the label would peek out around it.
        var by = new Vector2(close.Right, close.Bottom);
        // The label is centred on the cross's lower right corner, so that part of it lies under
        // the button and part shows beside it.
        var label = LabelAt(game, by, stays);

        var faults = CoverCheck.Faults(game).ToList();

        Assert.Equal(!stays, label.GivesWay);
        Assert.True(stays == faults.Exists(fault => fault.Contains("shows by")), string.Join('\n', faults));
    }

    [Fact]
    public void A_full_screen_sheet_covers_the_hud_as_a_phone_page_does_and_gives_it_back_on_closing()
    {
        using var game = TestGame.Start(arrange: starting => starting.Host.ScreenSize = new(1600, 900));
        var hud = game.Root.UISystem.HUDUIRootT;
        game.Root.UISystem.OpenUI<PageShop>();
        var shop = game.WaitForScreen<PageShop>();
        game.Wait(1);

        // The sheet floats with the world round it, but the HUD's top bar no longer peeks out past its corner.
        Assert.True(shop.FindAll<PageFrame>().Single().IsSheet);
        // The test needs a floating sheet: a page that filled the screen would hide the HUD
        // whether or not the HUD faded.
        Assert.Equal(0, hud.Alpha);

        game.Tap(shop.FindAll<PageFrame>().Single().Close);
        game.Wait(1);
        Assert.Equal(1, hud.Alpha);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Rent_rising_under_the_hud_gives_way_and_one_that_stays_is_a_fault(bool stays)
    {
        using var game = TestGame.Start();
        // Effects are placed in the world, so the button's centre on the screen is turned into the
        // world point under it.
        var point = Camera.Main!.ScreenToWorld(game.Hud.MissionBtn.ScreenRect.Center);
        RisingEffect rent;
        if (stays)
        {
            // The stubborn effect is added to the world canvas and played by hand, while the
            // ordinary one below goes through the effect system as the game's own would.
            rent = game.Root.UISystem.WorldCanvas.AddChild(new StubbornRise());
            rent.Play(point, null);
        }
        else
        {
            IconTextEffect? played = null;
            game.Root.EffectSystem.Play<IconTextEffect>(point, effect => (played = effect).SetText("120"));
            // The effect is handed over through a callback, which need not have run by the time
            // Play returns.
            game.WaitUntil(() => played is not null);
            rent = played!;
        }
        game.Wait(0.3);

        var faults = CoverCheck.Faults(game).ToList();

        Assert.Equal(!stays, rent.GivesWay);
        Assert.True(stays == faults.Exists(fault => fault.Contains("is over the HUD")), string.Join('\n', faults));
    }

    [Fact]
    public void Rent_rising_in_the_open_stays_in_sight()
    {
        using var game = TestGame.Start();
        IconTextEffect? rent = null;
        // The middle of the screen has no HUD over it, so nothing there gives the caption a reason
        // to hide.
        var middle = Camera.Main!.ScreenToWorld(game.Host.ScreenSize / 2);
        game.Root.EffectSystem.Play<IconTextEffect>(middle, effect => (rent = effect).SetText("120"));
        game.WaitUntil(() => rent is not null);
        game.Wait(0.3);

        Assert.False(rent!.GivesWay);
        // The flag alone would not show that the rent can be seen, so the alpha of what is drawn
        // is checked as well.
        Assert.True(rent.Children.OfType<Widget>().First().Alpha > 0.9f);
    }

    /// <summary>A caption that rises over the HUD regardless, as the rent did.</summary>
    private sealed class StubbornRise : RisingEffect
    {
        /// <summary>
        /// The caption is given a text of its own, so that there is something drawn for the cover
        /// check to find over the HUD.
        /// </summary>
        public StubbornRise()
            : base("Show", 1, 0) => Caption.AddChild(Theme.Heading().Showing("+120"));

        /// <summary>
        /// Leaving the base's LateUpdate out keeps the caption from stepping aside, so GivesWay
        /// stays false even over a button.
        /// </summary>
        protected override void LateUpdate() { }
    }

    /// <summary>
    /// A label checks itself against the HUD again only when it or the HUD has moved; it still steps out of the way
    /// in the very frame that it, the camera or the HUD moves, and back in the frame that they move apart.
    /// </summary>
    [Fact]
    public void A_world_label_gives_way_in_the_very_frame_that_it_the_camera_or_the_hud_moves()
    {
        using var game = TestGame.Start(arrange: starting => starting.Host.ScreenSize = new(1600, 900));
        var button = game.Hud.MissionBtn;
        var middle = game.Host.ScreenSize / 2;
        var onButton = button.ScreenRect.Center;
        // Halfway between the button and the middle of the screen the label is clear of the HUD,
        // and one known shift brings the two together.
        var clear = Vector2.Lerp(onButton, middle, 0.5f);
        var spot = new SceneObject();
        var label = LabelAt(game, clear, stays: false, spot: spot);
        var text = label.FindAll<Label>().Single();
        var camera = InGameOffice.Current!.IngameCamera;
        // The camera's starting view is kept, since later steps move away from it and must return
        // to exactly the same place.
        var (view, size) = (Camera.Main!.Position, Camera.Main.Size);
        // The same shift is needed in two measures: in world units to move the label or the
        // camera, and below, the other way round and in canvas units, to move the button.
        var toButton = Camera.Main.ScreenToWorld(onButton) - Camera.Main.ScreenToWorld(clear);
        var buttonToLabel = (clear - onButton) / Canvas.PixelsPerUnit;
        // Moving the parent shifts the button on the screen while its own Position stays the same,
        // so a label that watched only that value would miss it.
        var holder = (Widget)button.Parent!;
        // Enlarging the picture makes it reach over the label while the button stays put, so what
        // is drawn outside the button's own bounds has to count too.
        var picture = button.FindAll<Picture>().First();
        (string When, Action Change, bool GivesWay)[] changes =
        [
            ("all stood still", () => { }, false),
            ("the label moved onto the button", () => spot.Position += toButton, true),
            ("it stood there", () => { }, true),
            ("it moved off", () => spot.Position -= toButton, false),
            (
                "its text slid out of it onto the button",
                () => text.Position += toButton * Canvas.UnitsPerWorldUnit,
                true
            ),
            ("the text slid back", () => text.Position -= toButton * Canvas.UnitsPerWorldUnit, false),
            ("the camera moved it onto the button", () => camera.FocusPositionImmediately(view - toButton, size), true),
            ("the camera moved back", () => camera.FocusPositionImmediately(view, size), false),
            ("the button moved under it", () => button.Position += buttonToLabel, true),
            ("the button stood there", () => { }, true),
            ("the button went back", () => button.Position -= buttonToLabel, false),
            ("the button came back under it", () => button.Position += buttonToLabel, true),
            ("the button was hidden", () => button.Active = false, false),
            ("it was shown", () => button.Active = true, true),
            ("it faded out", () => button.Alpha = 0, false),
            ("it faded in", () => button.Alpha = 1, true),
            ("it went back at last", () => button.Position -= buttonToLabel, false),
            ("what holds it moved it under the label", () => holder.Position += buttonToLabel, true),
            ("that moved back", () => holder.Position -= buttonToLabel, false),
            ("its picture grew out of it over the label", () => picture.Scale = new Vector2(12), true),
            ("the picture shrank back", () => picture.Scale = Vector2.One, false),
        ];
        // The steps build on one another, each starting from the state the last one left, so their
        // order matters and a move has to be undone before the next kind of move is tried. The
        // camera goes by minus toButton because moving the view one way shifts the world the other
        // way on the screen.
        foreach (var (when, change, givesWay) in changes)
        {
            change();
            // Exactly one frame is run. A longer wait would let a label that reacts a frame late
            // pass.
            game.Step();
            Assert.True(givesWay == label.GivesWay, $"With {when}, the label gave way: {label.GivesWay}.");
        }
    }

    /// <summary>A world label, one that gives way or one that stays, standing at a point of the screen.</summary>
    private static InGameFloatingUI LabelAt(
        TestGame game,
        Vector2 point,
        bool stays,
        GameType mode = GameType.Main,
        SceneObject? spot = null
    )
    {
        // A caller that wants to move the label afterwards passes its own spot and keeps hold of
        // it; the others get a new one.
        spot ??= new SceneObject();
        // The point is converted with the camera as it stands now, so the label sits there only
        // until the camera moves.
        spot.WorldPosition = Camera.Main!.ScreenToWorld(point);
        game.Runtime.Scenes.Active.AddChild(spot);
        InGameFloatingUI? label = null;
        // Init runs inside the loading callback, since the label has to exist before it can be
        // tied to its spot.
        void Place(InGameFloatingUI loaded) => (label = loaded).Init(spot, mode);
        if (stays)
            game.Root.UISystem.LoadFloatingUI<StubbornLabel>(Place);
        else
            game.Root.UISystem.LoadFloatingUI<PoliteLabel>(Place);
        // Loading may end in a later frame, so the label is waited for and then given half a
        // second to settle before the caller judges it.
        game.WaitUntil(() => label is not null);
        game.Wait(0.5);
        return label!;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_guide_paw_hides_under_a_pop_up_and_one_drawn_over_it_is_a_fault(bool drawnAnyway)
    {
        using var game = TestGame.Start();
        // The highest sorting order draws the paw over any pop-up, so it is out of sight only if
        // it hides itself.
        var canvas = game.Runtime.Scenes.Persistent.AddChild(new Canvas { SortingOrder = int.MaxValue });
        var hand = canvas.AddChild(new Widget().Cover()).AddChild(new TutorialHand());
        // The first office, in the middle of the screen, where the pop-up will lie.
        hand.Target = InGameOffice.Current!.Stage!.GetOfficeRoom(1);
        game.Step();
        // The paw must be in full sight first, or finding it hidden later would prove nothing
        // about the pop-up.
        Assert.Equal(1, hand.Alpha);

        game.Root.UISystem.OpenUI<PopupOption>();
        game.WaitUntil(() => game.Root.UISystem.IsOpenUI<PopupOption>());
        game.Wait(1);
        // The paw's own behaviour is recorded before the next lines force it back into sight, and
        // is asserted at the end.
        var hidden = hand.Alpha == 0;
        // No frame is stepped after this, so the paw gets no chance to hide again before the
        // faults are gathered.
        if (drawnAnyway)
            hand.Alpha = 1;
        var faults = CoverCheck.Faults(game).ToList();

        Assert.True(hidden);
        Assert.True(drawnAnyway == faults.Exists(fault => fault.Contains("guide paw")), string.Join('\n', faults));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_guide_paw_reaches_a_figure_by_the_hud_from_a_clear_side_and_one_drawn_over_the_hud_is_a_fault(
        bool drawnOver
    )
    {
        using var game = TestGame.Start();
        var button = game.Hud.MissionBtn;
        // Just above the bottom bar: reaching up from below, the paw would lie over its buttons.
        var above = button.ScreenRect.Center + new Vector2(0, button.ScreenRect.Height);
        // The figure stands half a button's height above the button's upper edge: near enough for
        // a paw from below to cover the button, but not on it.
        var figure = new SceneObject { WorldPosition = Camera.Main!.ScreenToWorld(above) };
        game.Runtime.Scenes.Active.AddChild(figure);
        var canvas = game.Runtime.Scenes.Persistent.AddChild(new Canvas { SortingOrder = int.MaxValue });
        var hand = canvas.AddChild(new Widget().Cover()).AddChild(new TutorialHand());
        hand.Target = figure;
        game.Wait(1);
        // Alpha is part of the condition because a hidden paw would also leave the button clear,
        // and here it has to point at the figure in full sight.
        var clear = hand.Alpha == 1 && !hand.PawArea.Overlaps(button.ScreenRect);
        // The paw's centre is moved onto the button's. The distance is in screen pixels and
        // Position in canvas units, hence the division.
        if (drawnOver)
            hand.Position += (button.ScreenRect.Center - hand.PawArea.Center) / Canvas.PixelsPerUnit;

        var faults = CoverCheck.Faults(game).ToList();

        Assert.True(clear);
        Assert.True(drawnOver == faults.Exists(fault => fault.Contains("guide paw")), string.Join('\n', faults));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_guide_paw_leaves_the_name_of_the_room_in_sight_and_one_drawn_over_it_is_a_fault(bool drawnOver)
    {
        using var game = TestGame.Start(
            Saves.FirstTenant,
            arrange: starting => starting.Host.ScreenSize = new(1600, 900)
        );
        game.Player.Level.Value = 1;
        var hand = game.WaitForScreen<GuideOffice2>().clickObj;
        // The paw can be on the screen before it has a target or has faded in, and its area means
        // little until both are true.
        game.WaitUntil(() => hand.Target is not null && hand.Alpha == 1);
        game.Wait(1);
        // The paw carries the screen areas of the words that go with what it points at; here there
        // must be exactly one, the room's name.
        var name = Assert.Single(hand.SpokenOf);
        // This is measured before the paw is pushed onto the name, so both cases check where it
        // placed itself.
        var clear = !hand.PawArea.Overlaps(name);
        if (drawnOver)
            hand.Position += (name.Center - hand.PawArea.Center) / Canvas.PixelsPerUnit;

        var faults = CoverCheck.Faults(game).ToList();

        Assert.True(clear);
        Assert.True(
            drawnOver == faults.Exists(fault => fault.Contains("words that go with")),
            string.Join('\n', faults)
        );
    }

    [FloatUIPath("UI/InGame/TestLabel")]
    private sealed class PoliteLabel : InGameFloatingUI
    {
        /// <summary>
        /// The text gives the label an area on the screen, without which it could not overlap
        /// anything.
        /// </summary>
        protected override Widget Layout() => new Label(TextStyles.Small) { Text = "Over here" };
    }

    /// <summary>A label that never steps out of the HUD's way.</summary>
    [FloatUIPath("UI/InGame/TestStubbornLabel")]
    private sealed class StubbornLabel : InGameFloatingUI
    {
        protected override Widget Layout() => new Label(TextStyles.Small) { Text = "Over here" };

        /// <summary>
        /// With the base's LateUpdate left out, the label doesn't check itself against the HUD and
        /// stays drawn where it stands.
        /// </summary>
        protected override void LateUpdate() { }
    }

    /// <summary>A page under a pop-up stays, dimmed, with its title band out of sight, so that one header shows.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_page_under_a_pop_up_leaves_one_header_in_sight_and_one_that_shows_its_own_is_a_fault(bool shown)
    {
        var entry = GallerySet.AllEntries().Single(entry => entry.Name == "PopupGuideMagicalTarot");
        // The gallery's entry brings the game to the state with the pop-up already open over its
        // page, so the test opens neither.
        using var game = entry.Reach(Config.Language.en, GallerySet.Portrait);
        var page = game.Root.UISystem.GetUI<PageMagicalTarot>()!.FindAll<PageFrame>().Single();
        // Only the header may be hidden: the body has to keep its full alpha, or a page that
        // vanished altogether would pass.
        var hidden = page.HeaderAlpha == 0 && page.Body.Alpha == 1;
        // Bringing the page's header back puts two headers in sight, the page's and the pop-up's,
        // which is the fault to be reported.
        if (shown)
            page.HeaderAlpha = 1;

        var faults = CoverCheck.Faults(game).ToList();

        Assert.True(hidden);
        Assert.True(shown == faults.Exists(fault => fault.Contains("in sight at once")), string.Join('\n', faults));
    }
}
