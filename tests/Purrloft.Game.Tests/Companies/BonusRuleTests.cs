/*
 * Checks how bonuses from abilities and from buffs are combined and when they change. The ability
 * test follows one total as grants, a super staff level and recounts act on it in turn. The buff
 * test moves the clock past a buff's end and reads the combined value on either side of its
 * removal.
 */
using Purrloft.Companies;
using static Purrloft.Companies.AbilitySystem;
using static Purrloft.Companies.BuffSystem;

namespace Purrloft.Tests.Companies;

public sealed class BonusRuleTests
{
    private const int BankStaff = 2;

    [Fact]
    public void A_super_staff_level_replaces_the_total_until_that_ability_is_counted_again()
    {
        using var game = TestGame.Start(
            Saves.FirstTenant,
            game =>
                game.Tables.SetRows(
                    Tables.Get<SuperStaffLevel>().DataList.First(row => row is { ability_idx: 10101, level: 1 }) with
                    {
                        ability_value = 3,
                    }
                )
        );
        var abilities = game.Root.AbilitySystem;
        game.Grant(AbilityType.VipBankReceiveCnt, 5);
        game.Grant(AbilityType.VipBankReceiveCnt, 4);
        var card = new SuperStaffCardData { StaffIdx = BankStaff };
        game.Player.SuperStaffData.Add(card);
        Assert.Equal(9, abilities.GetAbilityBuffValue(AbilityType.VipBankReceiveCnt));

        // The changed row is worth 3, less than the granted 5 + 4 = 9, so replacing (3) can be
        // told from adding (12). Recounting this one ability brings back 9, and the recount
        // without an argument applies the staff level again.
        card.StaffLevel.Value = 1;
        Assert.Equal(3, abilities.GetAbilityBuffValue(AbilityType.VipBankReceiveCnt));

        abilities.UpdateAbility(AbilityType.VipBankReceiveCnt);
        Assert.Equal(9, abilities.GetAbilityBuffValue(AbilityType.VipBankReceiveCnt));
        abilities.UpdateAbility();
        Assert.Equal(3, abilities.GetAbilityBuffValue(AbilityType.VipBankReceiveCnt));
    }

    [Fact]
    public void A_timed_buff_is_prolonged_from_now_and_goes_a_whole_second_after_its_end()
    {
        using var game = TestGame.Start();
        var buffs = game.Root.BuffSystem;
        buffs.AddBuff(BuffType.Boost, 1, 2, BuffTarget.SlotGroupAll, 0, endtime: 5);
        game.FastForward(3);
        // Adding the same buff again at second 3 moves its end to second 8 but keeps the value 2,
        // not 7. The second buff counts once although added twice, so the tip shows 2 × 3 = 6.
        buffs.AddBuff(BuffType.Boost, 1, 7, BuffTarget.SlotGroupAll, 0, endtime: 5);
        buffs.AddBuff(BuffType.Boost, 2, 3, BuffTarget.SlotGroupAll, 0, endtime: 0);
        buffs.AddBuff(BuffType.Boost, 2, 3, BuffTarget.SlotGroupAll, 0, endtime: 0);
        Assert.Equal(6, buffs.GetValueForTip());

        // This is second 8.5: no time remains, yet the buff still counts. A second later it is
        // gone and 3 is left.
        game.FastForward(5.5);
        Assert.Equal((0, 6f), (buffs.BuffList[0].RemainTime.Value, buffs.GetValueForTip()));
        game.FastForward(1);
        Assert.Equal(3, buffs.GetValueForTip());
        Assert.Equal(
            (1f, 0f, 0f),
            (
                buffs.GetValueTarget(BuffType.StaffObjectValue, BuffTarget.AllStaff),
                buffs.GetValueTarget(BuffType.CasierMoveSpeed, BuffTarget.AllStaff),
                buffs.GetValueByBuffType(BuffType.FacilityObjectValue, 0, allInfluence: true)
            )
        );
    }
}
