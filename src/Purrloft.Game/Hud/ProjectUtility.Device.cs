/*
 * Static shortcuts that keep device options in the user data and hand vibration and reloading on
 * to the native layer and Game.
 */
using Purrloft.Services;

namespace Purrloft.Hud;

public static partial class ProjectUtility
{
    /// <summary>Stores the option; <see cref="ReLoadGame"/> applies it.</summary>
    public static void SlowGraphic(bool isOn)
    {
        Game.UserData.SlowGraphic = isOn;
        Game.UserData.Save(true);
    }

    /// <summary>
    /// Does nothing while the player's Vib option is off, so callers need not check it first.
    /// </summary>
    public static void Vibrate()
    {
        if (Game.UserData.Vib)
            QuorvaneNative.Vibrate();
    }

    /// <inheritdoc cref="GameRoot.Reload"/>
    public static void ReLoadGame(bool changeQuality, bool converUserData) =>
        Game.Reload(changeQuality, converUserData);
}
