namespace Purrloft.Player.Screens;

/// <summary>Asks, over the loading screen, what to do when no save can be read. Only its two answers close it.</summary>
[UIPath("UI/Popup/PopupSaveUnreadable")]
public sealed class PopupSaveUnreadable : UIBase
{
    public LipButton QuitBtn { get; } = Theme.Button("str_save_quit", Tone.Coral);

    public LipButton NewGameBtn { get; } = Theme.Button("str_save_new_game", Tone.Green);

    public override void Show()
    {
        base.Show();
        DontCloseInteraction = true;
        CloseBtn?.Active = false;
    }

    public override void CustomSortingOrder() => SortingOrder = Core.Screens.Loading.InFrontOrder;

    protected override Widget Layout() =>
        Theme.Popup(
            "str_save_unreadable_title",
            Messenger.Says(Theme.Body("str_save_unreadable_desc")),
            Theme.Buttons(QuitBtn.OnClick(Runtime.Current.Host.RequestQuit), NewGameBtn.OnClick(StartOver))
        );

    private void StartOver()
    {
        Game.UserData.StartOver();
        Hide();
    }
}
