/*
 * Shows one company and, beside it, either the button that leads to its contract or the reason why
 * it cannot move in. The constructor builds the layout once, and Set fills it for an office and a
 * company. Set can run again with other values, so a list can reuse its cells instead of making
 * new ones. PopIn only animates the cell and does not depend on what Set stored.
 */
namespace Purrloft.Companies.Screens;

/// <summary>One candidate in the company list.</summary>
public sealed class ItemCompany : Widget
{
    private const float ActionWidth = 220;
    private const float PopSeconds = 0.22f;
    private const float PopStagger = 0.04f;

    private readonly CompanyLogo Logo = new();
    private readonly Label CompanyName = Theme.Subheading();
    private readonly StarRow LevelObjs = Theme.Stars(side: Space.Large + Space.Tiny);
    private readonly Label CompanyDesc = Theme.Note();
    private readonly Label NeedDeskText = Theme.Note().Colored(Theme.Bad);
    private readonly Widget NeedDeskObj;
    private readonly Label InContractText = Theme.Note("str_company_in_contract");
    private readonly Widget InContractObj;

    /// <summary>Says that the company has grown as far as its grade lets it: its rent rises no more.</summary>
    public Chip MaxLevelObj { get; } = Theme.Chip("str_company_list_max_level", Tone.Gold, "Common_Icon_Star_Enable");

    public ItemCompany(Action<int> onContracts)
    {
        NeedDeskObj = Obstacle("Icon_Desk", NeedDeskText);
        InContractObj = Obstacle("Icon_Contract", InContractText);
        // CompanyIdx is read at the click and not when the cell is built, so a reused cell reports
        // the company that it shows at that moment.
        ContractsBtn.With(RecommandObj).OnClick(() => onContracts(CompanyIdx));
        this.With(
            Theme.Card(
                Row(
                    Logo,
                    Column(CompanyName, Row(LevelObjs, MaxLevelObj.Hug()).Gap(Space.Small), CompanyDesc)
                        .Gap(Space.Tiny)
                        .Left()
                        .Grow(),
                    Column(ContractsBtn, NeedDeskObj, InContractObj).Width(ActionWidth)
                )
            )
        );
        FieldNames.Apply(this);
    }

    public int CompanyIdx { get; private set; }

    public LipButton ContractsBtn { get; } = Theme.Button("str_company_choose", Tone.Green).Compact();

    public Chip RecommandObj { get; } = CompanyLooks.AdviceMark();

    public void Set(int office, int companyIdx)
    {
        CompanyIdx = companyIdx;
        var info = Tables.Get<CompanyInfo>().Require(companyIdx);
        Logo.Set(info);
        CompanyName.Key = info.name;
        CompanyDesc.Key = info.desc;
        var level = Game.UserData.CurMode.StageData.LevelOf(companyIdx);
        LevelObjs.Show(info, level);
        // The limit comes from the grade's row: with a max_level of 5, the chip appears from level
        // 5 on.
        MaxLevelObj.Active = level >= info.GradeRow.max_level;
        NeedDeskText.Format("str_popup_companylist_desc_1", info.GradeRow.need_desk);

        // One answer decides all three widgets below, so at most one of them is in sight: the
        // button when nothing stands in the way, otherwise the obstacle that matches the refusal.
        var obstacle = TenantRequests.CanMoveIn(office, companyIdx);
        ContractsBtn.Active = obstacle == Refusal.None;
        NeedDeskObj.Active = obstacle == Refusal.NotEnoughDesks;
        InContractObj.Active = obstacle == Refusal.AlreadyRenting;
        if (InContractObj.Active)
            SayWhereItRents(office, companyIdx);
        RecommandObj.Active = TenantAdvice.ShouldSign(companyIdx) && !Game.TutorialSystem.IsActive();
    }

    /// <summary>Springs up, a moment after the cell above it.</summary>
    public void PopIn(int place)
    {
        // Stops a pop still running from an earlier call, which would otherwise go on changing the
        // scale against the new one.
        this.KillTweens();
        // Full width but no height, so the cell unfolds vertically. It stays flat through its
        // delay: place 3 waits 3 × 0.04 = 0.12 seconds.
        Scale = new Vector2(1, 0);
        this.TweenScale(1, PopSeconds).Ease(Ease.OutBack).Delay(place * PopStagger);
    }

    /// <summary>"Renting here" only for this office; a tenant of another says which.</summary>
    private void SayWhereItRents(int office, int companyIdx)
    {
        var stage = Game.UserData.CurMode.StageData;
        // When no office holds the company, the default pair comes back with key 0, and the test
        // below then falls to the plain wording rather than looking up a room 0.
        var (rented, _) = stage.Offices.FirstOrDefault(pair => pair.Value.CompanyIdx.Value == companyIdx);
        if (rented == office || rented == 0)
            InContractText.Key = "str_company_in_contract";
        else
            InContractText.Format("str_company_in_other_office", new TextKey(stage.Room(rented).office_name));
    }

    private static LineBox Obstacle(string icon, Label text) => Column(Theme.Icon(icon), text).Gap(Space.None);
}
