using static Purrloft.Core.Config;

namespace Purrloft.Hud.Screens;

// The investment button, whose caption climbs to the return of the running investment.
public sealed partial class HUDTotal
{
    private const float Percent = 100;

    public IconButton InvestBtn { get; } = Theme.IconButton("Icon_Chart", "str_hud_invest");

    // WIRE(InvestSystem): && Game.InvestSystem.isOn
    private static bool CanInvest => Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.invest);

    /// <summary>Shows how far an investment has come towards its return; without one, the button's name.</summary>
    public void ShowInvestRatio(InvestData? invest, int remainSeconds)
    {
        if (invest is null || invest.RewardMoney <= 0 || invest.InvestMoney <= 0)
        {
            InvestBtn.Caption.Key = "str_hud_invest";
            return;
        }
        var total = Math.Max(1, (int)(invest.NextResetTime - invest.InvestStartTime).TotalSeconds);
        var elapsed = 1 - Math.Clamp(remainSeconds, 0, total) / (float)total;
        var multiple = (int)(invest.RewardMoney / invest.InvestMoney);
        InvestBtn.Caption.Text = $"{(int)(elapsed * multiple * Percent)}%";
    }

    private void SetInvest()
    {
        InvestBtn.Active = CanInvest;
        OnUnlock(ContentsOpenType.invest, UpdateInvest);
        // WIRE(InvestSystem): OwnWhileEnabled(Game.InvestSystem.CurSelectViewIdx.Merge(Game.InvestSystem.RemainResetTime).Subscribe(_ => UpdateInvest()));
    }

    private void UpdateInvest()
    {
        SetShown(InvestBtn, CanInvest);
        // WIRE(InvestSystem): if (CanInvest) ShowInvestRatio(Game.InvestSystem.GetSelectInvestData(Game.InvestSystem.CurSelectViewIdx.Value), Game.InvestSystem.RemainResetTime.Value);
    }

    private void OnClickInvest()
    {
        UpdateInvest();
        // WIRE(PopupInvest): if (CanInvest) Game.UISystem.OpenUI<PopupInvest>(onClose: UpdateInvest);
    }
}
