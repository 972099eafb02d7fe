namespace Purrloft.Core;

public sealed partial class Config
{
    /// <summary>Room types. An item's index is its room type times 100 plus its position in the room.</summary>
    public enum OfficeType
    {
        Office = 1,
        RestRoom = 2,
        MeetingRoom = 3,
        TechnicalRoom = 4,
        CeoRoom = 5,
        EletricPowerRoom = 6,
        LoungeRoom = 7,
        RecreationRoom = 8,
        GymRoom = 9,
        SleepingRoom = 10,
        SupplyRoom = 11,
        RestaurantRoom = 12,
        PhoneBooth = 13,
        MusicRoom = 14,
        Cafeteria = 15,
    }

    /// <summary>What an office item's value means.</summary>
    public enum AbilityType
    {
        Revenue = 1,
        Etc = 2,
        Exp = 3,
        RepairTime = 4,
        RepaireDecreaseTime = 5,
        UseTime = 6,
        UseTimeDecrease = 7,
        ManagerLevelLimit = 8,
    }

    /// <summary>Tenant grades; the member name is the text shown.</summary>
    public enum CompanyGrade
    {
        D = 1,
        C = 2,
        B = 3,
        A = 4,
        S = 5,
        SS = 6,
        SSS = 7,
    }

    /// <summary>The kinds of character that walk the office.</summary>
    public enum CharacterType
    {
        Employee = 0,
        Enginner = 1,
        Ceo = 2,
    }

    /// <summary>What the secretary remarks on about an office.</summary>
    public enum SecretaryConversationType
    {
        NotEnoughItem = 0,
        MaxLevel = 1,
    }

    /// <summary>The speaker of a line of a scripted conversation.</summary>
    public enum AudienceType
    {
        User = -1,
        Secretary = 1,
        Vip = 2,
        Economic = 3,
        Realtor = 4,
        Dealer = 5,
    }
}
