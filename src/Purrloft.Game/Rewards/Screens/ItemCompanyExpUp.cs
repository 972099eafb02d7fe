using Purrloft.Companies.Screens;

namespace Purrloft.Rewards.Screens;

/// <summary>One tenant's share of an experience reward.</summary>
public sealed class ItemCompanyExpUp : Widget
{
    private const int Full = 100;
    private const float FillSeconds = 1;

    private readonly FramedPicture Icon = Theme.Portrait();
    private readonly Label NameText = Theme.Subheading();
    private readonly GradeChip CompanyGrade = new();
    private readonly ProgressBar ExpProgress = Theme.Bar(Tone.Sky);
    private readonly ParticleWidget Effect = new(Sparks.Twinkles);
    private readonly Picture LvUpObj = Theme.Mark("Icon_Upgrade");

    public ItemCompanyExpUp()
    {
        ExpProgress.FullTone = Tone.Gold;
        var title = Row(CompanyGrade, NameText.Left().Grow(), AddExp).Gap(Space.Small);
        this.With(
            Theme.Card(
                Row(
                    Stack(Icon, LvUpObj.Hidden()),
                    Column(title, ExpProgress.With(Effect.Hidden())).Gap(Space.Small).Grow()
                )
            )
        );
    }

    public Label AddExp { get; } = Theme.Gain();

    /// <summary>Whether the gain lets the company level up.</summary>
    public bool CanLevelUp { get; private set; }

    public bool IsMaxLevel { get; private set; }

    /// <summary>Animates a gain that has been granted.</summary>
    public void Set(CompanyData company, BigInteger before, BigInteger gain)
    {
        var (from, to) = Fill(company, before, company.Exp, gain);
        ShowShare(from, to - from);
        this.TweenValue(from, to, FillSeconds, share => ShowShare(share, to - from))
            .Ease(Ease.Linear)
            .OnComplete(Effect.Play);
    }

    /// <summary>Shows what a gain would do.</summary>
    public void SetPreview(CompanyData company, BigInteger gain)
    {
        var (from, to) = Fill(company, company.Exp, company.Exp + gain, gain);
        ShowShare(to, to - from);
    }

    private static int ShareOf(CompanyData company, BigInteger exp) =>
        company.IsMaxLevel()
            ? Full
            : (int)
                BigInteger.Min(
                    Full,
                    exp * Full / Tables.Get<CompanyLevel>().Require(company.Grade, company.Level + 1).need_exp
                );

    private (int From, int To) Fill(CompanyData company, BigInteger before, BigInteger after, BigInteger gain)
    {
        var row = Tables.Get<CompanyInfo>().Require(company.Idx);
        (Icon.Sprite, NameText.Key, CompanyGrade.Grade) = (row.icon, row.name, row.grade);
        IsMaxLevel = company.IsMaxLevel();
        LvUpObj.Active = CanLevelUp = !IsMaxLevel && ShareOf(company, after) == Full;
        AddExp.Text = IsMaxLevel
            ? Localize.Text("str_popup_company_maxlv")
            : $"+{ProjectUtility.GetThousandCommaText(gain)}";
        return (ShareOf(company, before), ShareOf(company, after));
    }

    private void ShowShare(float percent, int gained)
    {
        ExpProgress.Value = percent / Full;
        ExpProgress.Caption.Text = gained > 0 ? $"{(int)percent}%(+{gained}%)" : $"{(int)percent}%";
    }
}
