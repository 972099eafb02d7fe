using Purrloft.Seasons;
using Purrloft.Seasons.Screens;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Testing.Gallery;

/// <summary>The arcade's slot machine: standing, after a win with a ranking begun, under the token discount, and its odds.</summary>
public sealed class SeasonsArcadeGallery : GallerySet
{
    private const int Tokens = 240_000;
    private const int SecondLevel = 2;
    private const double ReelsAndFlight = 4;
    private const double BuffTick = 1.5;

    public SeasonsArcadeGallery()
    {
        Screen<PageArcadeSlotMachine>().Do(InTown).Open(page => page.Init());
        Screen<PageArcadeSlotMachine>("Won").Do(InTown).Open(page => page.Init()).Do(Spin);
        Screen<PageArcadeSlotMachine>("Discount")
            .Do(InTown)
            .Do(game =>
            {
                game.Town.SlotCoinBuffEndTime = game.Now.AddHours(1);
                game.Wait(BuffTick);
            })
            .Open(page => page.Init());
        Screen<PopupArcadeMachineRewardInfo>()
            .Do(InTown)
            .Open(popup => popup.Init(SeasonalHelper.SeasonalStageData!.SeasonThemeIdx, SecondLevel));
    }

    private static void InTown(TestGame game)
    {
        game.RunSeasonNow();
        game.EnterTown();
        game.LetNoticesPass();
        game.Hold(E_CurrencyType.ArcadeRouletteCoin, Tokens);
    }

    private static void Spin(TestGame game)
    {
        game.Tap(game.WaitForScreen<PageArcadeSlotMachine>().PlaySlotMachineLongPressBtn);
        game.Wait(ReelsAndFlight);
        // The first spin starts the coin ranking, whose notice the player closes to see the page again.
        game.Root.UISystem.CloseUI<PopupSeasonalSlotRankStart>();
    }
}
