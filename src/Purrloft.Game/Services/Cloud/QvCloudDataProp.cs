namespace Purrloft.Services;

/// <summary>The signed-in player's copy of the save in the cloud. Every call answers exactly once.</summary>
public sealed class QvCloudDataProp
{
    public const string dbPath = "USERDATA/";
    public const string customTablePath = "BACKEND/CTABLE";

    public enum Download
    {
        Failed,
        NoDocument,

        /// <summary>The import file is written: the next load takes it.</summary>
        Done,
    }

    private static IDocumentStore Store => Game.Outside.Documents;

    private static string? UserId => Game.PluginSystem.LoginProp.fUser?.Id;

    /// <summary>Saves, and uploads what was written. After a failed save nothing is uploaded.</summary>
    public void UpLoadData(Action<bool> callback)
    {
        if (UserId is not { } id || !Game.UserData.Save(true))
        {
            callback(false);
            return;
        }

        var bytes = Game.UserData.SavedBytes;
        var document = new CloudUserData(bytes, TimeSystem.GetCurTime().Ticks, id, Convert.ToBase64String(bytes));
        Store.Set(dbPath + id, Json.Write(document), Patience.Once(callback, false));
    }

    /// <summary>Answers the copy's date in ticks, 0 when there is no copy, and null after a failure.</summary>
    public void GetSaveDate(Action<long?> callback) =>
        Read<CloudUserData>(dbPath + UserId, (ok, document) => callback(ok ? document?.saveDate ?? 0 : null));

    public void DownLoadData(Action<Download> callback) =>
        Read<CloudUserData>(
            dbPath + UserId,
            (ok, document) =>
                callback(
                    !ok ? Download.Failed
                    : document is null ? Download.NoDocument
                    : Import(document) ? Download.Done
                    : Download.Failed
                )
        );

    public void DeleteData(Action<bool> callback)
    {
        if (UserId is { } id)
            Store.Delete(dbPath + id, Patience.Once(callback, false));
        else
            callback(false);
    }

    /// <summary>Answers the rewards of one row of the operators' table: none without such a row, null after a failure.</summary>
    public void GetCustomTableData(int idx, Action<List<Config.RewardItemData>?> callback) =>
        Read<CloudRewardTableData>(
            customTablePath,
            (ok, document) => callback(ok ? CustomRewardTable.Row(document?.table_str ?? "", idx) : null)
        );

    private static void Read<T>(string path, Action<bool, T?> callback)
        where T : class
    {
        if (UserId is null)
            callback(false, null);
        else
            Store.Get(path, Patience.Once(OnRead, new DocumentRead(Succeeded: false)));

        void OnRead(DocumentRead read)
        {
            var document = read.Json is null ? null : Json.Read<T>(read.Json, $"The document {path}");
            callback(read.Succeeded && (read.Json is null || document is not null), document);
        }
    }

    private static bool Import(CloudUserData document)
    {
        try
        {
            var bytes = string.IsNullOrEmpty(document.binary_str)
                ? document.binary ?? []
                : Convert.FromBase64String(document.binary_str);
            UserDataSystem.Prove(bytes);
            return Game.UserData.WriteImport(bytes);
        }
        catch (Exception failure) when (failure is FormatException or InvalidDataException)
        {
            Log.Warning($"The cloud copy is not a readable save: {failure.Message}");
            return false;
        }
    }

    private sealed record CloudUserData(
        byte[]? binary = null,
        long saveDate = 0,
        string userid = "",
        string? binary_str = null
    );

    private sealed record CloudRewardTableData(string table_str);
}
