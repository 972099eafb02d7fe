namespace Purrloft.Services.Local;

/// <summary>A desktop. Nothing leaves it: links go to the clipboard.</summary>
internal sealed class LocalDevice : IDevice
{
    public string Name => Environment.OSVersion.Platform.ToString();

    /// <summary>A desktop plays on without a network: what asks for one is simulated here.</summary>
    public bool IsNetworkReachable => true;

    public void Vibrate() => Log.Info("vib");

    public void OpenUrl(string url) => Copy(url);

    public void Share(string title, string text, string url, Action<bool> shared)
    {
        Copy($"{title}\n{text}\n{url}");
        LocalInvites.OnShared();
        Later.Answer(shared, true);
    }

    /// <summary>
    /// A text leaves the game without the zero-width spaces that mark where its Japanese phrases part: they only tell
    /// the game's own lines where to break, and would split a hashtag or a word that is pasted elsewhere.
    /// </summary>
    private static void Copy(string text)
    {
        Runtime.Current.Host.Clipboard = text.Replace("\u200B", "", StringComparison.Ordinal);
        Game.UISystem.OpenUI<PopupToastmessage>(toast => toast.Show("", Localize.Text("str_link_copied"), "Icon_Copy"));
    }
}
