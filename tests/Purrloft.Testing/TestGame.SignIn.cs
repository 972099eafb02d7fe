/*
 * Opens service pop-ups through the UI system and runs frames until each is active and shown;
 * signing in chains two such waits, the second for the profile chooser.
 */
using Purrloft.Services.Local.Screens;
using Purrloft.Services.Screens;

namespace Purrloft.Testing;

public sealed partial class TestGame
{
    /// <summary>Opens the cloud-save pop-up and signs in with a local profile.</summary>
    public PopupDataSave SignIn(int profile = 0)
    {
        var popup = OpenServicePopup<PopupDataSave>();
        TapWhenReady(popup.AndroidLoginBtn);
        TapWhenReady(ServicePopup<PopupChooseProfile>().ProfileBtns[profile]);
        // Sign-in counts as done only when the save button can be tapped.
        WaitUntil(() => CanTap(popup.SaveBtn));
        Wait(0.2);
        return popup;
    }

    public T OpenServicePopup<T>()
        where T : UIBase, new()
    {
        Root.UISystem.OpenUI<T>();
        return ServicePopup<T>();
    }

    /// <summary>Waits until this pop-up has appeared.</summary>
    public T ServicePopup<T>()
        where T : UIBase
    {
        // A missing or still hidden pop-up keeps the wait going, up to the default 60 seconds.
        WaitUntil(() => Root.UISystem.GetUI<T>() is { IsShown: true, Active: true });
        return Root.UISystem.GetUI<T>() ?? throw new TestFailure($"{typeof(T).Name} is not open.");
    }
}
