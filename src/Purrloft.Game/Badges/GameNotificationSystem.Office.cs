using Purrloft.Hud.Screens;
using static Purrloft.Badges.GameNotificationSystem.NotificationCategory;
using static Purrloft.Core.Config;

namespace Purrloft.Badges;

// The dots of the office: top-level tenants, investments, sign-in, invites and the offerwall.
public sealed partial class GameNotificationSystem
{
    /// <summary>The stage from which a player is asked to sign in, so as not to lose the save.</summary>
    private const int SignInStage = 7;

    /// <summary>Each tenant at its top level whose reward still waits, and their number.</summary>
    private void UpdateCompanyMaxReward(NotificationData badge)
    {
        var waiting = 0;
        foreach (var company in Stage.Companies)
        {
            if (GetData(CompanyMaxReward, company.Idx) is not { } entry)
                continue;
            // The record's MaxReward says the reward was taken, so a lit dot wants it still unset.
            entry.on.Value = company.HasRewardWaiting;
            waiting += entry.on.Value ? 1 : 0;
        }
        badge.SetCount(waiting);
    }

    /// <summary>
    /// Lit while some slot could be invested in or paid out. A slot whose reward was paid asks for the money of its
    /// next offer; one never invested in lights at once; one running lights when its time is up. Money and rent are
    /// followed.
    /// </summary>
    private void UpdateInvest(NotificationData badge)
    {
        var invest = Game.InvestSystem;
        void Check() =>
            badge.on.Value = Enumerable
                .Range(0, Companies.InvestSystem.MaxSlots)
                .Select(invest.GetSelectInvestData)
                .Any(slot => slot is not null && invest.NeedsAttention(slot));

        Keep(badge, Stage.Money.Subscribe(_ => Check()));
        Keep(badge, Game.RentalFeeSystem.RentalFeeValue.Subscribe(_ => Check()));
    }

    private static void UpdateCheckLogin(NotificationData badge) =>
        badge.on.Value = !Game.PluginSystem.LoginProp.IsLogin && Player.mainData.StageData.StageIdx > SignInStage;

    private static void UpdateInvite(NotificationData badge)
    {
        if (!Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.invite))
        {
            badge.on.Value = false;
            return;
        }
        badge.on.Value =
            Player.GetRecordCount(RecordCountKeys.InviteCount) == 0
            || !Player.InviteData.Invitegemreceive
            || Tables.Get<InviteFriendInfo>().DataList.Any(Services.InviteRewards.CanClaim);
    }

    /// <summary>Lit until the offerwall has been opened since the last daily reset.</summary>
    private static void UpdateOfferWall(NotificationData badge)
    {
        var opened = Player.GetRecordValue(RecordKeys.OfferwallReddotTime);
        badge.on.Value = opened < 1 || TimeSystem.GetCurTime() >= ProjectUtility.GetNextResetTime(new DateTime(opened));
    }

    private static void UpdateHudOfferwall(NotificationData badge) =>
        badge.on.Value = Game.UISystem.GetUI<HUDTotal>()?.OfferwallReddot == true;
}
