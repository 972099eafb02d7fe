/*
 * Presents one promoted game at a time and pays gems for the first opening of its store link and
 * the first completed share. The constructor makes a hidden picture and caption per game, Layout
 * stacks them, and Init turns on the pair of the chosen game. Until Init has found a row, irData
 * is null and both tap handlers do nothing. Each handler compares a stored count with 1 to decide
 * on payment, raises it, and refreshes the reward chips.
 */
using Purrloft.Services;
using static Purrloft.Core.Config;

namespace Purrloft.Options.Screens;

/// <summary>Another game of ours, with its store link and a share button, each paying gems the first time.</summary>
[UIPath("UI/Popup/PopupReservation")]
public sealed class PopupReservation : UIBase
{
    /// <summary>
    /// Filled in enum order, like linkText, and indexed by the row's idx in Init, so idx must equal
    /// the game's position among Targets.
    /// </summary>
    private readonly List<Picture> mainObj = [];
    private readonly List<Label> linkText = [];
    private readonly Label descText = Theme.Body();
    private InhouseReservationData? irData;

    public PopupReservation()
    {
        foreach (var target in Targets)
        {
            mainObj.Add(Theme.Banner(PromotionLooks.KeyArt(target), IconSize.Feature * 1.3f).Hidden());
            linkText.Add(new Label(TextStyles.Button).Hidden());
        }
    }

    public LipButton linkBtn { get; } = Theme.Button(null, Tone.Green, "Icon_Play");
    public LipButton shareBtn { get; } = Theme.Button("str_btn_share", Tone.Sky, "Icon_Share");
    public Chip linkReward { get; } = Theme.Chip(null, Tone.Coral, "Dynamic_Icon_Goods_Gem");
    public Chip shareReward { get; } = Theme.Chip(null, Tone.Coral, "Dynamic_Icon_Goods_Gem");

    public string LinkCaption => linkText.FirstOrDefault(text => text.Active)?.Text ?? "";

    public IReadOnlyList<Picture> Pictures => mainObj;

    private static IEnumerable<E_INHOUSE_RESERVATION> Targets =>
        Enum.GetValues<E_INHOUSE_RESERVATION>().Where(target => target != E_INHOUSE_RESERVATION.MAX);

    protected override Widget Layout()
    {
        // The button's own caption has no key; it is hidden so that the stacked captions, one per
        // game, take its place.
        linkBtn.Caption.Active = false;
        linkBtn.With(Stack(linkText), linkReward.OnCorner(Anchor.TopRight, Space.Small));
        shareBtn.With(shareReward.OnCorner(Anchor.TopRight, Space.Small));
        return Theme.Popup(
            "str_inhouse_title",
            Stack(mainObj),
            Theme.Card(descText),
            Theme.Buttons(shareBtn.OnClick(OnClickShare), linkBtn.OnClick(OnClickLink))
        );
    }

    public void Init(E_INHOUSE_RESERVATION ir)
    {
        if (Tables.Get<InhouseReservation>().GetData((int)ir) is not { } row)
            return;
        // Must be set before RefreshRewards, because Count reads the game's number from irData.
        irData = row;
        // The row names a define rather than holding the state itself; a value of 1 selects the
        // install caption, any other pre-registration.
        var released = Define.Value(row.after_preservation_define) == 1;
        RefreshRewards();
        foreach (var text in linkText)
            (text.Key, text.Active) = (released ? "str_btn_install" : "str_btn_pre_registration", false);
        foreach (var picture in mainObj)
            picture.Active = false;
        // Everything was switched off just above, so a second Init for another game still leaves
        // one picture and one caption on.
        linkText[row.idx].Active = mainObj[row.idx].Active = true;
        descText.Key = $"str_inhouse_desc_{row.idx}";
        linkReward.Label.Text = $"+{Define.Value("inhouse_bonus_gem")}";
        shareReward.Label.Text = $"+{Define.Value("inhouse_invite_bonus_gem")}";
    }

    // Each game's counts are kept under its number, where the red dot of the options reads them; saves hold them so.
    private long Count(RecordKeys key) => Game.UserData.GetRecordValue(key, irData!.idx);

    private void RefreshRewards()
    {
        // A chip shows only while its reward is unpaid, by the same test the tap handlers use
        // before paying.
        linkReward.Active = Count(RecordKeys.PlankfernLinkCount) < 1;
        shareReward.Active = Count(RecordKeys.PlankfernShareCount) < 1;
        Game.GameNotification.UpdateNotification(NotificationCategory.ReservationReward);
    }

    public void OnClickLink()
    {
        if (irData is not { } row)
            return;
        QuorvaneNative.OpenURL(row.promo_link);
        // The check must come before Bump, which lifts the count to at least 1 and so ends the
        // reward.
        if (Count(RecordKeys.PlankfernLinkCount) < 1)
            PayGems("inhouse_bonus_gem");
        Bump(RecordKeys.PlankfernLinkCount);
        RefreshRewards();
    }

    public void OnClickShare()
    {
        if (irData is not { } row)
            return;
        Game.Outside.Device.Share(
            Localize.Text(row.share_title_local),
            Localize.Text(row.share_text_local),
            row.promo_link,
            shared =>
            {
                // A share that did not go through neither pays nor counts, so the reward stays
                // open for another try.
                if (shared)
                {
                    if (Count(RecordKeys.PlankfernShareCount) < 1)
                        PayGems("inhouse_invite_bonus_gem");
                    Bump(RecordKeys.PlankfernShareCount);
                }
                RefreshRewards();
            }
        );
    }

    /// <summary>
    /// The floor of 1 keeps a negative count from paying twice: -1 becomes 1 rather than 0, while 0
    /// becomes 1 and 1 becomes 2.
    /// </summary>
    private void Bump(RecordKeys key)
    {
        Game.UserData.SetRecordValue(key, Math.Max(Count(key) + 1, 1), irData!.idx);
        Game.UserData.Save(false);
    }

    /// <summary>
    /// Takes the define's name, the same one Init reads for the chip, so the amount shown and the
    /// amount paid come from one value.
    /// </summary>
    private static void PayGems(string define) =>
        ProjectUtility.PlayGoodsEffect(
            default,
            (int)RewardType.Currency,
            (int)CurrencyID.Cash,
            0,
            Define.Value(define),
            isCenterStart: true,
            reward: true
        );
}
