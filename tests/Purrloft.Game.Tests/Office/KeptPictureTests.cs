/*
 * Checks that redrawing only the changed areas of a picture gives, pixel for pixel, what drawing
 * everything gives. Each test starts a game, brings about a change and calls PlayAndCompare, which
 * steps frame by frame and hands each frame to Compare. Compare draws onto one lasting surface,
 * takes a whole drawing from the renderer and lets Differing count the pixels that disagree. The
 * two counters record how often something was really kept, as a renderer that redrew everything
 * each time would otherwise pass too.
 */
using Purrloft.Companies.Screens;
using Purrloft.Core;
using Purrloft.Events.Screens;
using Purrloft.Interface;
using Purrloft.Office;
using Purrloft.Office.Screens;
using Purrloft.Rewards.Screens;
using Purrloft.Tutorial;

namespace Purrloft.Tests.Office;

/// <summary>The office kept from frame to frame, and redrawn only where it changes, looks as it does drawn whole.</summary>
public sealed class KeptPictureTests : IDisposable
{
    /// <summary>Half a second before the light begins to fade.</summary>
    private const double SunsetHour = (int)DaySystem.DayStatus.InWorkSunset - 0.5 / DaySystem.work_one_hour_second;

    private const int PowerRoom = 600;

    /// <summary>
    /// Set at the start of each test, as the tests need different saves; Dispose allows for it
    /// still being null.
    /// </summary>
    private TestGame game = null!;
    /// <summary>
    /// Made by the first Compare at the screen size of that moment and then reused, so a test has
    /// to set its screen size before it compares anything.
    /// </summary>
    private SKBitmap? keptPixels;
    private SKSurface? kept;

    /// <summary>Draws the kept screen in place on its pixels, on this many threads, as a window drawn on the CPU does.</summary>
    private int inPlaceThreads;
    /// <summary>
    /// Goes up in Compare for each frame whose world was not redrawn whole, and runs on through a
    /// test unless the test sets it back to 0.
    /// </summary>
    private int framesKept;
    /// <summary>
    /// The same count for the screen as a whole, kept apart because the world and the screen report
    /// their redrawing separately.
    /// </summary>
    private int screensKept;

    public void Dispose()
    {
        // The surface draws into the bitmap's memory, so it has to go before the bitmap does.
        kept?.Dispose();
        keptPixels?.Dispose();
        game?.Dispose();
    }

