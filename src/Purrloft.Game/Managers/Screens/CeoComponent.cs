namespace Purrloft.Managers.Screens;

/// <summary>The portrait of the CEO the player chose, for any screen that shows who runs the company.</summary>
public sealed class CeoComponent : Widget
{
    public CeoComponent(float side = IconSize.Large)
    {
        Img = Theme.Icon(Tables.Get<CeoInfo>().GetData(Game.UserData.CeoData.CeoIdx)?.img, side);
        this.With(Img);
    }

    public Picture Img { get; }
}
