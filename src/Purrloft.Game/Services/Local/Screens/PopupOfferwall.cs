/*
 * Lists the offers as playable ItemOddJob tasks, which do their own counting and paying; the
 * pop-up only lays them out and resets them at each showing.
 */
namespace Purrloft.Services.Local.Screens;

/// <summary>The local offerwall: the day's small tasks.</summary>
[UIPath("UI/Popup/PopupOfferwall")]
public sealed class PopupOfferwall : UIBase
{
    public IReadOnlyList<ItemOddJob> Offers { get; } = [.. Offer.All.Select(offer => new ItemOddJob(offer))];

    protected override Widget Layout() =>
        Theme
            .Popup(
                "str_offerwall_title",
                Row(
                    new CatWidget(CatLooks.Staff(1, 5), CatMove.Play, Facing.SouthEast).Height(IconSize.Huge),
                    Theme.Body("str_offerwall_desc").Left().Grow()
                ),
                Theme.Scroll(Offers)
            )
            .Toned(Tone.Plum);

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        // Brings each task in line with today's saved record, so those done before the last reset
        // can be played again.
        foreach (var item in Offers)
            item.Reset();
    }
}
