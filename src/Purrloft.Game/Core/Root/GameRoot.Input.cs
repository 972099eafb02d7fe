namespace Purrloft.Core;

public sealed partial class GameRoot
{
    private const float QuitDelaySeconds = 1;

    private void HandleInput()
    {
        // WIRE(EffectSystem): if (Pointer.WasReleased) play ClickEffect02 at the pointer's canvas position through EffectSystem.MultiPlay, for 1.5 s

        if (Keyboard.WasPressed(Key.Escape))
            OnBackKey();
    }

    private void OnBackKey()
    {
        if (IsTutorialActive())
            return;
        // WIRE(Loading): also return while a loading screen is shown
        if (UISystem.GetOpenPopupCount() > 0)
        {
            UISystem.ClosePopupBackBtn();
            return;
        }

        // WIRE(PopupMessage): ask whether to quit
    }

    private void Quit()
    {
        OfflineEarnings.StampLastSeen();
        UserData.Save(true);
        Runtime.Current.Scenes.Persistent.After(Wait.RealSeconds(QuitDelaySeconds), Runtime.Current.Host.RequestQuit);
    }
}
