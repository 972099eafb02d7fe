namespace Purrloft.Player;

/// <summary>The chosen CEO and the names the player gave.</summary>
public sealed class CeoData
{
    /// <summary>-1 until a CEO has been chosen.</summary>
    public int CeoIdx { get; set; } = -1;

    /// <summary>The name as stored: empty until the player gives one.</summary>
    public string _CeoName { get; set; } = "";

    /// <summary>The name as stored: empty until the player gives one.</summary>
    public string _CompanyName { get; set; } = "";
}
