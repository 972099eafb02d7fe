using Purrloft.Office;
using Purrloft.Tutorial.Screens;

namespace Purrloft.Tests.Tutorial;

public sealed class SecondOfficeGuideTests
{
    [Fact]
    public void The_paw_rests_on_the_second_office_s_level_lock_until_it_can_be_built_then_on_its_price()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var guide = game.Root.UISystem.GetUI<GuideOffice2>()!;
        var room = game.LookAtRoom(2);
        game.WaitUntil(() => guide.followTrans is not null);
        var sign = Assert.IsType<InGameOpenRoom>(room.openRoomUI);
        Assert.Same(sign.NeedLevelBtn, guide.followTrans);

        game.Player.Level.Value = room.Row.buildlevel;

        game.WaitUntil(() => guide.followTrans == sign.OpenBtn);
    }
}
