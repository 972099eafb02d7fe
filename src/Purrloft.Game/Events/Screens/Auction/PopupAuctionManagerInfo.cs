/*
 * Shows one manager card and lets the player level it up or go to the shop. Set comes first: it
 * stores the index, fills in the picture, name and grade, then leaves everything that depends on
 * level and spare cards to UpdateLevel. UpdateLevel reads the card afresh on each call, so the
 * upgrade and shop callbacks can use it to refresh the popup without passing anything. ManagerIdx
 * is the state they share, and both the refresh and the upgrade handler do nothing while it has no
 * matching card.
 */
using Purrloft.Managers;
using Purrloft.Managers.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Events.Screens;

/// <summary>One card at the auction: its level, its spare cards, its coin cap now and after the next level.</summary>
[UIPath("UI/Popup/PopupAuctionManagerInfo")]
public sealed class PopupAuctionManagerInfo : UIBase
{
    public PopupAuctionManagerInfo()
    {
        UpgradeBtn.OnClick(OnClickUpgrade);
        GotoShopBtn.OnClick(OnClickShop);
    }

    public LipButton UpgradeBtn { get; } = Theme.Button("str_phone_bank_btn_1", Tone.Green);

    public LipButton GotoShopBtn { get; } = Theme.Button("str_auctionhouse_manager_shop", Tone.Sky, "Icon_Shop");

    public Label ManagerName { get; } = Theme.Title();

    public FramedPicture ManagerFrame { get; } = Theme.Portrait(side: IconSize.Huge);

    public FramedPicture ManagerImg => ManagerFrame;

    public Label ManagerLevel { get; } = Theme.Heading();

    public ProgressBar ManagerExpFill { get; } = Theme.Bar(Tone.Sky);

    public Label ManagerExpText => ManagerExpFill.Caption;

    public Picture UpgradeCardIcon { get; } = Theme.Icon(null, IconSize.Small);

    public Label UpgradeText => UpgradeBtn.Caption;

    /// <summary>Shown while the spare cards fall short of the next level.</summary>
    public Picture LevelIcon { get; } = Theme.Icon("Icon_Hourglass", IconSize.Small);

    public Picture LevelUpArrow { get; } = Theme.Icon("Icon_Arrow_Up", IconSize.Small);

    public ParticleWidget LevelUpEffect { get; } = new(Sparks.Celebration) { Active = false };

    public LineBox NextLevelRoot { get; } = Row();

    public Label MaxRoot { get; } = Theme.Note("str_manager_level_max");

    public IconText CurMaxCoin { get; } = Theme.Amount(AuctionScreens.CoinIcon);

    public IconText NextMaxCoin { get; } = Theme.Amount(AuctionScreens.CoinIcon);

    public int ManagerIdx { get; private set; }

    private static ManagerCardSystem Managers => Game.ManagerCardSystem;

    protected override Widget Layout()
    {
        // The arrow and the next cap share one root, so UpdateLevel can hide both with a single
        // flag at the top level.
        NextLevelRoot.With(Theme.Icon("Icon_Arrow_Right", IconSize.Tiny), NextMaxCoin).Gap(Space.Tiny);
        NextMaxCoin.Label.Colored(Theme.Good);
        return Theme.Popup(
            ManagerName,
            Theme.Card(
                Row(
                    Stack(ManagerFrame, LevelUpEffect),
                    Column(
                            Row(ManagerLevel.Left(), LevelIcon, LevelUpArrow).Gap(Space.Tiny),
                            Row(UpgradeCardIcon, ManagerExpFill.Grow()).Gap(Space.Tiny)
                        )
                        .Gap(Space.Small)
                        .Left()
                        .Grow()
                )
            ),
            Theme.Card(
                Theme.Small("str_auctionhouse_npc_desc_1").Left(),
                Row(CurMaxCoin, NextLevelRoot, MaxRoot, Spacer()).Gap(Space.Tiny)
            ),
            UpgradeBtn,
            GotoShopBtn
        );
    }

