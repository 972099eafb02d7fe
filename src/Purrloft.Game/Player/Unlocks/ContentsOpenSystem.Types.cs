namespace Purrloft.Player;

public sealed partial class ContentsOpenSystem
{
    /// <summary>What a row of the unlock table tests its value against.</summary>
    public enum OpenConditionType
    {
        OfficeOpen = 1,
        Level = 2,
        OfficeItemPurchase = 3,
        OfficeContract = 4,
        OfficeOpenStart = 5,
        AllFloorOfficeItemPurchase = 6,
        StageMove = 7,
        Plant = 8,
        AllGradeManagerLevel = 9,
        PremiumGradeManagerLevel = 10,
        Building = 11,
        SeasonalBuildingLvUp = 12,
        SeasonalBuildingOpen = 13,
        ManagerLevel = 14,
    }

    /// <summary>Values of <see cref="OpenConditionType.SeasonalBuildingOpen"/> that name a moment, not a building.</summary>
    public enum OpenConditionSeasonalExceptionType
    {
        FirstSlotCoinBuff = 101,
        NeedSkillBook = 102,
        NeedManagerExp = 103,
        SecondRankingStart = 104,
    }
}
