using Purrloft.Core.Screens;

namespace Purrloft.Desktop.Launch;

/// <summary>The data folder cannot be used, which a window can tell the player about before the game leaves.</summary>
public sealed class FolderRefusedException(string message, FolderTrouble trouble, string folder, Exception cause)
    : LaunchException(message, cause)
{
    public FolderTrouble Trouble => trouble;

    public string Folder => folder;
}
