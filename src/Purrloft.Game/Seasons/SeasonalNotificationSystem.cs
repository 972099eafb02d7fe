/*
 * Refreshes the town's dots on entry through the badge registry, then subscribes to currency
 * streams and milestone state so that a change refreshes just the dots tied to it. OnStartGame
 * needs the stage data and its currency streams to exist already. The subscriptions share one
 * container, which OnExitGame empties.
 */
using Purrloft.Badges;
using static Purrloft.Badges.GameNotificationSystem.NotificationCategory;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

/// <summary>
/// Keeps the town's red dots current while its game runs: all of them on entry, then each when what it reads changes.
/// The dots themselves are the registry's.
/// </summary>
public sealed class SeasonalNotificationSystem
{
    private static readonly GameNotificationSystem.NotificationCategory[] OnEntry =
    [
        SeasonalMissionReward,
        SeasonalPossibleSkillLevelUp,
        SeasonalPossibleUseArcadeMachine,
        SeasonalMilestoneReceivableReward,
        SeasonalEnableSkillBook,
        SeasonalPossibleDocOpen,
        GameNotificationSystem.NotificationCategory.SeasonalStepReward,
        SeasonalArcadeMachineFreeCoin,
    ];

    private readonly CompositeDisposable Disposables = [];

    /// <summary>Once the skill books have been usable, their coming and going no longer decides that dot.</summary>
    public bool IsEnabledSkillBookContents { get; private set; }

    private static GameNotificationSystem Badges => Game.GameNotification;

    public void OnStartGame()
    {
        if (SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        foreach (var category in OnEntry)
            Badges.UpdateNotification(category);
        // Read after the loop because the flag is taken from the dot refreshed there; no dot data
        // counts as false.
        IsEnabledSkillBookContents = Badges.GetData(SeasonalEnableSkillBook)?.on.Value ?? false;
        // Clear disposes the old subscriptions but leaves the container usable, so entering twice
        // without an exit does not double the handlers.
        Disposables.Clear();

        Follow(stage, E_CurrencyType.ArcadeRouletteCoin, OnChangedCurrencyValue_ArcadeRouletteCoin);
        foreach (var book in SeasonalHelper.GetSkillBookTypes(false))
            Follow(stage, book, OnChangedCurrencyValue_SkillBook);
        var milestone = stage.MilestoneData;
        milestone.ReceivedRewardIdxList.ObserveAdd().Subscribe(_ => OnChangedMilestoneInfo()).AddTo(Disposables);
        // A reactive property hands over its present value on subscribing; Skip(1) drops it, as
        // the loop above has just refreshed this dot.
        milestone.CurRewardListIndex.Skip(1).Subscribe(_ => OnChangedMilestoneInfo()).AddTo(Disposables);
        milestone.bSatisfyAllSteps.Skip(1).Subscribe(_ => OnChangedMilestoneInfo()).AddTo(Disposables);
    }

    public void OnExitGame() => Disposables.Clear();

    /// <summary>
    /// A currency without a stream at this moment is passed over and stays unfollowed until the
    /// next OnStartGame.
    /// </summary>
    private void Follow(SeasonalStageData stage, E_CurrencyType type, Action changed)
    {
        if (stage.CurrencyUpdateEventMap.GetValueOrDefault(SeasonalHelper.GetSeasonCurrencyIdx(type)) is { } changes)
            changes.Subscribe(_ => changed()).AddTo(Disposables);
    }

    public void OnChangedCurrencyValue_ArcadeRouletteCoin() =>
        Badges.UpdateNotification(SeasonalPossibleUseArcadeMachine);

    public void OnChangedCurrencyValue_SkillBook()
    {
        Badges.UpdateNotification(SeasonalPossibleSkillLevelUp);
        // Once the flag is set, the unlock dot stays as it is even if the books are spent to 0.
        if (IsEnabledSkillBookContents)
            return;
        Badges.UpdateNotification(SeasonalEnableSkillBook);
        IsEnabledSkillBookContents = Badges.GetData(SeasonalEnableSkillBook)?.on.Value ?? false;
    }

    public void OnChangedMilestoneInfo() => Badges.UpdateNotification(SeasonalMilestoneReceivableReward);
}
