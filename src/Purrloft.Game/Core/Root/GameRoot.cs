using Purrloft.Services;
using Purrloft.Shop;

namespace Purrloft.Core;

/// <summary>Owns every game system, brings them up, and drives them each frame and each second.</summary>
public sealed partial class GameRoot(LaunchOptions options, OutsideServices outside) : SceneObject
{
    public LaunchOptions Options => options;

    public OutsideServices Outside => outside;

    /// <summary>Nothing ticks, pauses or resumes before this is set.</summary>
    public bool LoadComplete { get; private set; }

    public GameType CurGameType { get; private set; } = GameType.None;

    public List<IAdTimeContents> AdsContentsList { get; } = [];

    public bool OwnsNoAds =>
        UserData.BuyInappIds.Contains(ShopSystem.NoAds_productID)
        || UserData.BuyInappIds.Contains(ShopSystem.NoadsSale_productID);

    /// <summary>Switches the mode. The callback runs once its scene has loaded; the out-game types load nothing here.</summary>
    public void ChangeGameType(
        GameType type,
        bool changeData = false,
        Action? callBackAction = null,
        bool isForce = false
    )
    {
        if (!isForce && type == CurGameType)
            return;

        TutorialSystem.ClearRegisiter();

        CurGameType = type;
        if (type is GameType.Main or GameType.Event or GameType.WorldMap or GameType.Seasonal)
            InGameSystem.ChangeMode(type, callBackAction);
        if (changeData && type is GameType.Main or GameType.Event or GameType.WorldMap)
            UserData.ChangeDataMode(type == GameType.Event ? DataState.Event : DataState.Main);
    }

    /// <summary>Forgets the mode, before a full reload.</summary>
    public void InitGameType()
    {
        CurGameType = GameType.None;
        UserData.InitDataState();
    }

    /// <summary>Like every wait on the root, this outlives scenes but is cancelled when a whole mode is unloaded.</summary>
    public Routine WaitTimeAndCallback(float time, Action callback) => After(time, callback);

    public Routine WaitEndFrameCallback(Action callback) => After(Wait.EndOfFrame, callback);

    public Routine WaitCustomYieldInstruction(Wait wait, Action callback) => After(wait, callback);

    /// <summary>After a rewarded advert, pushes back the adverts of the registered contents.</summary>
    public void RemoveDelayAdTimeContents()
    {
        if (!OwnsNoAds)
            AdsContentsList.ForEach(content => content.AddAdTimes());
    }

    /// <summary>Where a flying reward icon lands; the origin when nothing on screen shows that reward.</summary>
    public Vector2 GetRewardEndPos(int rewardType, int rewardIdx)
    {
        if (
            rewardType == (int)Config.RewardType.Item
            && (Config.ItemIdx)rewardIdx is Config.ItemIdx.Manager_Key1 or Config.ItemIdx.Manager_Key2
            // The bar stays after its first showing, hidden: a key flies to it only while it is in sight.
            && UISystem.RewardProgress is Managers.Screens.RewardProgress { Active: true } bar
        )
            return bar.GetProgressIconPos();
        if (
            rewardType == (int)Config.RewardType.Item
            && (Config.ItemIdx)rewardIdx is Config.ItemIdx.Manager_Key1 or Config.ItemIdx.Manager_Key2
            && ProjectUtility.GetHUDBase() is { } keysHud
        )
            return keysHud.GetHUDShopPos();

        if (
            rewardType == (int)Config.RewardType.Currency
            && UISystem.GetUI<Shop.Screens.PageShop>() is { Active: true } shop
        )
            return shop.GetHUDWorldPos((Config.CurrencyID)rewardIdx);
        if (
            rewardType == (int)Config.RewardType.Currency
            && UISystem.GetUI<Seasons.Screens.PageSeasonalShop>() is { Active: true } seasonalShop
        )
            return seasonalShop.GetHUDWorldPos(0);

        if (rewardType == (int)Config.RewardType.Currency && ProjectUtility.GetHUDBase() is { } hud)
            return hud.GetHUDWorldPos((Config.CurrencyID)rewardIdx);

        if (rewardType == (int)Config.RewardType.Currency && UISystem.GetUI<Seasons.Screens.HUDSeasonal>() is { } town)
            return town.GetHUDWorldPos(rewardIdx);
        return Vector2.Zero;
    }
}
