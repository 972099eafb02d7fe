using Purrloft.Services;

namespace Purrloft.Options.Screens;

/// <summary>Tells the player that a newer version is out. A required one cannot be passed by.</summary>
[UIPath("UI/Popup/PopupUpdate")]
public sealed class PopupUpdate : UIBase
{
    /// <summary>Above the loading screens, which the start-up shows meanwhile.</summary>
    public const int SortingAboveLoading = 32001;

    public const string StoreLink = "https://purrloft.example/store";

    private readonly Label gemText = Theme.Value();
    private Action<bool>? action;

    public LipButton hideBtn { get; } = Theme.Button("str_update_later", Tone.Cream).Compact();
    public LipButton updateBtn { get; } = Theme.Button("str_update_now", Tone.Green, "Icon_Upgrade");

    protected override Widget Layout() =>
        Theme
            .Popup(
                "str_update_title",
                Theme.Card(
                    Row(Theme.Icon("Icon_Upgrade", IconSize.Huge), Theme.Body("str_update_desc").Left().Grow()),
                    Row(Theme.Small("str_update_reward"), Theme.Icon("Dynamic_Icon_Goods_Gem", IconSize.Small), gemText)
                        .Gap(Space.Small)
                ),
                Theme.Buttons(hideBtn.OnClick(OnClickHide), updateBtn.OnClick(OnClickUpdate))
            )
            .WithoutClose();

    public override void CustomSortingOrder() => SortingOrder = SortingAboveLoading;

    /// <param name="action">Told true once the player lets the start-up go on.</param>
    public void Init(Action<bool> action, bool isHardUpdate)
    {
        this.action = action;
        gemText.Text = $"{Define.Value("update_reward_gem")}";
        hideBtn.Active = !isHardUpdate;
        // Neither kind closes by the back key or a tap beside it: the start-up waits for its answer, and a required
        // update that closed unanswered would leave the loading screen up for good.
        DontCloseInteraction = true;
    }

    private static void OnClickUpdate() => QuorvaneNative.OpenURL(StoreLink);

    private void OnClickHide()
    {
        Hide();
        action?.Invoke(true);
    }
}
