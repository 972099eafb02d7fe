using static Purrloft.Core.Config;

namespace Purrloft.Hud;

// Rewards that fly to their counters. Every position is in screen pixels, as a widget's WorldPosition is.
public static partial class ProjectUtility
{
    private const string GoodsEffectPath = "UI/Component/GoodsEffect";

    public static Vector2 GetScreenCenterPos() => Runtime.Current.Host.ScreenSize / 2;

    /// <summary>Flies a reward to its counter, which keeps its old value until the icon lands.</summary>
    /// <param name="onEnd">Runs on landing; never while no mode is loaded, when nothing flies.</param>
    /// <param name="reward">Also grants the reward, at once.</param>
    /// <param name="underOrder">Flies below the pop-ups.</param>
    /// <param name="endPos">Left at zero, the counter is looked up.</param>
    /// <param name="leavesCounters">Lands short of the counter, which a later flight brings up to date.</param>
    /// <returns>Whether it flies, and so whether <paramref name="onEnd"/> will run.</returns>
    public static bool PlayGoodsEffect(
        Vector2 startPos,
        int rewardType,
        int rewardIdx,
        int rewardRegion,
        BigInteger value,
        bool isCenterStart = false,
        Action? onEnd = null,
        float delay = 0,
        string viewText = "",
        bool reward = false,
        bool underOrder = false,
        Vector2 endPos = default,
        bool leavesCounters = false
    )
    {
        var flies = Game.InGameSystem is { CurInGame: not null } or { CurOutGame: not null };
        // With no icon to land, nothing would bring the HUD's shown amount up to date: the grant refreshes it itself.
        if (reward)
            Game.UserData.SetReward(rewardType, rewardIdx, rewardRegion, value, hudRefresh: !flies);
        if (!flies)
            return false;
        var start = isCenterStart ? GetScreenCenterPos() : startPos;
        var end = endPos == Vector2.Zero ? Game.GetRewardEndPos(rewardType, rewardIdx) : endPos;
        GoodsGetEffect(
            start,
            start,
            end,
            rewardType,
            rewardIdx,
            rewardRegion,
            value,
            onEnd,
            delay,
            viewText,
            underOrder,
            leavesCounters: leavesCounters
        );
        return true;
    }

    /// <summary>The flight alone: a burst for most currencies, one icon by way of the middle point for all else.</summary>
    public static void GoodsGetEffect(
        Vector2 worldStartPos,
        Vector2 worldMiddlePos,
        Vector2 worldEndPos,
        int goodsType,
        int goodsIdx,
        int goodsRegion,
        BigInteger goodsCnt,
        Action? onEnd = null,
        float delay = 0,
        string viewText = "",
        bool underOrder = false,
        string ani = GoodEffect.Show,
        bool leavesCounters = false
    )
    {
        if (
            goodsType == (int)RewardType.Currency
            && (CurrencyID)goodsIdx is not (CurrencyID.Power or CurrencyID.AuctionStamina)
        )
        {
            var currencyId = GetRewardIdxByRewardRegion(goodsType, goodsIdx, goodsRegion);
            LoadFlight<CurrencyEffect>(
                "UI/Component/CurrencyEffect",
                effect => effect.Set(currencyId, goodsCnt, worldStartPos, worldEndPos, onEnd, delay),
                underOrder,
                leavesCounters
            );
            return;
        }
        LoadFlight<GoodEffect>(
            GoodsEffectPath,
            effect =>
                effect.Set(
                    worldStartPos,
                    worldMiddlePos,
                    worldEndPos,
                    goodsType,
                    goodsIdx,
                    goodsRegion,
                    goodsCnt,
                    onEnd,
                    delay,
                    viewText,
                    ani
                ),
            underOrder,
            leavesCounters
        );
    }

    public static void PlayCurveEffect(
        Vector2 startPos,
        int rewardType,
        int rewardIdx,
        int rewardRegion,
        Action? onEnd = null,
        float delay = 0,
        bool underOrder = false
    )
    {
        var end = Game.GetRewardEndPos(rewardType, rewardIdx);
        LoadFlight<GoodEffect>(
            GoodsEffectPath,
            effect => effect.SetCurveMove(startPos, end, rewardType, rewardIdx, rewardRegion, onEnd, delay),
            underOrder
        );
    }

    /// <summary>Flies any sprite with a count text.</summary>
    /// <param name="isCenter">It is held up in the middle of the screen, not where it starts.</param>
    /// <param name="heldAt">
    /// Where it is held up, in the place of the middle of the screen, for a panel that shares a wide screen with
    /// another.
    /// </param>
    public static void IconGetEffect(
        Vector2 worldStartPos,
        Vector2 worldEndPos,
        string icon,
        string countText,
        Action? onEnd = null,
        bool isCenter = false,
        string ani = GoodEffect.Show,
        float firstMoveTime = GoodEffect.FirstMoveTime,
        Vector2? heldAt = null
    )
    {
        var middle = heldAt ?? (isCenter ? GetScreenCenterPos() : worldStartPos);
        LoadFlight<GoodEffect>(
            GoodsEffectPath,
            effect =>
                effect.SetPlayIcon(
                    icon,
                    countText,
                    onEnd,
                    ani,
                    worldStartPos,
                    middle,
                    worldEndPos,
                    firstTime: firstMoveTime
                )
        );
    }

    public static void PackageGetEffect(Vector2 worldEndPos, Action? onEnd = null)
    {
        var centre = GetScreenCenterPos();
        LoadFlight<GoodEffect>(GoodsEffectPath, effect => effect.SetPackage(onEnd, centre, centre, worldEndPos));
    }

