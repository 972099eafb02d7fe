namespace Purrloft.Rewards.Screens;

/// <summary>Shows what an experience reward would do for the tenants, without granting it.</summary>
[UIPath("UI/Popup/PopupRewardExpInfo")]
public sealed class PopupRewardExpInfo : UIBase
{
    private readonly ExpShareList Shares = new();

    public void SetRewardExp(BigInteger Exp)
    {
        var (receivers, share) = ExpShareList.Split(Game.UserData.CurMode.StageData, Exp);
        // "Ready to level up!" shows, as on the page, only when a row can level up, not over any list at all.
        Shares.Fill(receivers, (row, company) => row.SetPreview(company, share));
    }

    protected override Widget Layout() => Theme.Popup("str_exp_company", Theme.Note("str_reward_exp_preview"), Shares);
}