    /// <summary>
    /// An upgrade leaves the burst active, so each showing starts by switching it off; otherwise an
    /// earlier celebration would still be on.
    /// </summary>
    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        LevelUpEffect.Active = false;
        ManagerExpFill.Caption.Active = true;
    }

    /// <summary>
    /// The index is stored before the card is looked up. If there is no card for it, the popup
    /// closes with its widgets left as they were.
    /// </summary>
    public void Set(int managerIdx)
    {
        ManagerIdx = managerIdx;
        if (ManagerCardSystem.CardOf(managerIdx) is null)
        {
            Hide();
            return;
        }
        var info = Tables.Get<ManagerInfo>().Require(managerIdx);
        ManagerFrame.Sprite = info.img;
        ManagerName.Key = info.name;
        ManagerFrame.Tone =
            ManagerCardSystem.GetManagerGrade(managerIdx) == (int)ManagerGrade.Premium ? Tone.Gold : Tone.Sky;
        // Without a stat row the grade counts as 1, so the card icon still has a grade to draw.
        var grade = ManagerCardSystem.StatOf(managerIdx)?.grade ?? 1;
        UpgradeCardIcon.Sprite = ProjectUtility.GetRewardIconImg((int)RewardType.Manager, grade, 0);
        UpdateLevel();
    }

    public void UpdateLevel()
    {
        if (ManagerCardSystem.CardOf(ManagerIdx) is not { } card)
            return;
        var (level, count) = (card.ManagerLevel.Value, card.ManagerCount);
        var max = Managers.CheckManagerMaxLevel(ManagerIdx, level);
        NextLevelRoot.Active = !max;
        MaxRoot.Active = max;
        // At the top level need is -1, which makes canUp false below without a separate test. With
        // 7 spare cards and a need of 10 the bar stands at 0.7 and no upgrade is offered; with 12
        // it is capped at 1 and the upgrade opens. A need of 0 gives an empty bar and no upgrade.
        var need = max ? -1 : Managers.GetManagerNeedCard(ManagerIdx, level);
        ManagerExpFill.Value =
            max ? 1
            : need > 0 ? Math.Min(1, (float)count / need)
            : 0;
        var canUp = need >= 1 && count >= need;
        UpgradeBtn.Interactable = canUp;
        // The shop button appears whenever no upgrade is possible. At the top level it stays
        // visible but can't be pressed, as more cards would not raise the level.
        GotoShopBtn.Active = !canUp;
        GotoShopBtn.Interactable = !max;
        LevelIcon.Active = !canUp;
        LevelUpArrow.Active = canUp;
        ManagerLevel.Format("str_manager_level", level);
        ManagerExpText.Text = max ? Localize.Text("str_manager_level_max") : ProjectUtility.GetCountOfText(count, need);
        UpgradeText.Key = max ? "str_manager_level_max" : "str_phone_bank_btn_1";
        CurMaxCoin.Text = ProjectUtility.GetThousandCommaText(AuctionSystem.CoinCap(ManagerIdx, level));
        // The cap of level + 1 is asked for only below the top level. At the top the old text
        // remains, hidden along with NextLevelRoot.
        if (!max)
            NextMaxCoin.Text = ProjectUtility.GetThousandCommaText(AuctionSystem.CoinCap(ManagerIdx, level + 1));
    }

    private void OnClickUpgrade()
    {
        if (
            ManagerCardSystem.CardOf(ManagerIdx) is not { } card
            || Managers.CheckManagerMaxLevel(ManagerIdx, card.ManagerLevel.Value)
        )
            return;
        // The index is copied so that the success callback shows the card that was levelled, even
        // if ManagerIdx has changed by the time it runs.
        var idx = ManagerIdx;
        Managers.LevelUpManager(
            idx,
            () =>
            {
                // The effect may still be active from the previous level-up, so it is switched off
                // before being switched on and played again.
                LevelUpEffect.Active = false;
                LevelUpEffect.Active = true;
                LevelUpEffect.Play();
                SoundPlayer.Instance.PlaySound("effect_company_level_up");
                Set(idx);
            },
            gems =>
            {
                // The second callback brings a gem amount instead of a celebration. The level is
                // refreshed first, then the amount goes to its own popup, with the cash effect
                // passed to OpenUI as a further callback rather than played here.
                UpdateLevel();
                Game.UISystem.OpenUI<PopupGemChange>(
                    popup => popup.Set(gems),
                    () =>
                        ProjectUtility.PlayGoodsEffect(
                            Vector2.Zero,
                            (int)RewardType.Currency,
                            (int)CurrencyID.Cash,
                            0,
                            gems,
                            isCenterStart: true
                        )
                );
            }
        );
    }

    /// <summary>
    /// UpdateLevel is handed over as the callback, so cards gained in the shop can show in the bar
    /// and buttons here without reopening the popup.
    /// </summary>
    private void OnClickShop() => Shop.ShopPages.ShowManagers(UpdateLevel);
}