    [Theory]
    [InlineData(540, 960, 0)]
    [InlineData(1600, 900, 0)]
    [InlineData(540, 960, 2)]
    [InlineData(1600, 900, 4)]
    [InlineData(720, 1280, 4)]
    [InlineData(1920, 180, 0)]
    // As a wide window draws it: the smaller stages on the game's thread alone, the turned parts smoothed by the game
    // there and by the drawing library in the bands.
    [InlineData(1600, 900, 6, 128_000)]
    public void The_office_drawn_from_its_kept_picture_is_the_one_drawn_whole(
        int width,
        int height,
        int threads,
        long bandPixels = Renderer.FewestSpritePixelsABand
    )
    {
        // Zero sends Compare through the ordinary Draw; any other number draws in place. The
        // renderer itself still gets at least one thread.
        inPlaceThreads = threads;
        game = TestGame.Start(Saves.FirstTenant);
        game.Runtime.Renderer.RasterThreads = Math.Max(threads, 1);
        game.Runtime.Renderer.SpritePixelsABand = bandPixels;
        game.Host.ScreenSize = new Vector2(width, height);
        game.StartAgainAtHour(9.5);
        PlayAndCompare("cats at work", seconds: 1.5);
        Assert.True(framesKept > 60, $"Only {framesKept} frames kept the office's picture.");
        // Applies only to the case with the raised band size. It makes sure that the game's own
        // smoothing took part, as otherwise the case would repeat an earlier one.
        if (bandPixels > Renderer.FewestSpritePixelsABand)
            Assert.True(game.Runtime.Renderer.SpritesSampled > 0, "No turned part was smoothed by the game.");

        // Moving and zooming the camera shift everything in view, so a picture kept from the old
        // view must not show through.
        game.Drag(game.Host.ScreenSize / 2, game.Host.ScreenSize / 2 + new Vector2(120, -80));
        PlayAndCompare("the camera moved", seconds: 0.5);
        game.TurnWheel(game.Host.ScreenSize / 2, 2);
        PlayAndCompare("the camera zoomed", seconds: 0.5);

        game.Furnish(office: 1, Config.DESK_IDX, slot: 3, level: 1);
        PlayAndCompare("a desk bought", seconds: 1);
        // The floor's walls and doors are painted afresh.
        var closed = game.Stage.Offices.Values.First(office => !office.IsOpen.Value);
        closed.IsOpen.Value = true;
        PlayAndCompare("a room opened", seconds: 0.5);

        PopupOfficeUpgrade.Open(1);
        PlayAndCompare("a pop-up opened", seconds: 1);
        game.Root.UISystem.ClosePopupAll();
        PlayAndCompare("the pop-up closed", seconds: 0.5);

        game.Player.SpecialDayData.SpecialDayIdx = 2;
        // Setting the index alone does not put the decorations up; the theme is updated after each
        // change of it, here and when the day is taken down.
        game.Root.SpecialDaySystem.UpdateStageTheme();
        PlayAndCompare("a special day put up", seconds: 0.5);
        // Its greeting's ground drifts within the panel, and the welcome back's light turns behind its pictures.
        game.Root.UISystem.OpenUI<PopupSpecialDayOpen>(popup => popup.SetSpecialDay());
        PlayAndCompare("the special day's greeting", seconds: 1);
        game.Root.UISystem.ClosePopupAll();
        game.LeaveEarnings(4500, 12_480);
        game.Root.UISystem.OpenUI<PopupOfflineReward>();
        PlayAndCompare("the welcome back", seconds: 1);
        game.Root.UISystem.ClosePopupAll();
        game.Player.SpecialDayData.SpecialDayIdx = 0;
        game.Root.SpecialDaySystem.UpdateStageTheme();
        PlayAndCompare("a special day taken down", seconds: 0.5);

        game.Tap(game.Hud.MissionBtn);
        PlayAndCompare("a list open", seconds: 1);
        game.Root.UISystem.ClosePopupAll();
        PlayAndCompare("the list closed", seconds: 0.5);

        // A button lights up and swells with the clock as the pointer comes, sinks while it is held down, and comes back
        // as the pointer leaves it.
        var spot = game.Hud.MissionBtn.ScreenRect.Center;
        game.Runtime.Input.Enqueue(new PointerMoved(spot));
        PlayAndCompare("the pointer over a button", seconds: 0.4);
        game.Runtime.Input.Enqueue(new PointerPressed(spot));
        PlayAndCompare("a button held down", seconds: 0.3);
        game.Runtime.Input.Enqueue(new PointerMoved(game.Host.ScreenSize / 2));
        game.Runtime.Input.Enqueue(new PointerReleased(game.Host.ScreenSize / 2));
        PlayAndCompare("the pointer gone from the button", seconds: 0.4);

        game.StartAgainAtHour(SunsetHour);
        // Read before the light fades, to be compared once the three seconds have carried the game
        // past the half second left of daylight.
        var daylight = game.Cats.MainCamera.Ambient;
        PlayAndCompare("day turning to night", seconds: 3);
        // If the light had stayed the same, the comparison would have said nothing about the fade.
        Assert.NotEqual(daylight, game.Cats.MainCamera.Ambient);
    }

