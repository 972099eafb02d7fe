namespace Purrloft.Office;

public sealed partial class InGameOfficeStage
{
    /// <summary>Floats each paying room's rent over it, on the floor that is shown.</summary>
    public void ShowRent()
    {
        foreach (var room in Rooms)
        {
            if (room.IsInView && (room.Record.HasTenant || room.Plan.Type == Config.OfficeType.CeoRoom))
                Float<IconTextEffect>(room.Record.RentalFee, room.Plan.Centre);
        }

        // WIRE(BuffObjectComponent): for each placed buff object on CurFloor whose OfficeAbilityItemInfo row has ability_idx AddRewardPer10sec: Float<MoneyEffectBubble>(row.ability_value, its position)
    }

    private static void Float<T>(BigInteger amount, Vector2 position)
        where T : AmountEffect, new() =>
        Game.EffectSystem.MultiPlay<T>(position, effect => effect.SetText(ProjectUtility.GetThousandCommaText(amount)));
}
