using Purrloft.Adverts;
using Purrloft.Seasons.World;

namespace Purrloft.Testing.Gallery;

/// <summary>The town's money visitor, just out of the car that brought him to the kerb.</summary>
public sealed class SeasonsVisitorsGallery : GallerySet
{
    private const float CloseView = 10;

    public SeasonsVisitorsGallery()
    {
        Scene("Town_Visitor")
            .Do(game =>
            {
                game.RunSeasonNow();
                game.Unlock(Config.ContentsOpenType.seasonal_adsupply);
                game.SawStatueOffer();
                game.EnterTown();
                game.LetNoticesPass();
                var stage = game.TownStage;
                game.Town.NextAdsupplyTime = game.Now.AddSeconds(1);
                game.Root.AdSupplySystem.Create();
                game.WaitUntil(() => stage.VipCar is { CurStatus: InGameVipCar.Status.Wait });
                game.Wait(0.5);
                // Between the car and the spot where he stepped out, so that both stand clear of the display.
                var (car, door) = (stage.VipCar!.VipCar.WorldPosition, stage.VipEnterTrans.WorldPosition);
                InGameSeasonal.Current!.IngameCamera.FocusPositionImmediately((car + door) / 2, CloseView);
                game.Wait(0.1);
            });
    }
}
