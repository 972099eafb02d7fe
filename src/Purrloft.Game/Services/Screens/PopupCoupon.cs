/*
 * Takes a typed code, has Coupons redeem it and reports the outcome in a toast. The button and the
 * field's own submit both lead to OnClickGet, which leaves a refused code in the field and, for an
 * accepted one, looks up the coupon's row to show the reward.
 */
using static Purrloft.Core.Config;

namespace Purrloft.Services.Screens;

/// <summary>Takes a coupon's code.</summary>
[UIPath("UI/Popup/PopupCoupon")]
public sealed class PopupCoupon : UIBase
{
    private const int LongestCode = 32;

    public InputField EditBox { get; } = Theme.Field("str_coupon_placeholder");

    public LipButton GetButton { get; } = Theme.Button("str_get", Tone.Green, "Icon_Gift");

    protected override Widget Layout()
    {
        EditBox.CharacterLimit = LongestCode;
        EditBox.Submitted = _ => OnClickGet();
        return Theme.Popup(
            "str_coupon_title",
            Theme.Card(
                Tone.Gold,
                Row(
                        new CatWidget(CatLooks.Secretary, CatMove.Talk, Facing.SouthEast),
                        Theme.Icon("Icon_Coupon", IconSize.Feature)
                    )
                    .Hug(),
                Theme.Body("str_coupon_desc")
            ),
            EditBox,
            Theme.Buttons(GetButton.OnClick(OnClickGet))
        );
    }

    private void OnClickGet()
    {
        var outcome = Coupons.Redeem(EditBox.Text);
        if (outcome != Coupons.Outcome.Granted)
        {
            // Every outcome other than Granted and AlreadyUsed gets the same "invalid" message.
            PopupToastmessage.Open(outcome == Coupons.Outcome.AlreadyUsed ? "str_coupon_used" : "str_coupon_invalid");
            return;
        }

        // The row is looked up by the typed text, so this must happen before the field is cleared.
        var row = Tables.Get<CouponInfo>().Require(EditBox.Text);
        EditBox.Text = "";
        // Built only to fill the toast; nothing in this method hands the reward out.
        var gift = new RewardItemData(row.reward_type, row.reward_idx, row.reward_value, (int)RegionType.Active);
        Game.UISystem.OpenUI<PopupToastmessage>(toast =>
            toast.ShowReward(
                "str_coupon_complete",
                "Icon_Check",
                gift.rewardType,
                gift.rewardIdx,
                gift.rewardRegion,
                Gifts.ValueOf(gift)
            )
        );
    }
}
