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

    /// <summary>The given name, else the chosen CEO's own: each of the three has a name of its own until renamed.</summary>
    public string CeoName
    {
        get => _CeoName.Length > 0 ? _CeoName : Localize.Text(DefaultNameKey(CeoIdx));
        set => _CeoName = value;
    }

    public static string DefaultNameKey(int ceo) => ceo <= 1 ? "str_player_basic_name" : $"str_player_basic_name_{ceo}";

    public string CompanyName
    {
        get => _CompanyName.Length > 0 ? _CompanyName : Localize.Text("str_building_basic_name");
        set => _CompanyName = value;
    }
}
