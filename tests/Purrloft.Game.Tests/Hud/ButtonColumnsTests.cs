using Purrloft.Hud.Screens;
using SkiaSharp;

namespace Purrloft.Tests.Hud;

/// <summary>Side buttons that go on in a next column where the bars leave too little height for them.</summary>
public sealed class ButtonColumnsTests
{
    private const float Side = 100;
    private const float Gap = 10;

    [Fact]
    public void A_column_that_comes_to_need_another_is_drawn_settled_in_the_very_frame()
    {
        using var game = TestGame.Start();
        var buttons = Enumerable.Range(0, 6).Select(_ => Square(SKColors.Coral)).ToList();
        var columns = new ButtonColumns(leftwards: false, buttons) { Gap = Gap };
        var strip = Square(SKColors.SteelBlue).Hidden();
        var marker = Square(SKColors.Teal);
        var tree = Column(strip, Row(columns, marker).Gap(Gap).Top().Grow()).Gap(Gap).Pin(Anchor.TopLeft);
        tree.Height = 6 * Side + 5 * Gap;
        game.Runtime.Scenes.Persistent.AddChild(
            new Canvas { SortingOrder = int.MaxValue }.With(new Box(SKColors.White).Cover(), tree)
        );
        game.Wait(0.5);
        Assert.Equal(1, columns.ColumnCount);
        // The office goes on behind the white ground: only what the tree draws may differ between two pictures.
        var settled = Picture(game);
        game.Step();
        Assert.Equal(settled, Picture(game));

        // The strip above takes the height that the last button needed, so that one moves to a second column.
        strip.Active = true;
        game.Step();
        var first = Picture(game);
        game.Wait(0.5);

        Assert.Equal(2, columns.ColumnCount);
        Assert.Equal(Picture(game), first);
    }

    [Fact]
    public void The_folding_tab_stands_at_the_foot_of_the_buttons_in_the_frame_that_they_fill_a_second_column()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Wait(1);
        var tray = game.Hud.ButtonTray;

        // Shown by a routine, as a sale's or an event's button is, once the display has run its update.
        tray.After(0, () => Purrloft.Testing.Gallery.HudGallery.ShowEveryButton(tray));
        game.Step();
        var (shown, place) = (tray.FoldBtn.IsLive, tray.FoldBtn.ScreenRect);
        game.Wait(0.5);

        Assert.True(tray.FoldBtn.IsLive);
        Assert.True(shown);
        Assert.Equal(tray.FoldBtn.ScreenRect, place);
    }

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void The_suitcases_stand_right_below_the_managers_when_the_column_fills_at_them(int width, int height)
    {
        using var game = TestGame.Start(
            Saves.Kept("middle"),
            game => game.Host.ScreenSize = new Vector2(width, height)
        );
        game.CloseOffers();
        game.UnlockOneTimeEvent();
        game.Wait(1);
        game.CloseOffers();
        // A special day besides fills the wide window's first column down to the managers.
        game.Hud.SpecialDayBtn.Active = true;
        game.Wait(1);

        var (managers, suitcases) = (game.Hud.ManagerBtn.ScreenRect, game.Hud.CardBoxBtn.ScreenRect);
        Assert.True(
            Math.Abs(managers.Left - suitcases.Left) < 0.5f
                && suitcases.Top < managers.Bottom
                && managers.Bottom - suitcases.Top < 2 * managers.Height,
            $"The managers stand at {managers}, their suitcases at {suitcases}."
        );
    }

    private static Box Square(SKColor color) => new(color) { Width = Side, Height = Side };

    private static byte[] Picture(TestGame game)
    {
        game.Runtime.MakeCurrent();
        using var image = game.Runtime.Renderer.Screenshot();
        using var pixels = SKBitmap.FromImage(image);
        return pixels.Bytes;
    }
}
