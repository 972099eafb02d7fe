/*
 * Places the advert visitors and the money visitor's car on the stage. The walk is found on floor
 * 1 between two points of Street, so Floors and Street must exist before SetVisitors runs; when no
 * path is found, Init gets an empty list.
 */
using Purrloft.Adverts;

namespace Purrloft.Office;

// The advert offers' visitors: the money visitor with his car, and the night visitor.
public sealed partial class InGameOfficeStage
{
    public AdSupplyVIP? AdsupplyMoneyVip { get; private set; }

    public InGameVipCar? VipCar { get; private set; }

    public NightSkipVIP? NightSkipVip { get; private set; }

    private void SetVisitors()
    {
        AdsupplyMoneyVip = AddChild(new AdSupplyVIP());
        AdsupplyMoneyVip.Init(
            AdSupplySystem.AdsupplyType.Money,
            Street.VipEnterTrans.WorldPosition,
            [.. GetVipPathNodes().Select(node => node.WorldPos)],
            EndVipPos()
        );
        VipCar = AddChild(new InGameVipCar(this, AdsupplyMoneyVip));
        NightSkipVip = AddChild(new NightSkipVIP { WorldPosition = Street.NightSkipTrans.WorldPosition });
        // An offer already at Show when the visitors are set up brings this one out at once.
        if (Game.AdSupplySystem.NightSkipProperty.Value == AdSupplySystem.Status.Show)
            NightSkipVip.Show();
    }
}
