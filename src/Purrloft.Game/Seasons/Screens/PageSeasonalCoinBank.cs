/*
 * Shows the coin bank, the slot coins held and a preview of the next level. The constructor
 * assembles the preview card, and OnShowBefore prepares the bank component and fills the labels.
 * When the component reports a level up, UpdateLevel runs again, so the preview moves on while the
 * page stays open. The first showing also opens the list of levels, and a user record keeps it
 * from opening by itself again.
 */
using static Purrloft.Core.Config;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.Screens;

/// <summary>The coin bank beside the slot machine: how full it is, the tokens held, and what its next level holds.</summary>
[UIPath("UI/Page/PageSeasonalCoinBank")]
public sealed class PageSeasonalCoinBank : UIBase
{
    private readonly Chip coinChip = Theme.Chip(tone: Tone.Cream);

    /// <summary>
    /// The preview card is built here because it uses other properties of the page, which are ready
    /// once the initialisers have run.
    /// </summary>
    public PageSeasonalCoinBank()
    {
        NextLevelRoot = Theme.Card(
            Tone.Sky,
            Row(
                    NextPiggyImg,
                    Column(
                            Theme.Small("str_seasonal_coinbank_next").Colored(Theme.Muted).Left(),
                            NextLevelText.Left(),
                            Row(
                                    CurMaxFullCountText,
                                    Theme.Icon("Icon_Arrow_Right", IconSize.Tiny),
                                    NextMaxFullCountText
                                )
                                .Gap(Space.Small)
                                .Hug()
                                .Left()
                        )
                        .Grow(),
                    LevelInfoBtn.OnClick(OnClickLevelInfo)
                )
                .Gap(Space.Medium)
        );
        // The component is given the page's own chip, so both work on the same widget as CoinText.
        coinComp.HUDCoin = coinChip;
    }

    public Label CoinText => coinChip.Label;

    public SeasonalCoinBankComponent coinComp { get; } = new();

    public Picture NextPiggyImg { get; } = Theme.Icon(null, IconSize.Large);

    public Widget NextLevelRoot { get; }

    public Label NextLevelText { get; } = Theme.Subheading();

    public Label CurMaxFullCountText { get; } = Theme.Value();

    public Label NextMaxFullCountText { get; } = Theme.Gain();

    public GameButton LevelInfoBtn { get; } = Theme.InfoButton();

    protected override Widget Layout() =>
        Theme.Popup(
            "str_seasonal_coinbank_title",
            Row(Theme.Small("str_seasonal_coinbank_held").Colored(Theme.Muted), coinChip.Hug())
                .Gap(Space.Small)
                .Right(),
            Theme.Card(coinComp),
            Theme.Note("str_seasonal_coinbank_hint").Wrapping(),
            NextLevelRoot
        );

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        coinChip.Sprite = SeasonalTableHelper.GetCurrencyResourceInfo(E_CurrencyType.ArcadeRouletteCoin).icon;
        coinComp.Init(false);
        // Assigned and not added, so repeated openings leave a single callback.
        coinComp.LevelUpCallback = UpdateLevel;
        UpdateLevel();
    }

    protected override void OnShowAfter()
    {
        base.OnShowAfter();
        // A negative record means the list has not been shown yet. Storing 1 below makes later
        // showings stop here.
        if (Game.UserData.GetRecordValue(RecordKeys.SeasonalShowCoinBankLvInfo) >= 0)
            return;
        Game.UISystem.OpenUI<PageCoinBankLvUpInfo>();
        Game.UserData.SetRecordValue(RecordKeys.SeasonalShowCoinBankLvInfo, 1);
    }

    /// <summary>
    /// Reads the row after the player's level. At level 3 it looks up level 4 and shows the
    /// capacity of 3 beside that of 4; if there is no such row, the bank is at its top level and
    /// the card is hidden. Missing shop data counts as level 1.
    /// </summary>
    public void UpdateLevel()
    {
        var level = SeasonalHelper.SeasonalShopData?.CoinBankLevel ?? 1;
        var banks = Tables.Get<SeasonalCoinBankInfo>();
        var next = banks.GetData(level + 1);
        NextLevelRoot.Active = next is not null;
        if (next is not null)
        {
            NextLevelText.Format("str_level", level + 1);
            CurMaxFullCountText.Text = ProjectUtility.GetThousandCommaText(banks.GetData(level)?.max_coin_count ?? 0);
            NextMaxFullCountText.Text = ProjectUtility.GetThousandCommaText(next.max_coin_count);
            NextPiggyImg.Sprite = next.img_1;
        }
        // Outside the condition, so the held coins are refreshed at the top level too.
        UpdateCoin();
    }

    /// <summary>The tokens held, in whole tokens.</summary>
    public void UpdateCoin() =>
        CoinText.Text =
            $"{SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.ArcadeRouletteCoin) / SeasonalHelper.MILE_FACTOR}";

    /// <summary>
    /// Opens the list on request, whatever the record says, and leaves the record unchanged.
    /// </summary>
    public void OnClickLevelInfo() => Game.UISystem.OpenUI<PageCoinBankLvUpInfo>();
}
