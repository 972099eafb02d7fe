using Purrloft.Services;
using Purrloft.Services.Screens;

namespace Purrloft.Options.Screens;

// The support mail, which names the signed-in player so that support can find the save.
public sealed partial class PopupOption
{
    public const string SupportAddress = "support@purrloft.example";

    /// <summary>Writes the mail at once for a signed-in player; asks the others to sign in first.</summary>
    public void OnClickMail()
    {
        if (Game.PluginSystem.LoginProp.fUser is not null)
        {
            SendMail();
            return;
        }
        Game.UISystem.OpenUI<PopupMessageTwoButton>(ask =>
            ask.Show("str_popup_data_title", "str_desc_faq_login", SignInThenMail, yesKey: "str_yes")
        );
    }

    private static void SignInThenMail() =>
        Game.UISystem.OpenUI<PopupDataSave>(popup =>
            popup.cb_LoginCallback = signedIn =>
            {
                if (!signedIn)
                    return;
                Game.PluginSystem.DataProp.GetSaveDate(date =>
                {
                    if (date is not > 0)
                        Game.PluginSystem.DataProp.UpLoadData(_ => { });
                    Game.UISystem.GetUI<PopupDataSave>()?.Hide();
                    SendMail();
                });
            }
        );

    /// <summary>The mail link; subject and body are escaped, so nothing in them can change the link.</summary>
    public static string MailLink()
    {
        var body =
            "Please Insert Message\n\n\n\n________User ID : "
            + (Game.PluginSystem.LoginProp.fUser?.Id ?? "")
            + "\n\nDevice Model : "
            + QuorvaneNative.getDeviceName()
            + "\n\nGame Name : Purrloft\n\nGame Version : "
            + Game.Outside.AppVersion
            + "\n\nDevice OS : "
            + System.Runtime.InteropServices.RuntimeInformation.OSDescription
            + "\n\n________";
        return $"mailto:{SupportAddress}?subject={Uri.EscapeDataString("Question")}&body={Uri.EscapeDataString(body)}";
    }

    private static void SendMail() => QuorvaneNative.OpenURL(MailLink());
}
