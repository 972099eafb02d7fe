/*
 * Stacks three icon-and-text lines: the first has fixed text, while the other two labels start
 * without a key and get their text when Refresh formats them from Define values.
 */
namespace Purrloft.Shop.Screens;

/// <summary>What owning no-ads gives: adverts skipped, and the offline and mission rewards that they used to multiply.</summary>
public sealed class NoAdsPerks : LineBox
{
    private const int Percent = 100;

    public NoAdsPerks()
        : base(vertical: true)
    {
        this.With(
                Perk("HUD_Icon_NoaDS", Theme.Body("str_shop_noads_list_desc_1")),
                Perk("HUD_Icon_Moon", OfflineDescText),
                Perk("Icon_Mission", MissionDescText)
            )
            .Gap(Space.Small);
    }

    public Label OfflineDescText { get; } = Theme.Body();

    public Label MissionDescText { get; } = Theme.Body();

    public void Refresh()
    {
        // Only the offline value is divided by Percent, so 200 is shown as 2; the mission multiple
        // is passed on as it stands.
        OfflineDescText.Format("str_shop_noads_list_desc_3", Define.Value("offline_reward_multiple") / Percent);
        MissionDescText.Format("str_shop_noads_list_desc_5", Define.Value("mission_ad_reward_multiple"));
    }

    private static LineBox Perk(string icon, Label text) =>
        Row(Theme.Icon(icon, IconSize.Small), text.Left().Grow()).Gap(Space.Small);
}
