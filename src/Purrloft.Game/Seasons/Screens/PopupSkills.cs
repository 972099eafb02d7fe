/*
 * Shows the skills of the current season's theme and, above them, a banner for the skill-book
 * package with its remaining time. Init fills the rows, while each showing clears the level-up
 * flag and sets the banner anew. The banner's timer is a subscription held in disposables, which
 * has to be cleared before another is made. On hiding, the flag and the rows decide whether the
 * package is offered, and the level-up notification is refreshed.
 */
using Purrloft.Badges;
using Purrloft.Shop;

namespace Purrloft.Seasons.Screens;

/// <summary>The season's skills, one row each in their order, and the timed offer of skill books above them.</summary>
[UIPath("UI/Seasonal/PopupSkills")]
public sealed class PopupSkills : UIBase
{
    /// <summary>As many rows as a theme has skills.</summary>
    private const int SlotCount = 3;

    /// <summary>
    /// Holds the banner's timer subscription: cleared whenever it may be needed again, disposed
    /// only with the pop-up.
    /// </summary>
    private readonly CompositeDisposable disposables = [];

    /// <summary>
    /// Cleared at each showing and read after hiding. This class only ever clears it, so a level-up
    /// has to set it from outside.
    /// </summary>
    public bool IsSkillLeveledUp { get; set; }

    public List<ItemSeasonalSkill> SeasonalSkillSlots { get; } =
    [.. Enumerable.Range(0, SlotCount).Select(_ => new ItemSeasonalSkill())];

    public int SkillBookPackageIdx { get; } = ShopSystem.SeasonalSkillPackageIdx;

    public Label SkillBookRemainTime { get; } = Theme.Small();

    public GameButton SkillBookBanner { get; } = new();

    /// <summary>
    /// An empty row until Layout replaces it with the banner itself, so it is not null before then.
    /// </summary>
    public Widget SkillBookRoot { get; private set; } = Row();

    private Picture BannerIcon { get; } = Theme.Icon(side: IconSize.Large);

    protected override Widget Layout()
    {
        SkillBookBanner
            .With(
                Theme.Card(
                    Tone.Plum,
                    Row(
                            BannerIcon,
                            Column(
                                    Theme.Subheading("str_seasonal_skill_banner"),
                                    Row(Theme.Icon("Common_Icon_Time", IconSize.Tiny), SkillBookRemainTime)
                                        .Gap(Space.Tiny)
                                )
                                .Left()
                                .Grow(),
                            Theme.Icon("Icon_Arrow_Right", IconSize.Small)
                        )
                        .Gap(Space.Medium)
                )
            )
            .OnClick(OnClickBanner);
        // Starts hidden; SetSkillBookBanner decides whether it shows.
        SkillBookRoot = SkillBookBanner.Hidden();
        return Theme.Popup(
            "str_seasonal_skill_title",
            Theme.Remark(Theme.Body("str_seasonal_skill_desc").Wrapping(), CatMove.Wave),
            SkillBookRoot,
            Column([.. SeasonalSkillSlots]).Gap(Space.Small)
        );
    }

    public void Init()
    {
        if (SeasonalSkillSlots.Count == 0 || SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        // The table covers more than one theme, so rows are filtered by the stage's theme before
        // they are sorted.
        var rows = Tables
            .Get<SeasonalSkillInfo>()
            .DataList.Where(row => row.theme == stage.SeasonThemeIdx)
            .OrderBy(row => row.order)
            .ToList();
        // Stops at the shorter of the two lists, so a theme with two skills fills two slots and
        // reads no third row.
        for (var k = 0; k < SeasonalSkillSlots.Count && k < rows.Count; k++)
            SeasonalSkillSlots[k].InitSkillData(rows[k]);
    }

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        IsSkillLeveledUp = false;
        SetSkillBookBanner();
    }

    /// <summary>
    /// Shows the banner only while the package is held and not expired and some skill book is below
    /// its top level. Runs at each showing and again from the callback given to the package page.
    /// </summary>
    public void SetSkillBookBanner()
    {
        // Drops the earlier timer first; otherwise two subscriptions would write to the same label
        // after a second call.
        disposables.Clear();
        var package = SeasonalHelper.SeasonalShopData?.Packages.Find(held => held.PackageIdx == SkillBookPackageIdx);
        // Missing shop data also gives false: the package is then null, and a null compared with
        // false does not match.
        var shown =
            package is not null
            && !SeasonalHelper.IsAllSkillBookMaxLevel()
            && SeasonalHelper.SeasonalShopData?.ExpirePackage.Contains(SkillBookPackageIdx) == false;
        SkillBookRoot.Active = shown;
        if (!shown)
            return;
        BannerIcon.Sprite = SeasonalSprites.Named(
            SeasonalTableHelper.GetCurrencyResourceInfo(SeasonalDef.E_CurrencyType.SkillBook_Random).icon
        );
        package!
            .RemainTimeProperty.Subscribe(seconds =>
            {
                // At 1 second the time is still shown; at 0 the banner goes, even while the pop-up
                // stays open.
                if (seconds < 1)
                {
                    SkillBookRoot.Active = false;
                    return;
                }
                SkillBookRemainTime.Text = ProjectUtility.GetTimeStringFormattingLong(seconds, ':');
            })
            .AddTo(disposables);
    }

    public void OnClickBanner() =>
        ProjectUtility.ShowPagePackage(
            ShopSystem.InAppPurchaseLocation.banner,
            SkillBookPackageIdx,
            () =>
            {
                // The package's state may have changed on its page, so both this banner and the
                // season HUD are brought up to date.
                SetSkillBookBanner();
                Game.UISystem.GetUI<HUDSeasonal>()?.UpdatePackage();
            },
            ignoreGroup: true
        );

    protected override void OnHideAfter()
    {
        base.OnHideAfter();
        // Runs once the pop-up has hidden, while the flag still tells of this showing; the next
        // OnShowBefore clears it.
        ShowSkillBookPackage();
        Game.GameNotification.UpdateNotification(
            GameNotificationSystem.NotificationCategory.SeasonalPossibleSkillLevelUp
        );
    }

    /// <summary>After a level bought here leaves no skill affordable, the skill-book package is offered.</summary>
    public void ShowSkillBookPackage()
    {
        // Without a level-up in this showing, or with nothing left to raise, no offer is made.
        if (!IsSkillLeveledUp || SeasonalHelper.IsAllSkillBookMaxLevel())
            return;
        // One skill that is below its top level and affordable is enough to hold the offer back. A
        // skill at its top level does not count, whatever its cost check says.
        if (SeasonalSkillSlots.Any(slot => !slot.GetMaxLevel && slot.GetEnoughCost))
            return;
        Game.ShopSystem.AddSeasonalPackage(Player.ContentsOpenSystem.OpenConditionSeasonalExceptionType.NeedSkillBook);
    }

    /// <summary>Where a lesson points: the first unlock button that can be pressed.</summary>
    public SceneObject? GetFirstUnlockSkillButton() =>
        SeasonalSkillSlots
            .Select(slot => slot.GetSkillUnlockBtn)
            .FirstOrDefault(button => button.IsLive && button.Interactable);

    /// <summary>
    /// Stops the timer while the pop-up is disabled. Clear leaves the container usable, so the next
    /// showing can subscribe again.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        disposables.Clear();
    }

    /// <summary>
    /// Dispose is final, unlike Clear: a subscription added afterwards would be ended at once, so
    /// this belongs only here.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        disposables.Dispose();
    }
}
