namespace Purrloft.Office;

/// <summary>The logo of an office's tenant and its way to the next level, shown while the office needs nothing.</summary>
[FloatUIPath("UI/InGame/TenantSign")]
public sealed class InGameTenantSign : InGameFloatingUI
{
    private const float BarWidth = 124;
    private const float LogoSide = 60;

    private readonly Picture Logo = Theme.Icon(side: LogoSide);

    public ProgressBar ExpBar { get; } = Theme.ThinBar();

    /// <summary>Null hides the sign.</summary>
    public void Set(CompanyData? company)
    {
        Active = company is not null;
        if (company is null)
            return;
        Logo.Sprite = Tables.Get<CompanyInfo>().Require(company.Idx).icon;
        ExpBar.Value = company.NextLevel is { need_exp: > 0 } next ? (float)((double)company.Exp / next.need_exp) : 1;
    }

    protected override Widget Layout()
    {
        IgnoresInput = true;
        ExpBar.FullTone = Tone.Gold;
        return Theme.Tag(Logo, ExpBar.Width(BarWidth));
    }
}
