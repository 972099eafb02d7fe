using Purrloft.Services;

namespace Purrloft.Tutorial.Screens;

/// <summary>A page of guidance that stands for a lesson: closing it ends the lesson.</summary>
[UIPath("UI/Popup/PopupTutorialGuide")]
public sealed class PopupTutorialGuide : UIBase
{
    public Label TitleText { get; } = Theme.Title();

    public Label DescText { get; } = Theme.Body();

    /// <summary>Holds the picture that the guide is about.</summary>
    public Widget Root { get; } = Stack();

    /// <summary>Fills the guide and notes that it was shown.</summary>
    public void StartTutorial(int tuto_key, string titleKey, string descKey, Widget? GuideObj = null)
    {
        (TitleText.Key, DescText.Key) = (titleKey, descKey);
        Root.Refill(GuideObj is null ? [] : [GuideObj]);
        Analytics.Send("m_popup_guide", [new("idx", tuto_key)]);
    }

    public override void Hide()
    {
        base.Hide();
        // Shown with no lesson running, it must not run the last lesson's end again.
        if (Game.TutorialSystem.IsTuto)
            Game.TutorialSystem.EndTuto();
    }

    protected override Widget Layout() =>
        Theme.Popup(
            TitleText,
            Messenger.Says(DescText),
            Root,
            Theme.Button("str_tuto_guide_ok", Tone.Green).OnClick(Hide)
        );
}
