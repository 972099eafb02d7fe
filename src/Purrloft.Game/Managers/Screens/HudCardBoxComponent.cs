using Purrloft.Services;
using Purrloft.Tutorial;

namespace Purrloft.Managers.Screens;

/// <summary>The office HUD's suitcase: it shows the keys held and opens the suitcases that can be opened.</summary>
public sealed class HudCardBoxComponent : IconButton
{
    /// <summary>The box that the button sells, as the box pop-up is told.</summary>
    public const int ShopBoxIdx = 101;

    public HudCardBoxComponent()
        : base("Box_Nor", "str_hud_card_box")
    {
        this.OnClick(OnClickBox).Anchored(TutorialIdent.TutoManager_ShopBtn);
    }

    public bool isOpenNow { get; private set; }

    public void OnClickBox()
    {
        if (isOpenNow)
            return;
        isOpenNow = true;
        Game.UISystem.OpenUI<PopupBoxOpen>(popup => popup.Show(ShopBoxIdx), SetOpenNow);
        // The HUD's suitcase opens through the box pop-up, which is what it reports as its way of buying.
        Analytics.Send(
            "m_suitcase_buy",
            Analytics.Stage,
            Analytics.MainStage,
            new("idx", ShopBoxIdx),
            new("buy_type", ThroughPopup),
            new("place", "hud"),
            new("amount", 1)
        );
    }

    /// <summary>The kind of purchase reported for a suitcase opened through the box pop-up.</summary>
    private const int ThroughPopup = 0;

    public void SetOpenNow() => isOpenNow = false;
}
