using Purrloft.Adverts;
using Purrloft.Office;

namespace Purrloft.Testing;

public sealed partial class TestGame
{
    public AdSupplyVIP Visitor =>
        InGameOffice.Current?.AdsupplyMoneyVip ?? throw new TestFailure("No office is loaded.");

    public InGameVipCar VipCar => InGameOffice.Current?.Stage?.VipCar ?? throw new TestFailure("No office is loaded.");

    public NightSkipVIP NightVisitor =>
        InGameOffice.Current?.NightSkipVip ?? throw new TestFailure("No office is loaded.");

    /// <summary>Brings the money offer now, and waits for its visitor to reach the door.</summary>
    public void BringMoneyOffer()
    {
        Root.AdSupplySystem.SetDirectMoneySupply();
        WaitUntil(() => VipCar.CurStatus == InGameVipCar.Status.Wait && Visitor.state == AdSupplyVIP.State.Idle);

        // The button slides in.
        Wait(1);
    }
}
