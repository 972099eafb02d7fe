namespace Purrloft.Companies.Screens;

/// <summary>A company's logo beside its name, its stars and whatever a screen adds below them.</summary>
public sealed class CompanyHeader : LineBox
{
    private readonly CompanyLogo Logo = new(IconSize.Huge);
    private readonly Label CompanyName = Theme.Heading();
    private readonly StarRow LevelObjs = Theme.Stars();

    public CompanyHeader(params IEnumerable<Widget> below)
        : base(vertical: false) =>
        this.With(Logo, Column([CompanyName, LevelObjs, .. below]).Gap(Space.Small).Left().Grow()).Gap(Space.Large);

    public void Set(CompanyInfoData info, bool isLocked = false)
    {
        Logo.Set(info, isLocked);
        CompanyName.Key = info.name;
        LevelObjs.Show(info, Game.UserData.CurMode.StageData.LevelOf(info.idx));
    }
}
