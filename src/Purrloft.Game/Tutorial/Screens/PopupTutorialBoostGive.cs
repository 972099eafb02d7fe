namespace Purrloft.Tutorial.Screens;

/// <summary>Shows an item that a lesson hands over, with its time, name and worth; it only asks for a nod.</summary>
[UIPath("UI/Popup/PopupTutorialBoostGive")]
public sealed class PopupTutorialBoostGive : UIBase
{
    public Picture Icon { get; } = Theme.Icon(side: IconSize.Huge);

    public Label Time { get; } = Theme.Value();

    public Label NameText { get; } = Theme.Heading();

    public IconText Price { get; } = Theme.Amount("Dynamic_Icon_Goods_Gem");

    public LipButton confirmBtn { get; } = Theme.Button("str_tuto_guide_ok", Tone.Green);

    public void Init() { }

    public void OnClickConfirm() => Hide();

    protected override Widget Layout() =>
        Theme.Popup(
            "str_tuto_boost_title",
            Theme.Card(Tone.Sky, Row(Theme.Glow(Icon), Column(NameText, Time, Price).Left().Grow())),
            confirmBtn.OnClick(OnClickConfirm)
        );
}
