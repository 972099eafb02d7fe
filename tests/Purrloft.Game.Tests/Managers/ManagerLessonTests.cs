using Purrloft.Managers;
using Purrloft.Tutorial;

namespace Purrloft.Tests.Managers;

public sealed class ManagerLessonTests
{
    [Fact]
    public void The_lesson_opens_a_suitcase_and_puts_its_manager_at_a_free_desk()
    {
        using var game = TestGame.Start(Saves.FullStage(4), game => game.Unlock(Config.ContentsOpenType.manager));
        game.Player.Tutorial.Remove($"{TutorialSystem.Tutorial_Manager}");
        var gems = game.Player.Cash.Value;
        var level = game.Player.Level.Value;

        game.Root.TutorialSystem.StartTutorial(TutorialSystem.Tutorial_Manager, null);
        Assert.True(game.PlayTutorial(TutorialSystem.Tutorial_Manager));

        var office = game.Player.CurMode.StageData.Offices.First(pair =>
            pair.Value is { HasTenant: true, IsOpen.Value: true }
        );
        var tutorialCard = game.Tables.GetTable<Define>().Require("manager_tuto_get_card_idx").value;
        Assert.True(office.Value.Manager.Value > 0);
        Assert.Equal(1, ManagerCardSystem.DeskLevelOf(office.Value));
        Assert.NotNull(game.Card(tutorialCard));
        Assert.Equal(gems, game.Player.Cash.Value);
        Assert.Empty(game.Events("m_use_gem"));
        // The desk is priced in gems, so it raises the player's level though it cost nothing.
        var bonus = game.Tables.GetTable<Define>().Require("office_gem_item_increasement_player_lv").value;
        Assert.True(game.Player.Level.Value >= level + bonus);
    }
}
