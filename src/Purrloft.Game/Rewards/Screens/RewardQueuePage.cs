using RewardType = Purrloft.Core.Config.RewardType;

namespace Purrloft.Rewards.Screens;

/// <summary>Shows rewards one at a time: each tap brings the next, and the last one closes the page.</summary>
public abstract class RewardQueuePage : UIBase
{
    protected const string UsualTitle = "str_roulette_reward_popup_desc";

    private const string RevealSound = "effect_reward_popup";
    private const int None = -1;

    private readonly Ribbon ribbon = Theme.Ribbon(UsualTitle);
    private readonly Queue<IRewardItemData> RemainRewards = [];
    private int BuffObjectRewardIdx = None;
    private int PlantRewardIdx = None;
    private int NormalKeyRewardCount;
    private int PremiumKeyRewardCount;
    private bool hasPrize;

    public Label Title => ribbon.Title;
    public PrizeStand Stand { get; } = new();
    public Button TextBtn { get; } = Theme.TapArea();

    /// <summary>Taps are ignored while a reward is being revealed, so that a double click skips none.</summary>
    public bool WaitShow => hasPrize && !Stand.IsRevealed;

    protected override float? Shade => 0.8f;

    protected override ScreenMotion Motion => ScreenMotion.Fade;

    public override void Hide()
    {
        if (WaitShow || IsHiding)
            return;
        if (RemainRewards.Count > 0)
        {
            ShowInOrder();
            return;
        }
        var ornament = BuffObjectRewardIdx;
        var plantShow = PlantRewardIdx != None ? ProjectUtility.PlayPlantGetEffect(-1) : null;
        (PlantRewardIdx, BuffObjectRewardIdx) = (None, None);
        // Every page, the special days' one too, brings the ornament's floor into view: the camera focused on it
        // from another floor would show an empty spot.
        if (plantShow is null)
            Office.InGameOffice.Current?.ShowOffBuffObject(ornament);
        else if (ornament != None)
            plantShow.OnComplete(() => Office.InGameOffice.Current?.ShowOffBuffObject(ornament));

        var (normal, premium) = (NormalKeyRewardCount, PremiumKeyRewardCount);
        (NormalKeyRewardCount, PremiumKeyRewardCount) = (0, 0);
        if (normal > 0)
            ProjectUtility.ShowKeyProgressByPageReward(Config.ItemIdx.Manager_Key1, normal);
        if (premium > 0)
            ProjectUtility.ShowKeyProgressByPageReward(Config.ItemIdx.Manager_Key2, premium);
        base.Hide();
    }

    /// <summary>Shows rewards that the caller has granted.</summary>
    public void ShowList(IEnumerable<IRewardItemData> listReward)
    {
        InitHideData();
        foreach (var reward in listReward)
            RemainRewards.Enqueue(reward);
        ShowInOrder();
    }

    protected override Widget Layout() =>
        Stack(TextBtn.OnClick(Hide), Theme.Overlay(ribbon, Stand, Extras(), TapHint()));

    /// <summary>What stands below the prize.</summary>
    protected abstract Widget Extras();

    protected virtual void Show(RewardItemData reward)
    {
        if (reward.rewardType == (int)RewardType.BuffObjects)
            BuffObjectRewardIdx = reward.rewardIdx;
        if (reward.rewardType == (int)RewardType.Plant)
            PlantRewardIdx = reward.rewardIdx;
        CountKeys(reward.rewardType, reward.rewardIdx, reward.Amount);
        Reveal(reward.Picture, () => reward.Name, reward.Icon, reward.Amount);
    }

    /// <summary>Keys shown here fill the key progress once the page closes; a house or a car counts its own.</summary>
    /// <param name="count">Any reward's amount: money may run far beyond what a count of keys can be.</param>
    protected void CountKeys(int type, int idx, BigInteger count)
    {
        if (type != (int)RewardType.Item)
            return;
        if (idx == (int)Config.ItemIdx.Manager_Key1)
            NormalKeyRewardCount += (int)count;
        else if (idx == (int)Config.ItemIdx.Manager_Key2)
            PremiumKeyRewardCount += (int)count;
    }

    protected virtual void InitHideData()
    {
        RemainRewards.Clear();
        (NormalKeyRewardCount, PremiumKeyRewardCount) = (0, 0);
        (BuffObjectRewardIdx, PlantRewardIdx, Title.Key, hasPrize) = (None, None, UsualTitle, false);
    }

    protected void Reveal(
        string? picture,
        Func<string> name,
        string? icon,
        BigInteger count,
        Func<BigInteger, string>? format = null
    )
    {
        hasPrize = true;
        Stand.Reveal(picture, name, icon, count, format);
        SoundPlayer.Instance.PlaySound(RevealSound);
    }

    /// <summary>The car's name heads the page, over the rich points that it brings.</summary>
    protected void ShowCar(CarInfoData car)
    {
        Show(RewardRows.RichPoints(car.car_point, car.car_img));
        Title.Key = car.car_name;
    }

    private static Label TapHint()
    {
        var hint = Theme.Bright("str_reward_tap_continue");
        hint.Attach(TweenScriptComponent.Breathe(autoPlay: true));
        return hint;
    }

    private void ShowInOrder()
    {
        if (!RemainRewards.TryDequeue(out var next))
            return;
        if (next is RewardItemData reward)
            Show(reward);
        else if (next is RewardItemData_Seasonal seasonal)
            Show(seasonal);
    }

    /// <summary>A seasonal currency, from its row: its big picture, its name and its amount in thousandths.</summary>
    private void Show(RewardItemData_Seasonal reward)
    {
        var row = Seasons.SeasonalTableHelper.GetSeasonalCurrencyData(reward.CurrencyIdx);
        var picture = reward.resImg is { Length: > 0 } own ? own : row?.img;
        string Name() => row is null ? "" : Localize.Text(row.name);
        var duration = reward.CountText;
        // A lasting bonus reads as its duration; anything else counts up in the currency's own units.
        Func<BigInteger, string> format = IsDuration(reward) ? _ => duration : QvUtility.CalculateMoneyToString_PerMile;
        Reveal(picture, Name, reward.Icon, reward.Amount_PerMile, format);
    }

    private static bool IsDuration(RewardItemData_Seasonal reward) =>
        reward.isOfflineReward
        && Seasons.SeasonalHelper.GetSeasonCurrencyType(reward.CurrencyIdx)
            is Seasons.SeasonalDef.E_CurrencyType.SlotCoinBuff
                or Seasons.SeasonalDef.E_CurrencyType.MissionCoinBuff;
}
