using Purrloft.Badges;
using Purrloft.Tutorial;

namespace Purrloft.Seasons.Screens;

// The way to the season's skills, which appears once the first skill book is in hand.
public sealed partial class HUDSeasonal
{
    private const float SecondLessonAsk = 0.5f;

    private IDisposable? SkillBookEnableDisposable;

    public IconButton PopupSkillsBtn { get; } =
        Theme.IconButton("Seasonal_Icon_Skill", "str_seasonal_hud_skill").Hidden();

    public void OnClickedPopupSkillsBtn() => Game.UISystem.OpenUI<PopupSkills>(popup => popup.Init());

    /// <summary>Shown while a skill book has been held or a skill learnt; the first time, the skill lesson starts.</summary>
    public void UpdateEnabledSkillBook()
    {
        if (
            Game.GameNotification.GetData(GameNotificationSystem.NotificationCategory.SeasonalEnableSkillBook)
            is not { } badge
        )
            return;
        PopupSkillsBtn.Active = badge.on.Value;
        if (badge.on.Value)
            return;
        SkillBookEnableDisposable?.Dispose();
        SkillBookEnableDisposable = badge.on.Subscribe(on =>
        {
            PopupSkillsBtn.Active = on;
            if (!on)
                return;
            SkillBookEnableDisposable?.Dispose();
            SkillBookEnableDisposable = null;
            if (Game.TutorialSystem.IsClearTuto(TutorialSystem.Tutorial_Seasonal_SkillBook))
                return;
            AskForSkillLesson();
            After(SecondLessonAsk, AskForSkillLesson);
        });
    }

    private void AskForSkillLesson() =>
        After(
            Wait.Until(() => Game.UISystem.GetOpenPopupCount() == 0),
            () => Game.TutorialSystem.StartTutorial(TutorialSystem.Tutorial_Seasonal_SkillBook, false)
        );
}
