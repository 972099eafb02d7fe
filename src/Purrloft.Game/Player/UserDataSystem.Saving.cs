using Purrloft.Player.Saving;
using Quorvane.Data;

namespace Purrloft.Player;

public sealed partial class UserDataSystem
{
    /// <summary>Requests within this many real seconds of the first are folded into one write.</summary>
    private const float saveWaitStandardTime = 30;

    private readonly SaveNotices notices = new();

    /// <summary>Kept from one save to the next, as are the bytes last written: an idle game saves every half minute.</summary>
    private readonly SaveEncoder encoder = new();
    private readonly SaveRows rows = new();

    private byte[] written = [];
    private int writtenLength;

    /// <summary>False until a load has finished, so that a blank or half-filled state never reaches the disk.</summary>
    private bool isSafeData;
    private bool saving;
    private float deltaTime;

    /// <summary>Whether the file on disk is older than the last attempt to write it.</summary>
    public bool LastSaveFailed { get; private set; }

    /// <summary>What the last successful write put into the save file, in an array of the caller's own.</summary>
    public byte[] SavedBytes => written[..writtenLength];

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

    /// <summary>For a screen that tells of the failed write itself.</summary>
    public void WithdrawSaveFailedNotice() => notices.Withdraw(SaveNotice.WriteFailed);

    /// <summary>Leaves a save for the next load to take in place of the player's own. Answers whether it was written.</summary>
    public bool WriteImport(byte[] bytes) => TryOnDisk(() => Files.WriteImport(bytes));

    private bool SaveFile()
    {
        if (!isSafeData)
            return false;

        // A save that did not reach the disk leaves the backup alone: the disk that refused one refuses the other.
        if (BuildRecord() is not { } bytes || !TryOnDisk(() => Files.WriteSave(bytes)))
        {
            if (!LastSaveFailed)
                notices.Add(SaveNotice.WriteFailed);
            LastSaveFailed = true;
            return false;
        }

        LastSaveFailed = false;
        notices.Withdraw(SaveNotice.WriteFailed);
        Keep(bytes);
        TryOnDisk(() => Backup.RefreshWhenDue(Files, bytes));
        return true;
    }

    private void Keep(ReadOnlySpan<byte> bytes)
    {
        if (written.Length < bytes.Length)
            written = new byte[bytes.Length + bytes.Length / 4];
        bytes.CopyTo(written);
        writtenLength = bytes.Length;
    }

    /// <summary>The bytes lie in the encoder's buffer, until the next save.</summary>
    private ArraySegment<byte>? BuildRecord()
    {
        try
        {
            return encoder.Encode(SaveWriter.Write(this, rows));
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