    [Fact]
    public void The_theme_s_own_widgets_show_each_change_of_what_they_paint_from_while_the_rest_is_kept()
    {
        game = TestGame.Start(Saves.FirstTenant);
        game.Host.ScreenSize = new Vector2(540, 960);
        var card = Theme.Card(Theme.Heading());
        var bubble = Theme.Bubble(Theme.Body());
        var bar = Theme.Bar(Tone.Teal);
        var chip = Theme.Chip(tone: Tone.Teal);
        var icon = Theme.IconButton("Icon_Mission");
        var button = Theme.Button(null, Tone.Teal);
        var portrait = Theme.Portrait();
        (card.Width, bubble.Width, bar.Value, bar.Width) = (300, 300, 0.3f, 300);
        game.Runtime.Scenes.Persistent.AddChild(new Canvas { SortingOrder = 5000 })
            .With(Layouts.Column(card, bubble, bar, chip, Layouts.Row(icon, button, portrait)).Pin(Anchor.Center));
        // Draws the widgets unchanged first, so each change below meets a picture that already
        // holds them.
        PlayAndCompare("the widgets came", seconds: 0.2);
        (string When, Action Change)[] changes =
        [
            ("the card filled", () => card.Fill = Palette.Ink),
            ("the card's border", () => card.Border = Palette.BadInk),
            ("the card's border thickened", () => card.BorderWidth = 12),
            ("the card's shadow", () => card.HasShadow = true),
            ("the bubble filled", () => bubble.Fill = Palette.Sand),
            ("the bubble's tail went up", () => bubble.TailAt = Anchor.Top),
            ("the bar filled", () => bar.Value = 0.8f),
            ("the bar's tone", () => bar.Tone = Tone.Coral),
            ("the bar's gain", () => bar.Origin = 0.5f),
            ("the bar full", () => bar.Value = 1),
            ("the full bar's tone", () => bar.FullTone = Tone.Gold),
            ("the chip's tone", () => chip.Tone = Tone.Coral),
            ("the icon's tone", () => icon.Tone = Tone.Coral),
            ("the button's tone", () => button.Tone = Tone.Coral),
            ("the button looked disabled", () => button.LooksDisabled = true),
            ("the button made compact", () => button.Compact()),
            ("the portrait's tone", () => portrait.Tone = Tone.Teal),
            ("the portrait's border", () => portrait.BorderWidth = 12),
        ];
        // The changes add up, and their order matters: the bar is filled to 1 before its full tone
        // changes. Comparing after each one lets a failure name the change that was not redrawn.
        foreach (var (when, change) in changes)
        {
            change();
            PlayAndCompare(when, seconds: 0.1);
        }
    }

    [Fact]
    public void The_world_map_is_kept_too()
    {
        game = TestGame.Start(Saves.FullStage(1));
        game.OpenWorldMap();
        // Starts the count afresh, so that only frames of the map count towards the 60.
        framesKept = 0;

        PlayAndCompare("the world map", seconds: 1);
        game.Drag(game.Host.ScreenSize / 2, game.Host.ScreenSize / 2 + new Vector2(-90, 60));
        PlayAndCompare("the map dragged", seconds: 1);

        Assert.True(framesKept > 60, $"Only {framesKept} frames kept the map's picture.");
    }

