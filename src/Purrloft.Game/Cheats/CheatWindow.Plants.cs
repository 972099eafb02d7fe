namespace Purrloft.Cheats;

// Plants.
public sealed partial class CheatWindow
{
    /// <summary>One copy of the plant numbered in the field.</summary>
    public void GetPlant()
    {
        if (!ReadInt(inputField, out var idx))
            return;
        Game.PlantSystem.AddPlant(idx, 1);
        ProjectUtility.PlayPlantGetEffect(-1);
    }

    /// <summary>Adds the number in the field to the experience of every owned plant.</summary>
    public void GetPlantExp()
    {
        if (!ReadInt(inputField, out var exp))
            return;
        inputField.Text = "";
        foreach (var plant in Player.PlantData)
            plant.ExpProperty.Value += exp;
        Game.GameNotification.UpdateNotification(NotificationCategory.PlantEnableLevelup);
        Player.Save(false);
    }
}
