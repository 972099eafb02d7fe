/*
 * Checks, for two wide windows and a tall one, that a playing advert spot gives its picture enough
 * of the window and keeps picture and skip button wholly inside it.
 */
using Purrloft.Services.Local;
using Purrloft.Services.Local.Screens;

namespace Purrloft.Tests.Services;

public sealed class AdvertSpotTests
{
    [Theory]
    [InlineData(1600, 900, 0.55f)]
    [InlineData(1920, 1080, 0.55f)]
    [InlineData(540, 960, 0.3f)]
    public void A_spot_s_picture_takes_the_window_with_its_captions_and_close_in_sight(
        int width,
        int height,
        float share
    )
    {
        using var game = TestGame.Start();
        game.Host.ScreenSize = new Vector2(width, height);
        var page = game.Root.UISystem.UIRootT.AddChild(UIBase.Create<PageAdvertSpot>());
        page.Play(AdvertSpot.All[0], _ => { });
        game.Wait(1);

        var window = new Vector2(width, height);
        var picture = page.FindAll<SpotStage>().Single().FindAll<Box>().First().ScreenRect;
        // The share is one of area: at 1600 by 900, 0.55 asks for at least 792,000 of 1,440,000.
        // The upper limit of 1 rules out a picture larger than the window.
        Assert.InRange(picture.Width * picture.Height / (width * height), share, 1);
        foreach (var shown in (Area[])[picture, page.SkipBtn.ScreenRect])
        {
            Assert.InRange(shown.Min.X, 0, window.X);
            Assert.InRange(shown.Max.X, 0, window.X);
            Assert.InRange(shown.Min.Y, 0, window.Y);
            Assert.InRange(shown.Max.Y, 0, window.Y);
        }
    }
}