    [Fact]
    public void The_factory_is_kept_too_its_grounds_redrawn_only_under_what_moves()
    {
        game = TestGame.Start(Saves.FactoryBusy);
        game.EnterFactory();
        game.Wait(1);
        var screen = (long)game.Host.ScreenSize.X * (long)game.Host.ScreenSize.Y;
        var small = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            game.Step();
            Compare("the factory at work", frame);
            // Counts a frame as small when the world redrawn covers under half the screen's
            // pixels: on a screen of 540 by 960, fewer than 259,200.
            if (game.Runtime.Renderer.LastWorldFrame.Pixels < screen / 2)
                small++;
        }
        Assert.True(small > 40, $"Only {small} of 60 frames redrew less than half the factory's world.");
    }

    [Fact]
    public void Dials_graphs_and_the_lesson_mask_keep_the_screen_around_them()
    {
        game = TestGame.Start(Saves.FullStage(3));
        PopupOfficeUpgrade.Open(PowerRoom);
        // Frames passed in Wait are neither drawn nor compared here, so the pop-up's first moments
        // do not enter the count.
        game.Wait(1.5);
        PlayAndCompare("the power dial", seconds: 1);
        Assert.True(screensKept > 40, $"Only {screensKept} frames kept the screen around the power dial.");

        game.Root.UISystem.ClosePopupAll();
        game.Root.UISystem.OpenUI<PopupInvest>();
        game.Wait(1.5);
        // Without this the frames kept around the power dial would count for the share price as
        // well.
        screensKept = 0;
        PlayAndCompare("the share price", seconds: 1);
        Assert.True(screensKept > 40, $"Only {screensKept} frames kept the screen around the share price.");

        game.Root.UISystem.ClosePopupAll();
        // The lesson's entry is taken out of the player's record before the lesson is started, so
        // that it does not stand there as already taken.
        game.Player.Tutorial.Remove($"{TutorialSystem.Tutorial_Adsupply}");
        game.Root.AdSupplySystem.StartTutorial();
        game.PlayTutorialTo(TutorialSystem.Tutorial_Adsupply, line: 13);
        // Makes sure that a spotlight is up; a mask without a hole would leave its edge untested.
        Assert.NotNull(game.Tutorial?.Props.Mask.Hole);
        screensKept = 0;
        PlayAndCompare("a lesson's spotlight", seconds: 1);
        Assert.True(screensKept > 40, $"Only {screensKept} frames kept the screen around the spotlight.");
    }

    [Fact]
    public void A_frame_noted_apart_from_its_drawing_or_never_drawn_leaves_the_picture_as_drawn_whole()
    {
        game = TestGame.Start(Saves.FirstTenant);
        game.StartAgainAtHour(9.5);
        // Frames 0 and 1 are drawn and frame 2 is only noted, so the drawing of frame 3 has to
        // bring in the changes of both 2 and 3. Sixty of the 90 frames are compared in this way.
        for (var frame = 0; frame < 90; frame++)
        {
            game.Step();
            // As a window does while its last frame is still being shown; one in three it then cannot show this one.
            game.Runtime.NoteFrame(onDevice: false);
            if (frame % 3 != 2)
                Compare("frames noted before they are drawn", frame);
        }
        Assert.True(framesKept > 20, $"Only {framesKept} frames kept the office's picture.");
    }

    private void PlayAndCompare(string when, double seconds)
    {
        // A fraction of a frame counts as one more: a quotient of 2.5 gives three frames.
        for (var frame = 0; frame < seconds / HeadlessHost.FrameSeconds; frame++)
        {
            game.Step();
            Compare(when, frame);
        }
    }

    /// <summary>
    /// Draws the current frame onto the kept surface, notes what was redrawn, and fails with the
    /// place and size of the difference if a whole drawing disagrees. The game must have been
    /// stepped beforehand, as this moves no time on.
    /// </summary>
    private void Compare(string when, int frame)
    {
        var size = game.Host.ScreenSize;
        keptPixels ??= new SKBitmap(new SKImageInfo((int)size.X, (int)size.Y));
        kept ??= SKSurface.Create(keptPixels.Info, keptPixels.GetPixels(), keptPixels.RowBytes);
        if (inPlaceThreads > 0)
        {
            using var own = keptPixels.PeekPixels();
            // Telling the game that the pixels hold its last frame is true only because nothing
            // but these drawing calls writes to them.
            game.Runtime.DrawInPlace(kept.Canvas, holdsLastFrame: true, unlessUnchanged: false, own);
        }
        else
        {
            game.Runtime.Draw(kept.Canvas);
        }
        // Read straight after the drawing, so that the figures in the failure message belong to
        // this frame.
        var (whole, areas, pixels) = game.Runtime.Renderer.LastWorldFrame;
        if (!whole)
            framesKept++;
        if (!game.Runtime.Renderer.LastScreenFrame.Whole)
            screensKept++;
        using var drawnWhole = game.Runtime.Renderer.Screenshot();
        using var keptPicture = SKImage.FromPixelCopy(keptPixels.Info, keptPixels.GetPixels(), keptPixels.RowBytes);
        var (differing, around) = Differing(keptPicture, drawnWhole);
        Assert.True(
            differing == 0,
            $"With {when}, frame {frame}: {differing} pixels differ, in {around}; the world was redrawn in {areas} areas of {pixels} pixels."
        );
    }

    /// <summary>How many pixels differ, and the rectangle round them, from the top left.</summary>
    private static (int Count, SKRectI Around) Differing(SKImage a, SKImage b)
    {
        using var left = a.PeekPixels();
        using var right = b.PeekPixels();
        // Reads four bytes as one pixel, so a single comparison covers all its channels. Both
        // images need the same size and pixel layout, or equal indexes would point at different
        // places.
        var first = left.GetPixelSpan<uint>();
        var second = right.GetPixelSpan<uint>();
        var (count, around) = (0, SKRectI.Empty);
        for (var i = 0; i < first.Length; i++)
        {
            if (first[i] == second[i])
                continue;
            // Turns the running index into a column and a row: in a picture 540 wide, index 1085
            // is column 5 of row 2.
            var (x, y) = (i % a.Width, i / a.Width);
            // The first difference replaces the empty rectangle, since a union with that one would
            // stretch to the top left corner. Differences at (5, 2) and (9, 4) give a rectangle
            // from (5, 2) to (10, 5), its far edges lying one past the last pixel.
            around =
                count++ == 0 ? new SKRectI(x, y, x + 1, y + 1) : SKRectI.Union(around, new SKRectI(x, y, x + 1, y + 1));
        }
        return (count, around);
    }
}
