using static Purrloft.Core.Config;

namespace Purrloft.Shop.Screens;

/// <summary>
/// Tells how many gems came back with purchases restored. The gems were granted already; closing only flies them to
/// the counter.
/// </summary>
[UIPath("UI/Popup/PopupRestoreGem")]
public sealed class PopupRestoreGem : UIBase
{
    private const string GemIcon = "Dynamic_Icon_Goods_Gem";

    private readonly Picture gemIcon = Theme.Icon(GemIcon, IconSize.Feature);

    public Label GemText { get; } = Theme.Heading();

    public LipButton OkBtn { get; } = Theme.Button("str_yes", Tone.Teal);

    public int Gem { get; private set; }

    public void SetGem(int gem)
    {
        Gem = gem;
        GemText.Text = ProjectUtility.GetThousandCommaText(gem);
    }

    public override void Hide()
    {
        base.Hide();
        // Once for each filling, however often the pop-up is told to close.
        var gem = Gem;
        Gem = 0;
        if (gem > 0)
            ProjectUtility.PlayGoodsEffect(
                gemIcon.WorldPosition,
                (int)RewardType.Currency,
                (int)CurrencyID.Cash,
                (int)RegionType.Active,
                gem
            );
    }

    protected override Widget Layout() =>
        Theme.Popup(
            "str_restore_gem_title",
            Theme.Card(
                Row(
                        Theme.Rays(gemIcon),
                        Column(
                                // The count wears the gem's mark, as every amount of a currency does.
                                Row(Theme.Icon(GemIcon, IconSize.Small), GemText).Gap(Space.Tiny).Hug().Centered(),
                                Theme.Body("str_restore_gem_desc").Wrapping()
                            )
                            .Grow()
                    )
                    .Gap(Space.Medium)
            ),
            OkBtn.OnClick(Hide)
        );
}
