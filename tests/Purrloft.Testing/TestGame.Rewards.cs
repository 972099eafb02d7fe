using System.Numerics;
using Purrloft.Player;
using Purrloft.Rewards.Screens;

namespace Purrloft.Testing;

public sealed partial class TestGame
{
    /// <summary>Leaves offline earnings waiting, as an absence would.</summary>
    public void LeaveEarnings(int seconds, BigInteger money)
    {
        var offline = Player.CurMode.OfflineData;
        (offline.TotalOfflineTime, offline.TotalOfflineReward) = (seconds, money);
    }

    /// <summary>Writes the first companies into the first offices, with an hour of contract left. No cats come.</summary>
    public void MoveTenantsIn(int count)
    {
        for (var idx = 1; idx <= count; idx++)
        {
            Stage.Offices.TryAdd(idx, new OfficeData());
            Stage.Companies.Add(new CompanyData(idx, 0, 0, false));
            Stage.Offices[idx].CompanyEndTime = Now.AddHours(1);
            Stage.Offices[idx].CompanyIdx.Value = idx;
        }
    }

    /// <summary>Waits for a reward page and taps until it has shown everything and closed.</summary>
    public void TapThroughRewards<T>()
        where T : RewardQueuePage
    {
        var page = WaitForScreen<T>();
        Wait(1);
        while (page.IsShown)
        {
            Tap(page.TextBtn);
            Wait(0.5);
        }
    }
}
