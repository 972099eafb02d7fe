/*
 * Asks for confirmation and leaves the move itself to a callback. Set names the region and office
 * in the message and stores the callback; the hire button runs it and closes, while cancel only
 * closes.
 */
namespace Purrloft.Managers.Screens;

/// <summary>Asks before a manager leaves the office it works in for another.</summary>
[UIPath("UI/Popup/PopupManagerAlert")]
public sealed class PopupManagerAlert : UIBase
{
    private Action? onClickHireCb;

    public Label AlertDesc { get; } = Theme.Body();
    public LipButton HireBtn { get; } = Theme.Button("str_manager_move_btn", Tone.Teal, "Icon_Briefcase");

    protected override Widget Layout() =>
        Theme.Popup(
            "str_notification_popup_title",
            Theme.Card(Row(Theme.Icon("Common_Icon_Alarm_Warning"), AlertDesc.Left().Grow()).Gap(Space.Medium)),
            Theme.Buttons(Theme.Button("str_cancel", Tone.Cream).OnClick(Hide), HireBtn.OnClick(OnClickHireBtn))
        );

    /// <param name="officeIdx">The office where the manager works now.</param>
    public void Set(int regionIdx, int stageIdx, int officeIdx, Action hireCb)
    {
        // A missing region or office row gives an empty key instead of an exception, so the
        // question can still be shown.
        var region = new TextKey(Tables.Get<RegionInfo>().GetData(regionIdx)?.name ?? "");
        var office = new TextKey(Tables.Get<StageOffice>().GetData(stageIdx, officeIdx)?.office_name ?? "");
        AlertDesc.Format("str_manager_noti_popup_desc", region, office);
        onClickHireCb = hireCb;
    }

    private void OnClickHireBtn()
    {
        // The callback runs before Hide, so the popup is still open during it.
        onClickHireCb?.Invoke();
        Hide();
    }
}
