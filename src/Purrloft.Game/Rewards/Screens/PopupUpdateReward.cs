using static Purrloft.Core.Config;

namespace Purrloft.Rewards.Screens;

/// <summary>The thank-you after an update. Its gems are granted however it is closed.</summary>
[UIPath("UI/Popup/PopupUpdateReward")]
public sealed class PopupUpdateReward : UIBase
{
    private readonly Label RestoreGem = Theme.Display();
    private int gemCount;

    public LipButton ConfirmBtn { get; } = Theme.Button("str_get", Tone.Green);

    public void SetGem(int restoreGem) =>
        (gemCount, RestoreGem.Text) = (restoreGem, ProjectUtility.GetThousandCommaText(restoreGem));

    public override void Hide()
    {
        (var gems, gemCount) = (gemCount, 0);
        base.Hide();
        if (gems > 0)
            ProjectUtility.PlayGoodsEffect(
                RestoreGem.WorldPosition,
                (int)RewardType.Currency,
                (int)CurrencyID.Cash,
                (int)RegionType.Active,
                gems,
                reward: true
            );
    }

    protected override Widget Layout() =>
        Theme.Popup(
            "str_update_reward_title",
            Theme.Card(
                Tone.Sky,
                Row(
                    new CatWidget("Char_Secretary", CatMove.Cheer, Facing.SouthEast).Height(IconSize.Feature),
                    Theme.Glow(
                        Theme.Icon(GetCurrencyImg(CurrencyID.Cash), IconSize.Huge),
                        new ParticleWidget(Sparks.Shimmer)
                    ),
                    RestoreGem
                )
            ),
            Theme.Body("str_update_reward_desc"),
            ConfirmBtn.OnClick(Hide)
        );
}
