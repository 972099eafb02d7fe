namespace Purrloft.Companies.Screens;

/// <summary>A tenant has reached its top level: time to look for one that can still grow.</summary>
[UIPath("UI/Popup/PopupCompanyNewFind")]
public sealed class PopupCompanyNewFind : UIBase
{
    private readonly TenantCard Tenant = new();
    private int OfficeIdx;

    public LipButton OutBtn { get; } = Theme.Button("str_company_find_new", Tone.Green, "Icon_Search");

    protected override Widget Layout() =>
        Theme.Popup(
            "str_popup_companynewfind_title",
            Theme.Remark(Theme.Body("str_popup_companynewfind_desc"), CatMove.Cheer),
            Tenant,
            OutBtn.OnClick(OnClickOut)
        );

    public void Set(int office)
    {
        OfficeIdx = office;
        Tenant.Set(office);
    }

    private void OnClickOut() => this.ReplaceTenant(OfficeIdx);
}
