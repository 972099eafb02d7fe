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
    }

    public void SetOpenNow() => isOpenNow = false;
}
