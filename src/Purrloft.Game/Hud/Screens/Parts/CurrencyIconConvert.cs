using static Purrloft.Core.Config;

namespace Purrloft.Hud.Screens;

/// <summary>Gives the picture it is attached to the active region's icon for money, power or points.</summary>
public sealed class CurrencyIconConvert(CurrencyID currency) : Component
{
    /// <summary>Set by whoever puts a sprite of their own on the picture.</summary>
    public bool bSetCustom { get; set; }

    protected override void OnStart()
    {
        if (!bSetCustom && Owner is Picture picture)
            picture.Sprite = ProjectUtility.GetRewardIconImg((int)RewardType.Currency, (int)currency, region: 0);
    }
}
