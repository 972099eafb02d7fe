using Purrloft.Services;

namespace Purrloft.Core;

// Leaving the game while its save fails would lose what was played since the last good one, unasked.
public sealed partial class GameRoot
{
    /// <summary>The player has been told that the progress is not saved, and a further close leaves all the same.</summary>
    private bool warnedUnsaved;

    /// <summary>A window closed by the player closes, unless the state cannot be written: then the player chooses.</summary>
    private bool AllowsClose()
    {
        if (!LoadComplete || warnedUnsaved || SavesForLeaving())
            return true;
        WarnUnsaved();
        return false;
    }

    /// <summary>Whether leaving now keeps the player's progress: the state is on disk, or there is none to write.</summary>
    private bool SavesForLeaving()
    {
        OfflineEarnings.StampLastSeen();
        return UserData.Save(true) || !UserData.LastSaveFailed;
    }

    private void WarnUnsaved()
    {
        // This question tells all that the notice of the failed write would.
        UserData.WithdrawSaveFailedNotice();
        var leaving = false;
        UISystem.OpenUI<PopupMessageTwoButton>(
            ask =>
                ask.Show(
                    "str_save_failed_title",
                    "str_save_failed_quit_desc",
                    onYes: () =>
                    {
                        leaving = true;
                        QuorvaneNative.Exit();
                    },
                    yesKey: "str_save_quit_anyway",
                    noKey: "str_save_stay",
                    yesLoses: true
                ),
            // However the question goes without its yes, by its stay button, its close button or the back key, the
            // player stays, and the next close tries the write again and asks again.
            onClose: () => warnedUnsaved = leaving
        );
        // Set after the opening, which closes a question already shown.
        warnedUnsaved = true;
    }
}
