/*
 * Adds the typed gems to the piggy value, summed as long and clamped between 0 and int.MaxValue,
 * then refreshes the HUD and saves.
 */
namespace Purrloft.Cheats;

// The shop's state that the developer may set.
public sealed partial class CheatWindow
{
    public void GetPiggyValue()
    {
        if (!ReadInt(inputField, out var gems))
            return;
        inputField.Text = "";
        Player.ShopData.PiggyValue = (int)Math.Clamp((long)Player.ShopData.PiggyValue + gems, 0, int.MaxValue);
        ProjectUtility.HudUpdatePiggyValue();
        Player.Save(false);
    }
}
