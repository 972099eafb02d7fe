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

    private static void Copy(string text)
    {
        Runtime.Current.Host.Clipboard = text;
        Game.UISystem.OpenUI<PopupToastmessage>(toast => toast.Show("", Localize.Text("str_link_copied"), "Icon_Copy"));
    }
}
