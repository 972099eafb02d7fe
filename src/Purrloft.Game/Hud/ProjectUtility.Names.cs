namespace Purrloft.Hud;

public static partial class ProjectUtility
{
    /// <summary>
    /// The player's name on a label: the one they gave, as they typed it; else their CEO's own, which follows the
    /// language as the label's other texts do.
    /// </summary>
    public static void ShowCeoName(Label label)
    {
        var ceo = Game.UserData.CeoData;
        if (ceo._CeoName.Length > 0)
        {
            label.ReadsTags = false;
            label.Text = ceo._CeoName;
        }
        else
        {
            label.ReadsTags = true;
            label.Key = CeoData.DefaultNameKey(ceo.CeoIdx);
        }
    }

    /// <summary>A name that stands as it was given, such as a rival's in a ranking: no tags, and no translation.</summary>
    public static void ShowGivenName(Label label, string name)
    {
        label.ReadsTags = false;
        label.Text = name;
    }
}
