namespace Purrloft.Companies.Screens;

/// <summary>How far a company has come towards its next level, in percent.</summary>
public sealed class CompanyExpGauge : ProgressBar
{
    public const int Full = 100;

    public CompanyExpGauge()
        : base(Tone.Sky) => FullTone = Tone.Gold;

    public static int ShareOf(CompanyData company, BigInteger exp) =>
        company.NextLevel is { } next ? (int)BigInteger.Min(exp * Full / next.need_exp, Full) : Full;

    /// <summary>Empty for a company that has never rented here.</summary>
    public void Show(CompanyData? company) => Show(company is null ? 0 : ShareOf(company, company.Exp));

    public void Show(float percent) => (Value, Caption.Text) = (percent / Full, $"{(int)percent}%");
}
