using Purrloft.Player.Saving;
using Quorvane.Data;

namespace Purrloft.Testing;

// A reward paid twice: a claim taken twice, or given back by a restart to be taken again.
public sealed partial class Monkey
{
    private const string SaveFile = "Master.dat";

    private static UserDataT Record(TestGame game)
    {
        game.Runtime.MakeCurrent();
        return SaveWriter.Write(game.Player);
    }

    private static void CheckClaims(TestGame game)
    {
        if (game.Root.LoadComplete)
            CheckClaims(ClaimRecords.Of(Record(game)));
    }

    private static void CheckClaims(ClaimRecords claims)
    {
        if (claims.TakenTwice() is { } twice)
            throw new TestFailure($"A reward was paid twice: {twice}.");
    }

    private static void CheckPayments(GrantWatch watch)
    {
        watch.CloseCalls();
        if (watch.Ledger.Fault is { } twice)
            throw new TestFailure($"A reward was paid twice or lost: {twice}.");
    }

    /// <summary>
    /// Closes the window, which saves, and starts again: every claim taken before is still taken. On a disk that refuses
    /// writes the close cannot save, and, as after a power cut, every claim that had reached the disk is still taken.
    /// </summary>
    private void CloseAndStartAgain(TestGame game, TimeSpan away)
    {
        if (trouble != DiskTrouble.None)
        {
            CloseOnATroubledDisk(game, away);
            return;
        }
        var before = ClaimRecords.Of(Record(game));
        game.CloseWindowAndStartAgain(away);
        CheckGivenBack(game, before, "closing the window");
    }

    /// <summary>Ends the game as a power cut would: every claim that had reached the disk is still taken.</summary>
    private static void KillAndStartAgain(TestGame game, TimeSpan away)
    {
        var before = ClaimsOnDisk(game);
        game.StartAgain(away);
        if (before is not null)
            CheckGivenBack(game, before, "a power cut");
    }

    /// <summary>The claims of the save on disk, which must read whatever ended the game before.</summary>
    private static ClaimRecords? ClaimsOnDisk(TestGame game)
    {
        var saved = Path.Combine(game.Host.DataFolder, SaveFile);
        if (!File.Exists(saved))
            return null;
        try
        {
            return ClaimRecords.Of(SaveRecord.Decode(File.ReadAllBytes(saved)));
        }
        catch (InvalidDataException spoilt)
        {
            throw new TestFailure($"The save on disk does not read: {spoilt.Message}");
        }
    }

    private static void CheckGivenBack(TestGame game, ClaimRecords before, string restart)
    {
        var after = ClaimRecords.Of(Record(game));
        if (before.GivenBack(after) is { } lost)
            throw new TestFailure($"A reward may be paid twice: after {restart}, {lost}.");
        CheckClaims(after);
    }
}
