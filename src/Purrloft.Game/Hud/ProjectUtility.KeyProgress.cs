using Purrloft.Managers.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Hud;

// Where gems spent and keys won are going: the one key-progress bar of the game.
public static partial class ProjectUtility
{
    /// <param name="useGem">The change of the gem balance; only a spend (below 0) shows.</param>
    public static void ShowGemProgress(int useGem, int initGem, bool setReward, bool showProgress)
    {
        if (
            Game.CurGameType == GameType.Seasonal
            || useGem >= 0
            || !Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.manager)
        )
            return;
        // The tarot's page is no pop-up, so its own flag tells that it is open: the keys are earned, the bar waits for it to close.
        if (Game.TarotSystem.TarotShowPopup)
            showProgress = false;
        // The keys are earned now: the bar may still be loading, and a window closed meanwhile must not lose them.
        var spend = RewardProgress.EarnKeys(-useGem, initGem, setReward);
        WithRewardProgress(bar => bar.ShowGemProgress(spend, showProgress), hideNew: false);
    }

    public static void ShowKeyProgressByPageReward(int keyIdx, int gainKey)
    {
        if (Game.CurGameType == GameType.Seasonal || gainKey < 0)
            return;
        WithRewardProgress(bar => bar.ShowKeyProgress(keyIdx, gainKey, null), hideNew: true);
    }

    public static void ShowKeyProgressByPageReward(ItemIdx key, int gainKey) =>
        ShowKeyProgressByPageReward((int)key, gainKey);

    /// <summary>Grants keys when asked, and shows them flying from <paramref name="startPos"/> into the bar.</summary>
    public static void ShowKeyProgressByGoodsEffect(
        Vector2 startPos,
        int rewardType,
        int rewardIdx,
        int value,
        bool isReward
    )
    {
        if (value < 0)
            return;
        if (isReward)
            Game.UserData.SetReward(rewardType, rewardIdx, RegionType.Active, value);
        WithRewardProgress(
            bar =>
                bar.ShowKeyProgress(rewardIdx, value, () => PlayGoodsEffect(startPos, rewardType, rewardIdx, 0, value)),
            hideNew: true
        );
    }

    private static void WithRewardProgress(Action<RewardProgress> use, bool hideNew)
    {
        if (Game.UISystem.RewardProgress is RewardProgress { IsDestroyed: false } shown)
        {
            use(shown);
            return;
        }
        Loader.Load(
            RewardProgress.Address,
            () => new RewardProgress(),
            bar =>
            {
                if (hideNew)
                    bar.Active = false;
                Game.UISystem.RewardProgress = Game.UISystem.UIRootT.AddChild(bar);
                use(bar);
            }
        );
    }
}
