/*
 * Shows an owned reward beside the gems that replace it. Set fills both cells from the card's
 * table row, and closing the popup lets the tarot page's onClose callback open the reward page.
 */
using static Purrloft.Core.Config;

namespace Purrloft.Tarot.Screens;

/// <summary>Tells the player that a card's reward, owned already, has turned into gems.</summary>
[UIPath("UI/Popup/PopupGemReplace")]
public sealed class PopupGemReplace : UIBase
{
    private readonly ItemArticle rewardItemArticle = new(showName: true);
    private readonly RewardCell gemCell = Theme.RewardCell(GetCurrencyImg(CurrencyID.Cash), Tone.Sky);
    private readonly LipButton OkBtn = Theme.Button("str_yes");

    public Label gemCountText => gemCell.Count;

    public void Set(int tarotIdx)
    {
        // An id without a table row leaves both cells as they are.
        if (Tables.Get<TarotRewardInfo>().GetData(tarotIdx) is not { } row)
            return;
        rewardItemArticle.Set(
            row.reward_type,
            row.reward_idx,
            (int)RegionType.Active,
            row.reward_value,
            isTimeRevenue: true
        );
        // Blanked after Set, so that no amount stands with the owned item; only the gems carry a
        // count.
        rewardItemArticle.Count.Text = "";
        gemCountText.Text = ProjectUtility.GetThousandCommaText(Game.TarotSystem.TarotReplaceGemCount);
    }

    protected override Widget Layout() =>
        Theme.Popup(
            "str_tarot_replace_title",
            Theme.Body("str_tarot_replace_desc"),
            Theme.Card(
                Tone.Plum,
                Row(rewardItemArticle, Theme.Icon("Icon_Arrow_Right", IconSize.Medium), gemCell).Gap(Space.Large)
            ),
            OkBtn.OnClick(Hide)
        );
}
