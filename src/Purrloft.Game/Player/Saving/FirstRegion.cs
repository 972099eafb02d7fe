/*
 * Translates between the root fields that hold region 1 in a UserDataT and the RegionStageDataT
 * that the other regions use, so that both can be handled alike. Of builds the region from the
 * record, and Put writes one back. The two must cover the same fields: one missing from either is
 * lost to region 1 on that trip.
 */
using Quorvane.Data;

namespace Purrloft.Player.Saving;

/// <summary>Region 1 lies in the record's root, in fields named like those of the other regions' table.</summary>
internal static class FirstRegion
{
    /// <summary>
    /// The lists are handed over, not cloned, so a change made through the result also shows in the
    /// record.
    /// </summary>
    public static RegionStageDataT Of(UserDataT record) =>
        new()
        {
            Region = 1,
            Stageidx = record.Stageidx,
            Money = record.Money,
            Power = record.Power,
            Point = record.Point,
            Equipcar = record.Equipcar,
            Companylist = record.Companylist,
            Unlockcompany = record.Unlockcompany,
            Companies = record.Companies,
            Offices = record.Offices,
            Missions = record.Missions,
            Moneysafedata = record.Moneysafedata,
            Investdata = record.Investdata,
            Abilityinvestdata = record.Abilityinvestdata,
            Lastlogintime = record.Lastlogintime,
            Offlinedata = record.Offlinedata,
        };

    /// <summary>
    /// The region's own number is not looked at, so the caller must pass region 1; any other would
    /// overwrite its fields.
    /// </summary>
    public static void Put(RegionStageDataT region, UserDataT record)
    {
        record.Stageidx = region.Stageidx;
        record.Money = region.Money;
        record.Power = region.Power;
        record.Point = region.Point;
        record.Equipcar = region.Equipcar;
        record.Companylist = region.Companylist;
        record.Unlockcompany = region.Unlockcompany;
        record.Companies = region.Companies;
        record.Offices = region.Offices;
        record.Missions = region.Missions;
        record.Moneysafedata = region.Moneysafedata;
        record.Investdata = region.Investdata;
        record.Abilityinvestdata = region.Abilityinvestdata;
        record.Lastlogintime = region.Lastlogintime;
        record.Offlinedata = region.Offlinedata;
    }
}
