using Purrloft.Factory.World;
using Purrloft.WorldMap;
using Purrloft.WorldMap.World;

namespace Purrloft.Factory.Screens;

/// <summary>
/// A notice with a character, a text and a confirm button: the office HUD's factory shortcuts, which lead into the
/// factory or to it on the world map, and the word on how the coming season opens, which only closes.
/// </summary>
[UIPath("UI/Popup/PopupFactoryShortcut")]
public sealed partial class PopupFactoryShortcut : UIBase
{
    private const string EconomicLook = "Char_Visitor_02";
    private const string FactoryPicture = "Factory_Building_8";
    private const float BannerHeight = IconSize.Feature * 1.4f;

    public enum E_PopupContentsType
    {
        None = 0,
        FactoryShortcut = 1,
        SeasonalPreOpen = 2,
    }

    private readonly Label title = Theme.Title("str_factory_shortcut_title");

    public LipButton ConfirmBtn { get; } = Theme.Button("str_popup_mission_btn_1", Tone.Green);

    public LipButton CancelBtn { get; } = Theme.Button("str_cancel", Tone.Cream);

    public Label ConfirmBtnText => ConfirmBtn.Caption;

    public CatWidget CharImage { get; } = new CatWidget(CatLooks.Secretary, CatMove.Wave).Height(IconSize.Feature);

    public Label CharName { get; } = Theme.Subheading("str_charater_name_1");

    public Picture MainImage { get; } = Theme.Icon(FactoryPicture, IconSize.Hero);

    /// <summary>The factory on offer, in its own sky-blue patch, as a house for sale is shown.</summary>
    private readonly Card mainRoot = Theme.Card(Tone.Sky).Hidden();

    /// <summary>The coming season's banner, as wide as the pop-up lets it be.</summary>
    public Picture BannerImage { get; } = new() { Mode = PictureMode.Fit };

    private readonly Card bannerRoot = Theme.Well();

    public Label Desc { get; } = Theme.Body();

    /// <summary>The tag that the factory is entered with, for its analytics.</summary>
    public string place { get; private set; } = "";

    public E_PopupContentsType PopupContentsType { get; private set; }

    protected override Widget Layout()
    {
        ConfirmBtn.OnClick(OnClickConfirmBtn);
        CancelBtn.OnClick(Hide);
        return Theme.Popup(
            title,
            Theme.Card(
                Row(Column(CharImage, CharName).Gap(Space.Tiny).Hug(), Theme.Bubble(Desc.Left()).Grow())
                    .Gap(Space.Medium)
            ),
            mainRoot.With(Theme.Glow(MainImage)),
            bannerRoot.With(BannerImage.Height(BannerHeight)).Hidden(),
            Theme.Buttons(CancelBtn, ConfirmBtn)
        );
    }

    public void SetOrderShortcut() => SetFactoryShortcut("ableorder", "str_desc_factory_order_ready", picture: false);

    public void SetStorageShortcut() =>
        SetFactoryShortcut("fullstorage", "str_desc_factory_storage_notenough", picture: false);

    public void SetFactoryOpen() => SetFactoryShortcut("", "str_desc_factory_open_desc", picture: true);

    public void SetChar_Economic() => SetChar(EconomicLook, "str_char_name_economic");

    public void SetChar_Secretary() => SetChar(CatLooks.Secretary, "str_charater_name_1");

    public void OnClickConfirmBtn()
    {
        if (PopupContentsType == E_PopupContentsType.FactoryShortcut)
            GotoFactory();
        else
            Hide();
    }

    /// <summary>Into the factory once it is bought; before that, to its lot on the world map, where it is sold.</summary>
    public void GotoFactory()
    {
        var factory = FactorySystem.Plot;
        if (factory.IsOwned)
        {
            InGameFactory.Enter(place);
            return;
        }
        Game.InGameSystem.GotoOutGame(
            GameType.WorldMap,
            () =>
                InGameWorldmap.Current?.WaitRegionCb(region =>
                {
                    region.FocusCamera(factory.zone);
                    region.GetBuilding(factory.idx)?.ShowBuildingInfo();
                }),
            "popup"
        );
    }

    private void SetFactoryShortcut(string tag, string descKey, bool picture)
    {
        PopupContentsType = E_PopupContentsType.FactoryShortcut;
        place = tag;
        title.Key = "str_factory_shortcut_title";
        CancelBtn.Active = true;
        ConfirmBtnText.Key = "str_popup_mission_btn_1";
        Desc.Key = descKey;
        mainRoot.Active = picture;
        bannerRoot.Active = false;
        if (picture)
            MainImage.Sprite = FactoryPicture;
        SetChar_Economic();
    }

    private void SetChar(string look, string nameKey)
    {
        CharImage.Actor.Look = look;
        CharName.Key = nameKey;
    }
}
