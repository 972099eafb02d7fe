using static Purrloft.Core.Config;

namespace Purrloft.Managers.Screens;

/// <summary>
/// What an opening brought, beside its cards in a wide window: the suitcase thrown open in its light, and how many
/// suitcases, cards and new managers it came to.
/// </summary>
public sealed class GachaHaul : Widget
{
    private const float TallyWidth = 760;

    public GachaHaul()
    {
        this.With(
            Column(
                    Theme.Rays(Box).Height(IconSize.Hero * 1.4f),
                    Theme
                        .Card(
                            Theme.Stat("str_gacha_haul_boxes", Tally(BoxIcon, BoxesText)),
                            Theme.Divider(),
                            Theme.Stat(
                                "str_gacha_haul_cards",
                                Tally(Theme.Icon(CardSprite, IconSize.Small), CardsText)
                            ),
                            Theme.Divider(),
                            Theme.Stat("str_gacha_haul_new", Tally(Theme.Icon("Icon_Sparkle", IconSize.Small), NewText))
                        )
                        .Gap(Space.Small)
                        .Width(TallyWidth)
                )
                .Gap(Space.Large)
                .At(Anchor.Center)
        );
    }

    private const string CardSprite = "Dynamic_Icon_Card_Normal";

    /// <summary>The suitcase of the kind that was opened, its lid up.</summary>
    public CardBoxComponent Box { get; } = new(IconSize.Hero);

    private CardBoxComponent BoxIcon { get; } = new(IconSize.Small);

    public Label BoxesText { get; } = Theme.Value();

    public Label CardsText { get; } = Theme.Value();

    public Label NewText { get; } = Theme.Value();

    /// <param name="kind">The box kind, as <see cref="CardBoxComponent.Set"/> takes it.</param>
    /// <param name="rewards">What the boxes held, merged.</param>
    public void Set(int kind, int boxes, IReadOnlyList<RewardItemData> rewards)
    {
        foreach (var box in (CardBoxComponent[])[Box, BoxIcon])
        {
            box.Set(kind);
            box.SetOpen(true);
        }
        var cards = rewards.Where(reward => reward.rewardType == (int)RewardType.Manager).ToList();
        BoxesText.Text = ProjectUtility.GetThousandCommaText(boxes);
        CardsText.Text = ProjectUtility.GetThousandCommaText(cards.Sum(card => (long)card.rewardValue));
        NewText.Text = $"{cards.Count(card => Game.ManagerCardSystem.NewManagers.Contains(card.rewardIdx))}";
    }

    private static LineBox Tally(Widget icon, Label value) => Row(icon, value).Gap(Space.Small);
}
