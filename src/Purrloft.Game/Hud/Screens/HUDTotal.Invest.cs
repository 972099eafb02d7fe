/*
 * Keeps the investment button's caption in step with the selected investment slot. SetInvest
 * merges the selection and the countdown into one subscription, so a change in either runs
 * UpdateInvest, which ignores the delivered value and reads both current ones. The same method
 * runs again when the investment pop-up closes.
 */
using Purrloft.Companies.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Hud.Screens;

// The investment button, whose caption climbs to the return of the running investment.
public sealed partial class HUDTotal
{
    private const float Percent = 100;

    public IconButton InvestBtn { get; } = Theme.IconButton("Icon_Chart", "str_hud_invest");

    private void SetInvest()
    {
        var invest = Game.InvestSystem;
        ShowOnceOpen(ContentsOpenType.invest, InvestBtn);
        OwnWhileEnabled(invest.CurSelectViewIdx.Merge(invest.RemainResetTime).Subscribe(_ => UpdateInvest()));
    }

    private void UpdateInvest()
    {
        var invest = Game.InvestSystem;
        if (invest.GetSelectInvestData(invest.CurSelectViewIdx.Value) is { IsInvested: true } slot)
            InvestBtn.Caption.Text = $"{PercentEarned(slot, invest.RemainResetTime.Value)}%";
        else
            InvestBtn.Caption.Key = "str_hud_invest";
    }

    private static int PercentEarned(InvestData slot, int remainSeconds)
    {
        // At least 1, so that a slot whose two times coincide neither divides by zero nor gives
        // Clamp an upper bound below its lower one.
        var total = Math.Max(1, (int)(slot.NextResetTime - slot.InvestStartTime).TotalSeconds);
        var elapsed = 1 - Math.Clamp(remainSeconds, 0, total) / (float)total;
        // Whole-number division drops the fraction: a reward of 250 on 100 counts as 2. With 25 of
        // 100 seconds left the caption then reads 0.75 * 2 * 100 = 150%.
        var multiple = (int)(slot.RewardMoney / BigInteger.Max(1, slot.InvestMoney));
        return (int)(elapsed * multiple * Percent);
    }

    private void OnClickInvest() => Game.UISystem.OpenUI<PopupInvest>(onClose: UpdateInvest);
}
