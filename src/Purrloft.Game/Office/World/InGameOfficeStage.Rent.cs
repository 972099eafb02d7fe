/*
 * Floats sums of money over the floor in view. ShowRent picks the rooms and ornaments that pay,
 * and Float plays one effect for each, with its amount written in thousands.
 */
using Purrloft.Companies;

namespace Purrloft.Office;

public sealed partial class InGameOfficeStage
{
    /// <summary>Floats each paying room's rent over it, on the floor that is shown.</summary>
    public void ShowRent()
    {
        foreach (var room in Rooms)
        {
            // The CEO's room shows its fee even without a tenant.
            if (room.IsInView && (room.Record.HasTenant || room.Plan.Type == Config.OfficeType.CeoRoom))
                Float<IconTextEffect>(room.Record.RentalFee, room.Plan.Centre);
        }

        foreach (var ornament in Office.BuffObjects)
        {
            // Only ornaments that add to the regular reward show an amount.
            if (ornament.Floor == CurFloor && ornament.Ability == AbilitySystem.AbilityType.AddRewardPer10sec)
                Float<MoneyEffectBubble>(ornament.Row.ability_value, ornament.WorldPosition);
        }
    }

    private static void Float<T>(BigInteger amount, Vector2 position)
        where T : AmountEffect, new() =>
        Game.EffectSystem.MultiPlay<T>(position, effect => effect.SetText(ProjectUtility.GetThousandCommaText(amount)));
}
