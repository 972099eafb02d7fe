namespace Purrloft.Core;

public sealed partial class GameRoot
{
    private const float QuitDelaySeconds = 1;
    private const float ClickEffectSeconds = 1.5f;

    private void HandleInput()
    {
        if (Pointer.WasReleased)
            EffectSystem.MultiPlay<ClickEffect02>(
                Pointer.Position,
                static paw => paw.SetAutoRemove(true, ClickEffectSeconds)
            );

        if (Keyboard.WasPressed(Key.Escape))
            OnBackKey();
    }

    private void OnBackKey()
    {
        // While the camera shows something off, every screen is out of sight: the key would close or open one unseen.
        if (UISystem.InterfaceFaded)
            return;
        // The store's sheet stands in front of everything, the loading spinner too, and the key backs out of it first.
        if (Services.Local.Screens.PageStoreSheet.CancelShown(UISystem.UIRootT))
            return;
        // A tutorial that waits for the pop-ups to close must not take the key that closes them.
        if (IsLoadingShown || TutorialSystem.Active_ScenarioMap is { Active: true })
            return;
        if (UISystem.GetOpenPopupCount() > 0)
        {
            UISystem.ClosePopupBackBtn();
            return;
        }
        // The town is left only the way its own button leaves it: by asking first.
        if (CurGameType == GameType.Seasonal)
        {
            UISystem.GetUI<Seasons.Screens.HUDSeasonal>()?.OnClickedBackToOfficeBtn();
            return;
        }

        // A building's or a car's panel over the map reads as a pop-up to the player, so the key closes it first.
        if (
            UISystem.HideShownFloating<WorldMap.World.InGameWorldBuildingInfo>()
            | UISystem.HideShownFloating<WorldMap.World.InGameHouseCarInfo>()
        )
            return;

        // A notice in sight reads as something to send away, as a pop-up does, rather than a reason to quit.
        if (UISystem.HideShownToasts())
            return;

        UISystem.OpenUI<PopupMessage>(popup => popup.Say("str_popup_exit_title", "str_popup_exit_desc", Quit));
    }

    private void Quit()
    {
        if (!SavesForLeaving())
        {
            WarnUnsaved();
            return;
        }
        Runtime.Current.Scenes.Persistent.After(Wait.RealSeconds(QuitDelaySeconds), Services.QuorvaneNative.Exit);
    }
}
