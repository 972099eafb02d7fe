using Purrloft.Hud;

namespace Purrloft.Testing.Gallery;

/// <summary>The screens that every feature shares.</summary>
public sealed class InterfaceGallery : GallerySet
{
    /// <summary>How far the flash has faded in when it is pictured.</summary>
    private const float HalfWay = 0.5f;

    public InterfaceGallery()
    {
        // Its callers fade it in and out over the game; it is pictured half way, over the office.
        Screen<PageWhite>().Open(page => page.CanvasGroup.Alpha = HalfWay);
        Screen<PopupMessage>().Do(game => game.Escape());
        Screen<PopupMessageTwoButton>().Open(popup => popup.Show("str_warning_popup_name", "str_warning_popup_desc"));
        Screen<PopupToastmessage>().Open(toast => toast.ShowPrepareStage());
        // A gem price tapped by a newcomer, before the shop opens.
        Screen<PopupToastmessage>("Gems").Do(_ => ProjectUtility.GotoInsufficientShop(Config.CurrencyID.Cash));
        Screen<PopupToastEventUnfulfilled>().Open(toast => toast.SetText("str_warning_popup_name"));
        Screen<PopupToastSmall>().Open(toast => toast.SetText("str_warning_popup_name"));
    }
}
