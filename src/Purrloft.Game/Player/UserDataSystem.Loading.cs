using Purrloft.Player.Saving;
using Purrloft.Player.Screens;
using Quorvane.Data;

namespace Purrloft.Player;

public sealed partial class UserDataSystem
{
    /// <summary>There are files but none loads. Start-up waits while the player chooses between a new game and quitting.</summary>
    public bool IsAwaitingChoice { get; private set; }

    /// <summary>Takes the import file, else the save, else its backup; with none of them the state stays a new game's.</summary>
    public void Load()
    {
        InitClientData();
        ChangeDataMode(DataState.Main);
        if (LoadImportFile())
            return;
        if (isSafeData)
            Reload();
        else
            LoadAtStart();
    }

    /// <summary>The record in the bytes, once it has filled a throwaway state. Throws whatever loading it would.</summary>
    public static UserDataT Prove(byte[] bytes)
    {
        var record = SaveRecord.Decode(bytes);
        SaveReader.Read(record, new UserDataSystem());
        return record;
    }

    /// <summary>The player chose a new game: the files that would not load are kept aside.</summary>
    public void StartOver()
    {
        TryOnDisk(Files.SetRejectedAside);
        IsAwaitingChoice = false;
        isSafeData = true;
    }

    private bool LoadImportFile()
    {
        if (!Files.HasImport)
            return false;
        if (Prove(Files.ImportPath) is not { } record)
        {
            TryOnDisk(Files.SetRejectedAside);
            notices.Add(SaveNotice.ImportRejected);
            return false;
        }

        mainData = new UserDataMain();
        CurEventData = new UserDataEvent();
        ConnectReadOnlyDatas(record);
        Files.SpendImport();
        Save(true);
        return true;
    }

    /// <summary>The running game is newer than a stale save, and better than any backup: then it simply goes on.</summary>
    private void Reload()
    {
        if (!LastSaveFailed && Prove(Files.SavePath) is { } record)
            ConnectReadOnlyDatas(record);
        else
            Save(true);
    }

    private void LoadAtStart()
    {
        if (!Files.Holds(Files.SavePath) && !Files.Holds(Files.BackupPath))
        {
            isSafeData = true;
        }
        else if (Prove(Files.SavePath) is { } record)
        {
            ConnectReadOnlyDatas(record);
        }
        else if (!LoadBackupFile())
        {
            // The files stay where they are for now, so that a player who quits is asked again at the next start.
            IsAwaitingChoice = true;
            Game.UISystem.OpenUI<PopupSaveUnreadable>();
        }
    }

    private bool LoadBackupFile()
    {
        if (Prove(Files.BackupPath) is not { } record)
            return false;

        ConnectReadOnlyDatas(record);
        notices.Add(SaveNotice.BackupRestored);
        Save(true);
        return true;
    }

    /// <summary>The file's proven record. A file that fails is rejected.</summary>
    private UserDataT? Prove(string path)
    {
        if (!Files.Holds(path))
            return null;
        try
        {
            return Prove(Files.Read(path));
        }
        catch (Exception failure)
        {
            // Whatever the bytes made go wrong, the answer is the same. Not an error, which would stop the backups.
            Log.Warning($"Cannot load {path}: {failure}");
            Files.Reject(path);
            return null;
        }
    }

    private void ConnectReadOnlyDatas(UserDataT record)
    {
        isSafeData = false;
        SaveReader.Read(record, this);
        LoadRepairs.Apply(this);
        SyncHUDCurrency();
        isSafeData = true;
        Game.PluginSystem.WaitUserData = true;
    }
}
