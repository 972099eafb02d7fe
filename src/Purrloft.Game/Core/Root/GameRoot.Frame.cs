using Purrloft.Office;

namespace Purrloft.Core;

public sealed partial class GameRoot
{
    /// <summary>Seconds gathered towards the next tick.</summary>
    private float deltaTime;

    protected override void Update()
    {
        if (!LoadComplete)
            return;
        // The start's garbage goes in one collection once the office has been drawn, behind the loading screen that a
        // returning player's start keeps up a while longer; or once the player sees the game, whichever comes first.
        if (StartHeap.IsHeld && (!IsLoadingShown || InGameOffice.Current?.Stage is { IsReady: true }))
            StartHeap.Release();

        OfflineEarnings.StampLastSeen();
        UserData.Update();
        UpdateSystems();

        // At most one tick a frame: after a long frame the ticks catch up one by one.
        if (deltaTime >= 1)
        {
            deltaTime -= 1;
            if (CurGameType == GameType.Seasonal)
                TickSeason();
            else
                TickOffice();
        }

        // Not Time.Delta, which forgets part of a long frame.
        var step = Time.UnscaledDelta * Time.Scale;
        deltaTime += step;
        CountPlayTime(step);
        HandleInput();
    }

    private void UpdateSystems()
    {
        if (CurGameType != GameType.Seasonal)
            DaySystem.Update();

        if (CurGameType == GameType.Seasonal)
            SeasonalSystem.Update();

        if (CurGameType != GameType.Seasonal)
            FactorySystem.Update();
    }

    private void TickOffice()
    {
        BuffSystem.UpdateOneSeconds();
        TimerSystem.UpdateOneSeconds();
        AdSupplySystem.UpdateAdsMoneyOneSeconds();
        AdSupplySystem.UpdateAdsExpOneSeconds();

        GameNotification.UpdateOneSeconds();

        RentalFeeSystem.UpdateOneSeconds();
        CompanySystem.UpdateOneSecond();
        ElectricWorkSystem.UpdateOneSeconds();
        MoodSystem.UpdateOneSeconds();
        RouletteSystem.UpdateOneSeconds();

        PlantSystem.UpdateOneSeconds();
        DailyQuestSystem.UpdateOneSeconds();
        ShopSystem.UpdateOneSecond();
        InfraSystem.UpdateOneSeconds();
        FactorySystem.UpdateOneSeconds();
        InvestSystem.UpdateOneSeconds();
        TarotSystem.UpdateOneSeconds();

        AuctionSystem.UpdateOneSeconds();
        SpecialDaySystem.UpdateOneSeconds();
        OneTimeEventSystem.UpdateOneSeconds();

        SeasonalSystem.UpdateOneSeconds();
    }

    private void TickSeason()
    {
        TimerSystem.UpdateOneSeconds();
        AdSupplySystem.UpdateAdsMoneyOneSeconds();
        AdSupplySystem.UpdateAdsExpOneSeconds();

        GameNotification.UpdateOneSeconds();

        ShopSystem.UpdateOneSecond();

        SeasonalSystem.UpdateOneSeconds();
    }
}
