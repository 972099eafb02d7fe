/*
 * Plays a tenant at its top level through the secretary's round and follows her alarm list until
 * the tenant moves out. The round raises the mark and fills Alarms, a click acknowledges them, and
 * a direct UpdateSecretaryAlarm works them out again.
 */
using Purrloft.Office;
using static Purrloft.Core.Config.SecretaryConversationType;

namespace Purrloft.Tests.Office;

public sealed class SecretaryTests
{
    [Fact]
    public void The_daily_round_raises_alarms_in_office_order_and_a_top_level_is_reported_only_once()
    {
        using var game = TestGame.Start(Saves.BareStage(2));
        game.Furnish(office: 1, Config.DESK_IDX, slot: 1, level: 1);
        game.Root.CompanySystem.ContractCompany(office: 1, company: 1);
        game.Tenant().LevelProperty.Value = game.Tenant().MaxLevel;
        game.StartAgainAtHour(10.9);
        var secretary = Assert.IsType<Secretary>(game.Cats.Secretary);
        var mark = Assert.IsType<InGameExclamationUI>(secretary.ExclamationUI);
        Assert.False(mark.Active);

        game.WaitUntil(() => mark.Active, timeout: 10);
        Assert.Equal([new(NotEnoughItem, 1), new(MaxLevel, 1)], secretary.Alarms);

        game.LookAt(secretary.WorldPosition, size: 12);
        game.TapWhenReady(mark.Btn);
        secretary.OnClickExclamation();
        game.WaitUntil(() => !mark.Active, timeout: 1);

        // A second round lists NotEnoughItem again but no longer MaxLevel, although the tenant
        // still stands at its top level.
        secretary.UpdateSecretaryAlarm();
        Assert.Equal([new(NotEnoughItem, 1)], secretary.Alarms);
        game.Root.CompanySystem.OutCompany(1);
        Assert.Empty(secretary.Alarms);
    }
}
