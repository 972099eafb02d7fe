namespace Purrloft.Companies.Screens;

/// <summary>How far a company has come towards its next level, in percent.</summary>
public sealed class CompanyExpGauge : ProgressBar
{
    public const int Full = 100;

    public CompanyExpGauge()
        : base(Tone.Sky) => FullTone = Tone.Gold;

    public static int ShareOf(CompanyData company, BigInteger exp) =>
        company.NextLevel is { } next ? (int)BigInteger.Min(exp * Full / next.need_exp, Full) : Full;

    /// <summary>
    /// The share that a gain of experience is shown against: the next level's need, or the company's own level's
    /// where it has no next one.
    /// </summary>
    public static int GainShareOf(CompanyData company, BigInteger exp)
    {
        var need = (company.NextLevel ?? Tables.Get<CompanyLevel>().GetData(company.Grade, company.Level))?.need_exp;
        // A level that needs nothing is full whatever the experience.
        return need is > 0 ? (int)BigInteger.Min(exp * Full / need.Value, Full) : Full;
    }

    /// <summary>Empty for a company that has never rented here.</summary>
    public void Show(CompanyData? company) => Show(company is null ? 0 : ShareOf(company, company.Exp));

    public void Show(float percent) => (Value, Caption.Text) = (percent / Full, $"{(int)percent}%");
}
