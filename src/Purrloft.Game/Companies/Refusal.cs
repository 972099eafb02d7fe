namespace Purrloft.Companies;

/// <summary>Why a request of the player was turned down. A refused request changes nothing.</summary>
public enum Refusal
{
    /// <summary>It was granted, or would be.</summary>
    None,

    /// <summary>There is nothing of the kind to do: no such slot, no tenant, no running build.</summary>
    Unavailable,
    NotEnoughMoney,
    NotEnoughGems,
    NotEnoughPower,
    NotEnoughDesks,
    PlayerLevelTooLow,
    AtTopLevel,

    /// <summary>Another item of the room must be raised first.</summary>
    NeedsOtherItem,

    /// <summary>Another room must be built first.</summary>
    NeedsOtherRoom,

    /// <summary>The company rents another office.</summary>
    AlreadyRenting,
    CoolingDown,
    NotEnoughRichPoints,

    /// <summary>Another building of the world map must be owned first.</summary>
    NeedsOtherBuilding,

    /// <summary>The zone is not open, or the player has not come that far.</summary>
    OutOfReach,

    /// <summary>The last house of the region has no free parking spot.</summary>
    NoParking,

    /// <summary>The factory's permission falls short; orders earn it.</summary>
    NotEnoughPermission,
}
