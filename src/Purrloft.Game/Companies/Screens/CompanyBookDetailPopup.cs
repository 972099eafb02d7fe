/*
 * Shows one company's rent, progress and top-level reward or, while it is locked, the conditions
 * that open it. The constructor builds the widgets once; Show stores the company's index, refills
 * them and makes the page active. OnEnable and OnDisable then hide and restore Covered, so closing
 * takes no more than switching Active off. A tap on the reward runs through OnClickMaxReward to
 * Collect, which closes the page once the request is granted.
 */
using static Purrloft.Core.Config;

namespace Purrloft.Companies.Screens;

/// <summary>
/// One company's page of the book, over the whole screen. Add it after the phone's own frame, and name that frame as
/// <see cref="Covered"/>: it steps out of sight while the page is open, so that one header and one close button show.
/// </summary>
public sealed class CompanyBookDetailPopup : Widget
{
    private const float PopSeconds = 0.25f;
    private const float PopFromScale = 0.8f;

    private readonly Chip TagText = Theme.Chip(tone: Tone.Cream);
    private readonly Label CompanyDesc = Theme.Body();
    private readonly CompanyExpGauge ExpProgress = new();
    private readonly Chip MaxLevelObj = Theme.Chip("str_company_top_level", Tone.Gold, "Icon_Trophy");
    private readonly Label InfoBubble = Theme.Note("str_company_rent_hint");
    private readonly LineBox ConditionRoot = Column();
    private readonly CompanyHeader Header;
    private readonly Widget LevelRoot;
    private readonly PopupFrame frame;
    private int CompanyIdx;

    public CompanyBookDetailPopup()
    {
        // Made here because a field initializer cannot read another instance field, and the header
        // takes TagText as its lowest row.
        Header = new CompanyHeader(TagText.Left());
        LevelRoot = Theme.Card(
            CompanyDesc,
            Row(Theme.Icon("Common_Icon_EXP", IconSize.Small), ExpProgress.Grow(), MaxLevelObj)
        );
        UnlockRoot = Theme.Card(Theme.Section("str_company_unlock_title"), ConditionRoot);
        frame = Theme.Popup(
            "str_company_book_title",
            Theme.Card(Header),
            LevelRoot,
            UnlockRoot,
            Theme.Well(
                Theme.Stat(
                    "str_company_rent",
                    RentalFee,
                    RentalFeeInfoBtn.OnClick(() => InfoBubble.Active = !InfoBubble.Active)
                ),
                InfoBubble
            ),
            MaxRewardBtn.OnClick(OnClickMaxReward)
        );
        // The phone has dimmed the world already.
        this.With(new Dimmer(0, OnClickClose), frame).Cover().Hidden();
        CloseBtn.OnClick(OnClickClose);
    }

    public Button CloseBtn => frame.Close;

    /// <summary>What this page stands in for while it is open.</summary>
    public Widget? Covered { get; set; }
    public Widget UnlockRoot { get; }
    public IconText RentalFee { get; } = Theme.Amount(CompanyLooks.Coin);
    public GameButton RentalFeeInfoBtn { get; } = Theme.InfoButton();
    public LipButton MaxRewardBtn { get; } = Theme.Button(null, Tone.Green).Hinted("str_company_top_reward");

    /// <summary>
    /// Looked up from CompanyIdx at each read, so it follows the last Show and means nothing before
    /// the first one.
    /// </summary>
    private CompanyInfoData Info => Tables.Get<CompanyInfo>().Require(CompanyIdx);

    public void Show(int company)
    {
        CompanyIdx = company;
        // Null when the stage has no record of the company: the rent is then quoted at level 0 and
        // the gauge stands empty.
        var record = Game.UserData.CurMode.StageData.FindCompany(company);
        var isUnlocked = CompanyBook.IsUnlocked(Info);
        Header.Set(Info, isLocked: !isUnlocked);
        TagText.Label.Key = Info.tag;
        CompanyDesc.Key = Info.desc;
        // The company's own rent at its level, without the cut for missing items, the desk fee or
        // the manager's bonus that RentalFeeSystem applies to an office.
        RentalFee.Text = isUnlocked ? CompanyLooks.InFull(Info.RentAt(record?.Level ?? 0)) : "?";
        ExpProgress.Show(record);
        ConditionRoot.Refill(isUnlocked ? [] : CompanyBook.Conditions(Info).Select(ConditionRow));
        (LevelRoot.Active, UnlockRoot.Active, InfoBubble.Active) = (isUnlocked, !isUnlocked, false);
        ShowReward(record);

        Active = true;
        frame.TweenScale(1, PopSeconds).From(new Vector2(PopFromScale)).Ease(Ease.OutBack);
    }

    public void OnClickClose() => Active = false;

    /// <summary>
    /// Covered must be set before the page opens, because its setter hides nothing by itself.
    /// </summary>
    protected override void OnEnable() => Covered?.Alpha = 0;

    protected override void OnDisable() => Covered?.Alpha = 1;

    private static LineBox ConditionRow(CompanyBook.Condition condition)
    {
        var text = Theme.Body().Left().Grow();
        text.Compose(() =>
            Localize.Format(
                condition.Key,
                condition.NameKey is { } name ? Theme.Colored(Localize.Text(name), Theme.Accent) : ""
            )
        );
        return Row(Theme.Icon(condition.IsMet ? "Icon_Check" : "Icon_Lock", IconSize.Small), text);
    }

    /// <summary>
    /// Hides the button once MaxReward is set; until then it shows, but can be pressed only while a
    /// reward waits. Without a record, null != true keeps it visible and null == true disables it.
    /// </summary>
    private void ShowReward(CompanyData? record)
    {
        var grade = Info.GradeRow;
        MaxRewardBtn.IconSprite = ProjectUtility.GetRewardIconImg(
            grade.reward_type,
            grade.reward_idx,
            (int)RegionType.Active
        );
        MaxRewardBtn.Caption.Text = CompanyLooks.InFull(grade.reward_value);
        MaxRewardBtn.Active = record?.MaxReward != true;
        MaxRewardBtn.Interactable = MaxLevelObj.Active = record?.HasRewardWaiting == true;
    }

    private void OnClickMaxReward()
    {
        var grade = Info.GradeRow;
        // Only a money reward can meet the bank's limit; a gem reward never asks about the bank.
        var isMoney = grade is { reward_type: (int)RewardType.Currency, reward_idx: (int)CurrencyID.Money };
        // Passing 0 skips the question, since ConfirmOverLimit asks only about amounts above 0.
        // Collect may therefore run at once or later, from the pop-up's callback.
        CompanyLooks.ConfirmOverLimit(isMoney ? grade.reward_value : 0, Collect);
    }

    private void Collect()
    {
        // A refusal leaves the page open and plays no effect.
        if (TenantRequests.CollectMaxReward(CompanyIdx, hudRefresh: false) != Refusal.None)
            return;

        var grade = Info.GradeRow;
        ProjectUtility.PlayGoodsEffect(
            MaxRewardBtn.WorldPosition,
            grade.reward_type,
            grade.reward_idx,
            (int)RegionType.Active,
            grade.reward_value
        );
        OnClickClose();
    }
}