    public static void LevelGetEffect(Vector2 worldStartPos, Action? endCb = null) =>
        LoadFlight<LevelEffect>("UI/Component/CurrencyLevel", effect => effect.Set(worldStartPos, endCb));

    /// <summary>Flies gems into the piggy bank, whose buttons count them on landing.</summary>
    public static void PiggyGetEffect(Vector2 worldStartPos, Vector2 worldEndPos, int count) =>
        LoadFlight<GoodEffect>(
            GoodsEffectPath,
            effect =>
                effect.Set(
                    worldStartPos,
                    worldStartPos,
                    worldEndPos,
                    (int)RewardType.Currency,
                    (int)CurrencyID.Cash,
                    0,
                    count,
                    HudUpdatePiggyValue,
                    0,
                    "",
                    GoodEffect.Show
                )
        );

    /// <summary>Refreshes the piggy-bank button of every loaded display.</summary>
    public static void HudUpdatePiggyValue()
    {
        Game.UISystem.GetUI<Screens.HUDTotal>()?.UpdatePiggyValue();
        Game.UISystem.GetUI<Seasons.Screens.HUDSeasonal>()?.UpdatePiggyValue();
        Game.UISystem.GetUI<Factory.Screens.HUDFactory>()?.UpdatePiggyValue();
    }

    private const float OneTimeFlightDelay = 0.2f;

    /// <summary>Flies an amount of the one-time event's currency, which has already been paid.</summary>
    /// <param name="effectCb">Runs on landing, before the HUD counts the amount.</param>
    public static void OneTimeGetEffect(int count, Vector2 start, Vector2 end, Action? effectCb = null) =>
        LoadFlight<GoodEffect>(
            GoodsEffectPath,
            effect =>
                effect.Set(
                    start,
                    start,
                    end,
                    (int)Config.RewardType.Currency,
                    (int)Config.CurrencyID.OneTime,
                    (int)Config.RegionType.Active,
                    count,
                    () =>
                    {
                        effectCb?.Invoke();
                        Game.UISystem.GetUI<Screens.HUDTotal>()?.UpdateOneTimeCurrencyCount();
                    },
                    OneTimeFlightDelay
                )
        );

    /// <summary>The goods type of a flying season point, which no counter takes on landing.</summary>
    private const int SeasonPointGoods = 101;

    private const string SeasonPointIcon = "Seasonal_Icon_Icon_Quest";

    /// <summary>The seasonal icons of one flight stand in rows of this many.</summary>
    private const int SeasonalFanRow = 4;

    private const float SeasonalFanStep = 140;

    private const float SeasonalFirstMoveTime = 0.5f;

    private static Vector2 SeasonalCounterPos(int currencyIdx) =>
        Game.UISystem.GetUI<Seasons.Screens.HUDSeasonal>()
            ?.CurrencyHud.FindCurrencyEffectEndTransform(CurrencyGameType.Seasonal, currencyIdx)
            ?.WorldPosition
        ?? Vector2.Zero;

    /// <summary>Flies season points to where the step rewards are counted.</summary>
    public static void GetSeasonalPointEffect(Vector2 worldStartPos, Vector2 worldEndPos, int count) =>
        LoadFlight<GoodEffect>(
            GoodsEffectPath,
            effect =>
                effect.Set(
                    worldStartPos,
                    worldStartPos,
                    worldEndPos,
                    SeasonPointGoods,
                    0,
                    0,
                    count,
                    () => Game.UISystem.GetUI<Screens.HUDTotal>()?.UpdatePiggyValue(),
                    0,
                    "",
                    GoodEffect.Show,
                    SeasonPointIcon
                )
        );

    /// <summary>
    /// One icon a seasonal currency, in thousandths, fanned out from the start in rows of four; every row begins
    /// where the first does. The callback runs once for each icon that lands. Without an end, each icon flies to
    /// its counter on the town's display, where it has one.
    /// </summary>
    public static void SeasonalGetEffect(
        IReadOnlyDictionary<int, BigInteger>? rewards,
        Vector2 worldStartPos,
        Vector2? worldEndPos = null,
        Action? effectEndCb = null
    )
    {
        if (rewards is null || rewards.Count == 0)
            return;
        var first = -Math.Min(rewards.Count - 1, SeasonalFanRow - 1) * SeasonalFanStep / 2;
        var k = 0;
        foreach (var (currencyIdx, amount) in rewards)
        {
            if (Seasons.SeasonalTableHelper.GetSeasonalCurrencyData(currencyIdx) is not { } row)
                continue;
            var offset = new Vector2(
                first + k % SeasonalFanRow * SeasonalFanStep,
                -(k / SeasonalFanRow) * SeasonalFanStep
            );
            k++;
            IconGetEffect(
                worldStartPos + offset,
                worldEndPos ?? SeasonalCounterPos(currencyIdx),
                row.icon,
                QvUtility.CalculateMoneyToString_PerMile(amount),
                effectEndCb,
                isCenter: false,
                GoodEffect.Show,
                SeasonalFirstMoveTime
            );
        }
    }

    private static void LoadFlight<T>(
        string address,
        Action<T> start,
        bool underOrder = false,
        bool leavesCounters = false
    )
        where T : FlyingEffect, new() =>
        Loader.Load(
            address,
            () => new T(),
            effect =>
            {
                if (underOrder)
                    effect.SortingOrder = FlyingEffect.UnderPopups;
                effect.LeavesCounters = leavesCounters;
                start(Game.UISystem.UIRootT.AddChild(effect));
            }
        );
}
