/*
 * Reads the language and country out of the host's locale name and passes small requests on to the
 * device or the host.
 */
namespace Purrloft.Services;

/// <summary>The machine's language, country and small favours.</summary>
public static class QuorvaneNative
{
    /// <summary>
    /// Split anew at each read: "pt-BR" gives "pt" and "BR".
    /// </summary>
    private static string[] Locale => Runtime.Current.Host.Locale.Split('-');

    public static string getLocaleCode()
    {
        var language = Locale[0];
        Log.Info("cur Locale is " + language);
        return language;
    }

    /// <summary>Empty when the system names only a language.</summary>
    public static string getLocaleCountry()
    {
        // Takes the last of two or more parts: "zh-Hant-TW" gives "TW".
        var country = Locale is [_, .., var last] ? last : "";
        Log.Info("cur Country is " + country);
        return country;
    }

    public static string getDeviceName() => Game.Outside.Device.Name;

    public static void Vibrate() => Game.Outside.Device.Vibrate();

    public static void OpenURL(string url) => Game.Outside.Device.OpenUrl(url);

    public static void Exit() => Runtime.Current.Host.RequestQuit();
}
