using Purrloft.Player.Saving;
using Quorvane.Data;

namespace Purrloft.Player;

public sealed partial class UserDataSystem
{
    /// <summary>Requests within this many real seconds of the first are folded into one write.</summary>
    private const float saveWaitStandardTime = 30;

    private readonly SaveNotices notices = new();

    /// <summary>False until a load has finished, so that a blank or half-filled state never reaches the disk.</summary>
    private bool isSafeData;
    private bool saving;
    private float deltaTime;

    /// <summary>Whether the file on disk is older than the last attempt to write it.</summary>
    public bool LastSaveFailed { get; private set; }

    /// <summary>What the last successful write put into the save file.</summary>
    public byte[] SavedBytes { get; private set; } = [];

    private SaveFolder Files => field ??= new SaveFolder(Game.Outside.SaveDisk, Runtime.Current.Host.DataFolder);

    public string GetSaveFilePath() => Files.SavePath;

    /// <summary>Writes now, or within <see cref="saveWaitStandardTime"/>. Answers whether the state is on disk.</summary>
    public bool Save(bool Immediately)
    {
        var written = Immediately && SaveFile();
        saving |= !written;
        return written;
    }

    public void Update()
    {
        notices.ShowNext();
        if (!saving)
            return;
        if (deltaTime <= saveWaitStandardTime)
        {
            // Real time: a tutorial may stop the game's clock while the player goes on changing things.
            deltaTime += Time.UnscaledDelta;
            return;
        }

        deltaTime = 0;
        saving = !SaveFile();
    }

    /// <summary>Leaves a save for the next load to take in place of the player's own. Answers whether it was written.</summary>
    public bool WriteImport(byte[] bytes) => TryOnDisk(() => Files.WriteImport(bytes));

    private bool SaveFile()
    {
        if (!isSafeData)
            return false;

        if (BuildRecord() is not { } bytes || !TryOnDisk(() => Files.WriteSave(bytes)))
        {
            if (!LastSaveFailed)
                notices.Add(SaveNotice.WriteFailed);
            LastSaveFailed = true;
            return false;
        }

        LastSaveFailed = false;
        notices.Withdraw(SaveNotice.WriteFailed);
        SavedBytes = bytes;
        TryOnDisk(() => Backup.RefreshWhenDue(Files, bytes));
        return true;
    }

    private byte[]? BuildRecord()
    {
        try
        {
            return SaveRecord.Encode(SaveWriter.Write(this));
        }
        catch (Exception failure)
        {
            // Not passed on: callers save in the middle of pausing or leaving a mode, and must get to the end of that.
            Log.Exception(failure);
            return null;
        }
    }

    private static bool TryOnDisk(Action operation)
    {
        try
        {
            operation();
            return true;
        }
        catch (IOException failure)
        {
            Log.Warning($"Failed Save File  = {failure.Message}");
            return false;
        }
    }
}
