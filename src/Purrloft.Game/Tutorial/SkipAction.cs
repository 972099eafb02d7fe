namespace Purrloft.Tutorial;

/// <summary>What a tutorial still has to do when it is skipped.</summary>
public enum SkipAction
{
    None,

    /// <summary>Seats the CEO, sends the secretary away and calls the staff who are missing.</summary>
    SettleIn,
}
