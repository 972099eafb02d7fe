using Purrloft.Companies.Screens;
using static Purrloft.Companies.Screens.CompanyExpGauge;

namespace Purrloft.Rewards.Screens;

/// <summary>One tenant's share of an experience reward.</summary>
public sealed class ItemCompanyExpUp : Widget
{
    private const float FillSeconds = 1;

    private readonly CompanyLogo Icon = new();
    private readonly Label NameText = Theme.Subheading();
    private readonly CompanyExpGauge ExpProgress = new();
    private readonly ParticleWidget Effect = new(Sparks.Twinkles);
    private readonly Picture LvUpObj = Theme.Mark("Icon_Upgrade");

    public ItemCompanyExpUp()
    {
        var title = Row(NameText.Left().Grow(), AddExp).Gap(Space.Small);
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

    private (int From, int To) Fill(CompanyData company, BigInteger before, BigInteger after, BigInteger gain)
    {
        var row = Tables.Get<CompanyInfo>().Require(company.Idx);
        Icon.Set(row);
        NameText.Key = row.name;
        IsMaxLevel = company.IsMaxLevel();
        LvUpObj.Active = CanLevelUp = !IsMaxLevel && ShareOf(company, after) == Full;
        AddExp.Text = IsMaxLevel
            ? Localize.Text("str_popup_company_maxlv")
            : $"+{ProjectUtility.GetThousandCommaText(gain)}";
        var (from, to) = (ShareOf(company, before), ShareOf(company, after));
        // The mark of where the gauge stood before the gain.
        ExpProgress.Origin = (float)from / Full;
        return (from, to);
    }

    private void ShowShare(float percent, int gained)
    {
        ExpProgress.Show(percent);
        // The gain takes a colour of its own, so that the share and what it gained read apart.
        if (gained > 0)
            ExpProgress.Caption.Text += Theme.Colored($"(+{gained}%)", Theme.GoodOnDark);
    }
}
