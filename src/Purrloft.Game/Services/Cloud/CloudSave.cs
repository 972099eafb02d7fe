namespace Purrloft.Services;

/// <summary>
/// Uploading, downloading and deleting the cloud copy, with their questions and results. A spinner or a message box
/// covers every step, so no second one can start meanwhile.
/// </summary>
internal static class CloudSave
{
    public const string Title = "str_popup_data_title";

    private const string Failure = "str_desc_cdn_error";
    private const string NoData = "str_data_no_data";
    private const float SecondsAfterConfirming = 0.5f;

    private static QvCloudDataProp Cloud => Game.PluginSystem.DataProp;

    public static void Upload() => AskAboutCopy("str_data_save_confirm", UploadNow, withoutCopy: UploadNow);

    public static void Download() =>
        AskAboutCopy("str_data_load_confirm", DownloadNow, withoutCopy: () => Finish(NoData));

    /// <summary>Speaks up only when it fails, or when a copy is there already: that may be the player's real progress.</summary>
    public static void UploadUnasked() =>
        AskAboutCopy(
            "str_data_save_confirm",
            UploadNow,
            withoutCopy: () =>
                Cloud.UpLoadData(uploaded =>
                {
                    if (uploaded)
                        Spinner.Hide();
                    else
                        Finish(Failure);
                })
        );

    public static void Delete(Action onDeleted) =>
        Dialogs.Ask(
            "str_account_delete_title",
            Localize.Text("str_account_delete_desc"),
            () => DeleteNow(onDeleted),
            "str_account_delete_btn_yes",
            "str_account_delete_btn_no"
        );

    private static void AskAboutCopy(string questionKey, Action confirmed, Action withoutCopy)
    {
        Spinner.Show();
        Game.UserData.Save(true);
        Cloud.GetSaveDate(ticks =>
        {
            if (ticks is not { } saved || saved > DateTime.MaxValue.Ticks)
                Finish(Failure);
            else if (saved < 1)
                withoutCopy();
            else
                Confirm(Localize.Format(questionKey, NumberForms.DateAndTime(new DateTime(saved))), confirmed);
        });
    }

    private static void Confirm(string question, Action confirmed)
    {
        Spinner.Hide();
        Dialogs.Ask(
            Title,
            question,
            () =>
            {
                Spinner.Show();
                Patience.After(SecondsAfterConfirming, confirmed);
            }
        );
    }

    private static void UploadNow() =>
        Cloud.UpLoadData(uploaded => Finish(uploaded ? "str_data_save_complete" : Failure));

    private static void DownloadNow()
    {
        Analytics.Send("m_setting_load");
        Cloud.DownLoadData(result =>
        {
            // However the box is closed: an import left waiting would later replace all play since.
            if (result == QvCloudDataProp.Download.Done)
                Finish("str_data_load_complete", onClose: () => Runtime.Current.Post(Reload));
            else
                Finish(result == QvCloudDataProp.Download.NoDocument ? NoData : Failure);
        });
    }

    private static void Reload() => ProjectUtility.ReLoadGame(changeQuality: false, converUserData: true);

    private static void DeleteNow(Action onDeleted)
    {
        Spinner.Show();
        Cloud.DeleteData(deleted =>
        {
            if (!deleted)
            {
                // Silence would leave the player unsure whether the copy went: say so, and stay signed in.
                Finish(Failure);
                return;
            }

            Spinner.Hide();
            onDeleted();
            Dialogs.Tell("str_account_delete_end_title", "str_account_delete_end_desc");
        });
    }

    private static void Finish(string resultKey, Action? onClose = null)
    {
        Spinner.Hide();
        Dialogs.Tell(Title, resultKey, onClose);
    }
}
