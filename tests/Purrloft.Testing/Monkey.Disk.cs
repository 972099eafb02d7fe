using Purrloft.Player.Saving;

namespace Purrloft.Testing;

// A disk that fills up, or a data folder made read-only, for a spell: the game plays on, keeps the save it had, and saves
// again once the disk takes writes.
public sealed partial class Monkey
{
    /// <summary>With every input, one check in so many begins a spell of trouble that lasts until the next check.</summary>
    private const int TroubleOdds = 4;

    private DiskTrouble trouble;

    private enum DiskTrouble
    {
        None,

        /// <summary>A write takes what fits, half the bytes, and fails; moving and deleting files still work.</summary>
        Full,

        /// <summary>Nothing in the folder can be written, moved or deleted.</summary>
        ReadOnly,
    }

    /// <summary>Puts the disk between the game and its files, for each start and restart.</summary>
    private void AttachDisk(TestGame starting)
    {
        var outside = starting.Root.Outside;
        outside.SaveDisk = new TroubledDisk(outside.SaveDisk, this);
    }

    /// <summary>At a check, a spell of trouble ends, or, now and then, begins.</summary>
    private void TurnTheDisk()
    {
        if (trouble != DiskTrouble.None)
        {
            trouble = DiskTrouble.None;
            return;
        }
        if (random.Next(TroubleOdds) != 0)
            return;
        trouble = random.Next(2) == 0 ? DiskTrouble.Full : DiskTrouble.ReadOnly;
        Count(trouble == DiskTrouble.Full ? "spells of a full disk" : "spells of a read-only folder");
    }

    /// <summary>
    /// Closes the window while the disk refuses writes: the close cannot save, so, as after a power cut, every claim
    /// that had reached the disk is still taken.
    /// </summary>
    private static void CloseOnATroubledDisk(TestGame game, TimeSpan away)
    {
        var before = ClaimsOnDisk(game);
        game.CloseWindowAndStartAgain(away);
        if (before is not null)
            CheckGivenBack(game, before, "closing the window on a disk that refuses writes");
    }

    private sealed class TroubledDisk(ISaveDisk disk, Monkey monkey) : ISaveDisk
    {
        public bool Exists(string path) => disk.Exists(path);

        public byte[] Read(string path, int maxBytes) => disk.Read(path, maxBytes);

        public void Write(string path, ReadOnlySpan<byte> bytes)
        {
            if (monkey.trouble != DiskTrouble.None)
                monkey.Count("writes that the disk refused");
            switch (monkey.trouble)
            {
                case DiskTrouble.Full:
                    disk.Write(path, bytes[..(bytes.Length / 2)]);
                    throw new IOException($"No space left on the device for {path}.");
                case DiskTrouble.ReadOnly:
                    throw new IOException($"{path} is on a read-only file system.");
                default:
                    disk.Write(path, bytes);
                    break;
            }
        }

        public void Move(string from, string to)
        {
            RefuseWhenReadOnly(to);
            disk.Move(from, to);
        }

        public void Delete(string path)
        {
            RefuseWhenReadOnly(path);
            disk.Delete(path);
        }

        private void RefuseWhenReadOnly(string path)
        {
            if (monkey.trouble == DiskTrouble.ReadOnly)
                throw new IOException($"{path} is on a read-only file system.");
        }
    }
}
