namespace Purrloft.Phone;

/// <summary>The player's own pictures on the phone, from the chosen CEO.</summary>
public static class PhoneLooks
{
    private const int FirstCeo = 1;

    public static CeoInfoData Ceo =>
        Tables.Get<CeoInfo>().GetData(Game.UserData.CeoData.CeoIdx) ?? Tables.Get<CeoInfo>().Require(FirstCeo);

    public static string CeoFace => Ceo.icon;
}
