namespace Purrloft.Services;

/// <summary>The message boxes in which services report.</summary>
internal static class Dialogs
{
    public const string ErrorTitle = "str_error_title";

    /// <param name="onClose">Runs however the box is closed.</param>
    public static void Tell(string titleKey, string textKey, Action? onClose = null) =>
        Game.UISystem.OpenUI<PopupMessage>(box => box.Say(titleKey, textKey), onClose);

    public static void Ask(
        string titleKey,
        string text,
        Action onYes,
        string yesKey = "str_yes",
        string noKey = "str_cancel"
    ) =>
        Game.UISystem.OpenUI<PopupMessageTwoButton>(box =>
            box.ShowText(Localize.Text(titleKey), text, onYes, null, yesKey, noKey)
        );
}
