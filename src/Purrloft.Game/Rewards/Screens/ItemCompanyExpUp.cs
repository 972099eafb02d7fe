using System.Globalization;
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

    /// <summary>The mark of a company that the gain lets level up.</summary>
    public Picture LvUpObj { get; } = Theme.Mark("Icon_Upgrade");

    /// <summary>Whether the gain lets the company level up.</summary>
    public bool CanLevelUp { get; private set; }

    public bool IsMaxLevel { get; private set; }

    /// <summary>Animates a gain that has been granted.</summary>
    public void Set(CompanyData company, BigInteger before, BigInteger gain)
    {
        var (from, to) = Fill(company, before, company.Exp, gain);
        LvUpObj.Active = CanLevelUp;
        Effect.Active = false;
        ShowShare(from, from, to);
        if (from == Full)
        {
            Effect.Play();
            return;
        }
        this.TweenValue(from, to, FillSeconds, share => ShowShare(share, from, to))
            .Ease(Ease.Linear)
            .OnComplete(Effect.Play);
    }

    /// <summary>Shows what a gain would do, leaving the level-up mark as it stands.</summary>
    public void SetPreview(CompanyData company, BigInteger gain)
    {
        var (from, to) = Fill(company, company.Exp, company.Exp + gain, gain);
        Effect.Active = false;
        ShowShare(to, from, to);
    }

    private (int From, int To) Fill(CompanyData company, BigInteger before, BigInteger after, BigInteger gain)
    {
        var row = Tables.Get<CompanyInfo>().Require(company.Idx);
        Icon.Set(row);
        NameText.Key = row.name;
        IsMaxLevel = company.IsMaxLevel();
        var (from, to) = IsMaxLevel ? (Full, Full) : (GainShareOf(company, before), GainShareOf(company, after));
        CanLevelUp = !IsMaxLevel && to >= Full;
        AddExp.Text = IsMaxLevel
            ? Localize.Text("str_popup_company_maxlv")
            : $"+{gain.ToString(CultureInfo.InvariantCulture)}";
        // The mark of where the gauge stood before the gain.
        ExpProgress.Origin = (float)from / Full;
        return (from, to);
    }

    /// <summary>The share, and while the gauge was not yet full before the gain, what the gain added to it.</summary>
    private void ShowShare(float percent, int from, int to)
    {
        ExpProgress.Show(percent);
        // The gain takes a colour of its own, so that the share and what it gained read apart.
        if (from < Full)
            ExpProgress.Caption.Text += Theme.Colored($"(+{to - from}%)", Theme.GoodOnDark);
    }
}
