namespace Purrloft.Interface;

/// <summary>A short notice with an icon.</summary>
[UIPath("UI/Popup/PopupToastmessage")]
public class PopupToastmessage : ToastBase
{
    private const string WarningIcon = "Common_Icon_Alarm_Warning";

    private readonly Label title = Theme.Subheading();
    private readonly Label desc = Theme.Body();
    private readonly Picture icon = Theme.Icon();

    public string Notice => desc.Text;

    /// <summary>The title over the notice; empty when it has none.</summary>
    public string Heading => title.Active ? title.Text : "";

    /// <summary>The usual refusal or hint.</summary>
    public static void Open(string descKey) => Game.UISystem.OpenUI<PopupToastmessage>(toast => toast.SetText(descKey));

    protected override Widget Layout() => Theme.Overlay(Theme.Panel(Row(icon, Column(title, desc).Left().Grow())));

    /// <summary>The texts are shown as they are; an empty title takes no room.</summary>
    public void Show(string titleText, string descText, string sprite = WarningIcon)
    {
        icon.Sprite = sprite;
        title.Active = titleText.Length > 0;
        title.Text = titleText;
        desc.Text = descText;
    }

    /// <summary>A titled notice from text keys, which follows a change of language while it shows.</summary>
    public void ShowKeys(string titleKey, string descKey, params object?[] arguments)
    {
        Show("", "");
        title.Active = true;
        title.Key = titleKey;
        desc.Format(descKey, arguments);
    }

    public void SetText(string descKey, string sprite = WarningIcon)
    {
        Show("", "", sprite);
        desc.Key = descKey;
    }

    public void ShowPrepareStage()
    {
        SetText("str_stage_allclear");
        icon.Sprite = "Icon_Hammer";
    }
}

/// <summary>The notice for an event whose conditions are not met.</summary>
[UIPath("UI/Popup/PopupToastmessage_EventUnfulfilled")]
public sealed class PopupToastEventUnfulfilled : PopupToastmessage;
