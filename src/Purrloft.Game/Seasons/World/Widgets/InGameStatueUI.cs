/*
 * Offers a button over the statue that plays a click, moves the camera to the object the bubble
 * follows and opens the statue page. The page's callback also sets the shop's current location to
 * popup.
 */
using Purrloft.Seasons.Screens;
using Purrloft.Shop;

namespace Purrloft.Seasons.World;

/// <summary>The bubble over the statue; a tap on it shows the statue and its offer.</summary>
[FloatUIPath("UI/InGame/Seasonal/SeasonalStatueBubble")]
[FloatingDepth(11)]
public sealed class InGameStatueUI : InGameFloatingUI
{
    private const float Enlargement = 1.3f;

    private readonly LipButton button = Theme.SignButton("Seasonal_Icon_Statue", Tone.Gold);

    public InGameStatueUI() => Scale = new Vector2(Enlargement);

    public override int BubbleRank => UISystem.CallingBubble;

    public void OnClickBtn()
    {
        SoundPlayer.Instance.PlaySound("ui_button");
        // Without a current seasonal scene the camera move is skipped and the page still opens.
        InGameSeasonal.Current?.FocusToObject(FollowTrans, new CamOffset(0, 0, 0));
        Game.UISystem.OpenUI<PageSeasonalStatue>(_ =>
            Game.ShopSystem.curLocation = ShopSystem.InAppPurchaseLocation.popup
        );
    }

    protected override Widget Layout() => button.OnClick(OnClickBtn);
}
