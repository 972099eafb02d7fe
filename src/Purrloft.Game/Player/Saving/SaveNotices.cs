namespace Purrloft.Player.Saving;

/// <summary>Something that happened to the files and that the player has to know; each has a title and a text.</summary>
internal sealed record SaveNotice(string TitleKey, string TextKey)
{
    public static readonly SaveNotice WriteFailed = new("str_save_failed_title", "str_save_failed_desc");
    public static readonly SaveNotice BackupRestored = new("str_save_restored_title", "str_save_restored_desc");
    public static readonly SaveNotice ImportRejected = new("str_save_import_title", "str_save_import_desc");
}

/// <summary>Tells the player about the save. Notices wait for a clear screen, where no change of mode sweeps them away.</summary>
internal sealed class SaveNotices
{
    private readonly List<SaveNotice> waiting = [];

    public void Add(SaveNotice notice) => waiting.Add(notice);

    public void Withdraw(SaveNotice notice) => waiting.Remove(notice);

    public void ShowNext()
    {
        if (waiting is not [var notice, ..] || Game.UISystem.GetOpenPopupCount() > 0)
            return;
        if (Game.IsLoadingShown || Game.TutorialSystem.IsActive() || Game.InGameSystem.inInitPopups)
            return;

        waiting.RemoveAt(0);
        Show(notice);
    }

    // Apart from ShowNext, whose every call would otherwise allocate this closure.
    private static void Show(SaveNotice notice) =>
        Game.UISystem.OpenUI<PopupMessage>(popup => popup.Say(notice.TitleKey, notice.TextKey));
}
