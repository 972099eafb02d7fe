/*
 * Hosts the piggy bank component and puts beside it a preview of the next level and the list of
 * level rewards. OnShowBefore fills the component, binds the reward cells to their table rows and
 * then refreshes all that depends on the level. UpdateLevel is the common refresh: it runs on
 * showing, after a break has raised the level and when a reward cell calls back. The gem count at
 * the top follows the player's balance through a subscription that lasts until the popup is
 * disabled.
 */
using static Purrloft.Core.Config;

namespace Purrloft.Shop.Screens;

/// <summary>The piggy bank, what its next level holds, and the rewards of its levels.</summary>
[UIPath("UI/Popup/PopupPiggyBank")]
public sealed class PopupPiggyBank : UIBase
{
    /// <summary>
    /// The cells are made once in the constructor and bound to rows again on each showing.
    /// </summary>
    private const int RewardCells = 5;

    private readonly CompositeDisposable disposables = new();
    private readonly Label CashText = Theme.Value();
    private readonly Label NextLevelText = Theme.Subheading();
    private readonly Label CurMaxText = Theme.Value();
    private readonly Label NextMaxText = Theme.Gain();
    private readonly Picture NextPiggy = Theme.Icon(null, IconSize.Large);
    private readonly Widget NextRoot;
    private readonly LineBox RewardList = Column().Gap(Space.Small);

    /// <summary>
    /// Initialisers of fields and properties have all run before this body, so LevelInfoBtn can be
    /// placed here although it is declared further down.
    /// </summary>
    public PopupPiggyBank()
    {
        RewardItems = [.. Enumerable.Range(0, RewardCells).Select(_ => new ItemPiggyLvReward())];
        RewardList.With(RewardItems);
        NextRoot = Theme.Card(
            Tone.Sky,
            Row(
                    NextPiggy,
                    Column(
                            NextLevelText.Left(),
                            Row(CurMaxText, Theme.Icon("Icon_Arrow_Right", IconSize.Tiny), NextMaxText)
                                .Gap(Space.Small)
                                .Hug()
                                .Left()
                        )
                        .Grow(),
                    LevelInfoBtn.OnClick(OnClickLevelInfo)
                )
                .Gap(Space.Medium)
        );
        RewardRoot = Column(Theme.Section("str_piggy_bank_level_reward"), RewardList).Gap(Space.Small);
    }

    /// <summary>Small enough that the level rewards show two rows beneath it on a phone.</summary>
    private const float PigSide = 200;

    public PiggyBankComponent piggyComp { get; } = new(PigSide);

    public IReadOnlyList<ItemPiggyLvReward> RewardItems { get; }

    public Widget RewardRoot { get; }

    public GameButton LevelInfoBtn { get; } = Theme.InfoButton();

    protected override Widget Layout() =>
        Theme.Popup(
            "str_piggy_bank_title",
            Row(Spacer(), Theme.Chip(null, Tone.Cream, "Dynamic_Icon_Goods_Gem").With(CashText).Hug()),
            Theme.Card(piggyComp),
            NextRoot,
            Theme.Scroll(RewardRoot).Grow()
        );

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        piggyComp.Init(false);
        // Assigned rather than added, so that opening the popup again does not stack a second
        // call.
        piggyComp.LevelUpCallback = UpdateLevel;
        // The cells need their levels before UpdateLevel asks each active one for its status.
        UpdateLevelReward();
        UpdateLevel();
        // Drops a subscription left from an earlier showing, so that the balance is not followed
        // twice.
        disposables.Clear();
        disposables.Add(
            Game.UserData.Cash.Subscribe(cash => CashText.Text = ProjectUtility.GetThousandCommaText(cash))
        );
    }

    protected override void OnShowAfter()
    {
        base.OnShowAfter();
        // A record below zero means that the level info has not been opened from here yet. Writing
        // 1 makes this check return on later showings.
        if (Game.UserData.GetRecordValue(RecordKeys.ShowPiggyLvInfo) >= 0)
            return;
        Game.UISystem.OpenUI<PagePiggyBankLvUpInfo>();
        Game.UserData.SetRecordValue(RecordKeys.ShowPiggyLvInfo, 1);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        disposables.Clear();
    }

    /// <summary>
    /// Binds cell i to reward row i, in table order, and lets each cell refresh the whole popup
    /// through UpdateLevel.
    /// </summary>
    public void UpdateLevelReward()
    {
        var rows = Tables.Get<CatBankReward>().DataList.ToList();
        for (var i = 0; i < RewardItems.Count; i++)
        {
            if (i >= rows.Count)
            {
                RewardItems[i].Active = false;
                break;
            }
            RewardItems[i].Set(rows[i].level);
            RewardItems[i].RewardCb = UpdateLevel;
        }
        UpdateRewardRoot();
    }

    public void UpdateLevel()
    {
        var bank = Game.UserData.ShopData;
        var banks = Tables.Get<CatBankInfo>();
        // The preview compares two levels and so needs both rows. At the top level the next one is
        // missing and the card is hidden.
        if (banks.GetData(bank.PiggyLevel + 1) is { } next && banks.GetData(bank.PiggyLevel) is { } current)
        {
            NextRoot.Active = true;
            NextLevelText.Format("str_level", bank.PiggyLevel + 1);
            CurMaxText.Text = ProjectUtility.GetThousandCommaText(current.max_gem_count);
            NextMaxText.Text = ProjectUtility.GetThousandCommaText(next.max_gem_count);
            NextPiggy.Sprite = next.img_1;
        }
        else
            NextRoot.Active = false;
        foreach (var item in RewardItems.Where(item => item.Active))
            item.UpdateStatus();
        UpdateRewardRoot();
    }

    /// <summary>
    /// Hides the heading and list together once no reward is left to take. With rewards at levels 3
    /// and 6, having taken 3 keeps them shown and having taken both hides them; an empty table
    /// hides them too.
    /// </summary>
    private void UpdateRewardRoot()
    {
        var taken = Game.UserData.ShopData.ReceivePiggyReward;
        RewardRoot.Active = Tables.Get<CatBankReward>().DataList.Any(row => !taken.Contains(row.level));
    }

    private static void OnClickLevelInfo() => Game.UISystem.OpenUI<PagePiggyBankLvUpInfo>();
}
