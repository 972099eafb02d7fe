using static Purrloft.Core.Config;

namespace Purrloft.Rewards.Screens;

/// <summary>The thank-you after an update, which shows the gems that the update granted as it was greeted.</summary>
[UIPath("UI/Popup/PopupUpdateReward")]
public sealed class PopupUpdateReward : UIBase
{
    private readonly Label RestoreGem = Theme.Display();
    private int gemCount;

    public LipButton ConfirmBtn { get; } = Theme.Button("str_get", Tone.Green);

    /// <summary>
    /// Grants the update's gems, and saves them at once: the update is noted as greeted as soon as it is, so that a
    /// window closed before the pop-up would otherwise lose them. The gem counter stays as it is until they land.
    /// </summary>
    /// <returns>The gems granted.</returns>
    public static int Grant(int gems)
    {
        if (gems <= 0)
            return 0;
        Game.UserData.SetReward(CurrencyID.Cash, gems, hudRefresh: false);
        Game.UserData.Save(true);
        return gems;
    }

    public void SetGem(int restoreGem) =>
        (gemCount, RestoreGem.Text) = (restoreGem, ProjectUtility.GetThousandCommaText(restoreGem));

    public override void Hide()
    {
        (var gems, gemCount) = (gemCount, 0);
        base.Hide();
        if (
            gems > 0
            && !ProjectUtility.PlayGoodsEffect(
                RestoreGem.WorldPosition,
                (int)RewardType.Currency,
                (int)CurrencyID.Cash,
                (int)RegionType.Active,
                gems
            )
        )
            Game.UserData.SyncHUDCurrency(CurrencyID.Cash);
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
