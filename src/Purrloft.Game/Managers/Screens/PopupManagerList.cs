/*
 * Lets the player choose an owned manager and hire them into CurOfficeIdx. Opening resets sort and
 * tab, and OnClickChangeTab leads to UpdateList, which takes sorted cards from Candidates, fills
 * reusable cells and ends in SelectManager when there are cards to show. The selection lives in
 * curCardData: SelectManager sets it, a tab change blanks it and OnClickManagerHire reads it.
 * CurOfficeIdx must name an office of the current mode before the hire button can do anything.
 */
using static Purrloft.Core.Config;

namespace Purrloft.Managers.Screens;

/// <summary>Picks one of the player's own managers for an office, by what they raise; refuses one too high for its desk.</summary>
[UIPath("UI/Popup/PopupManagerList")]
public sealed class PopupManagerList : UIBase
{
    public enum managerSortingType
    {
        /// <summary>
        /// Leaves the cards in the order of the player's data.
        /// </summary>
        none = -1,
        ability = 0,
        grade = 1,
    }

    /// <summary>
    /// Finds a cell by manager idx. It covers only the list drawn last, so a manager of the other
    /// tab is missing from it.
    /// </summary>
    private readonly Dictionary<int, ItemManagerCardMin> cardDic = [];
    /// <summary>
    /// Each tab keeps its own cells, which are only ever added; surplus ones are switched off and
    /// used again later.
    /// </summary>
    private readonly List<ItemManagerCardMin> rewardCells = [];
    private readonly List<ItemManagerCardMin> expCells = [];
    private readonly LineBox rewardList = Column().Gap(Space.Small);
    private readonly LineBox expList = Column().Gap(Space.Small);
    private readonly ScrollView RewardScroll;
    private readonly ScrollView ExpScroll;
    private readonly TabBar tabs = Theme.Tabs("str_manager_list_tap_1", "str_manager_list_tap_2");
    private readonly LineBox ManagerRoot;
    /// <summary>
    /// Never null: a fresh card stands for no selection, and checks for an idx above 0 tell the two
    /// apart.
    /// </summary>
    private ManagerCardData curCardData = new();

    public PopupManagerList()
    {
        (RewardScroll, ExpScroll) = (Theme.Scroll(rewardList).Grow(), Theme.Scroll(expList).Grow());
        // Built here because field initialisers cannot refer to other instance members. It must
        // exist before ManagerRoot below, which takes it in as a child.
        ManagerHireRoot = Row(ManagerHireRegionIcon, ManagerHireText).Gap(Space.Tiny);
        ManagerRoot = Column(
            Theme.Card(
                Row(
                    ManagerImage,
                    Column(
                            ManagerLevelName.Left(),
                            Row(ManagerAbilityIcon, ManagerAbilityDesc, ManagerAbilityValue).Gap(Space.Tiny),
                            ManagerHireRoot
                        )
                        .Gap(Space.Tiny)
                        .Left()
                        .Grow()
                )
            ),
            Row(SortingBtn.OnClick(OnClickSorting), Spacer()),
            Stack(RewardScroll, ExpScroll).Grow()
        );
    }

    public GameButton InfoBtn { get; } = Theme.InfoButton();
    public LipButton ManagerHireBtn { get; } = Theme.Button("str_manager_hire_btn", Tone.Teal, "Icon_Briefcase");
    public FramedPicture ManagerImage { get; } = Theme.Portrait(side: IconSize.Large);
    public Picture ManagerAbilityIcon { get; } = Theme.Icon(null, IconSize.Tiny);
    public Label ManagerLevelName { get; } = Theme.Heading();
    public Label ManagerAbilityDesc { get; } = Theme.Small();
    public Label ManagerAbilityValue { get; } = Theme.Value();
    public LineBox ManagerHireRoot { get; }
    public Picture ManagerHireRegionIcon { get; } = Theme.Icon(null, IconSize.Tiny);
    public Label ManagerHireText { get; } = Theme.Small();
    public LipButton SortingBtn { get; } = Theme.Button("str_manager_list_sort_1", Tone.Cream, "Icon_Menu").Compact();
    /// <summary>
    /// Nothing in this class writes it or resets it on hiding, so whoever opens the popup has to
    /// set it.
    /// </summary>
    public int CurOfficeIdx { get; set; } = -1;
    public ManagerCategory curTab { get; private set; } = ManagerCategory.None;
    public managerSortingType curSort { get; private set; } = managerSortingType.none;
    public int SelectedManagerIdx => curCardData.ManagerIdx;

    protected override Widget Layout()
    {
        tabs.OnChange(tab => OnClickChangeTab(tab == 0 ? ManagerCategory.Reward : ManagerCategory.Exp));
        return Theme.Popup(
            "str_manager_list_title",
            Row(tabs.Grow(), InfoBtn.OnClick(() => Game.UISystem.OpenUI<PageManagerInfo>())).Gap(Space.Small),
            ManagerRoot.Grow(),
            ManagerHireBtn.OnClick(OnClickManagerHire)
        );
    }

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        // Without this, a popup last left on the Reward tab would return at the same-tab check in
        // OnClickChangeTab and keep its old list.
        curTab = ManagerCategory.None;
        // Has to come before the tab change, whose UpdateList reads curSort.
        SetSort(managerSortingType.ability);
        tabs.Selected = 0;
        OnClickChangeTab(ManagerCategory.Reward);
    }

    public void OnClickChangeTab(ManagerCategory tab)
    {
        if (tab == curTab)
            return;
        // Unmarks the old cell while curCardData still names it; once the card is blanked below,
        // the cell could no longer be found.
        if (curCardData.ManagerIdx > 0 && cardDic.TryGetValue(curCardData.ManagerIdx, out var cell))
            cell.IsSelected = false;
        (RewardScroll.Active, ExpScroll.Active) = (tab != ManagerCategory.Exp, tab == ManagerCategory.Exp);
        (tab == ManagerCategory.Exp ? ExpScroll : RewardScroll).Offset = 0;
        // The blank card makes UpdateList select the first manager of the new tab.
        curCardData = new();
        curTab = tab;
        UpdateList();
    }

    /// <summary>The owned cards of a category, best first by the sort, ties in the order they were gained.</summary>
    public static List<ManagerCardData> Candidates(ManagerCategory tab, managerSortingType sort)
    {
        var managers = Game.ManagerCardSystem.ManagerByCategory.GetValueOrDefault(tab) ?? [];
        // A lazy query: it runs when one of the branches below spreads it into a list.
        var owned = Game.UserData.ManagerData.Where(card => managers.Contains(card.ManagerIdx));
        int Ability(ManagerCardData card) =>
            ManagerCardSystem.GetManagerTableAbilityValue(card.ManagerIdx, card.ManagerLevel.Value);
        int Grade(ManagerCardData card) => ManagerCardSystem.GetManagerGrade(card.ManagerIdx);
        // Take A with ability 30 and grade 1, B with 20 and 3, C with 30 and 2. Sorting by ability
        // gives C, A, B, and sorting by grade gives B, C, A. LINQ ordering is stable, which keeps
        // full ties in their incoming order.
        return sort switch
        {
            managerSortingType.ability => [.. owned.OrderByDescending(Ability).ThenByDescending(Grade)],
            managerSortingType.grade => [.. owned.OrderByDescending(Grade).ThenByDescending(Ability)],
            _ => [.. owned],
        };
    }

    public void UpdateList()
    {
        var candidates = Candidates(curTab, curSort);
        // With no cards the whole body and the hire button disappear, and the return leaves cells,
        // cardDic and selection untouched.
        ManagerRoot.Active = ManagerHireBtn.Active = candidates.Count > 0;
        if (candidates.Count == 0)
            return;
        var (list, cells) = curTab == ManagerCategory.Exp ? (expList, expCells) : (rewardList, rewardCells);
        // Grows the pool to fit but never shrinks it: with 5 cells and 3 candidates, the first 3
        // are refilled and the last 2 switched off.
        while (cells.Count < candidates.Count)
            cells.Add(list.AddChild(new ItemManagerCardMin(listed: true)));
        cardDic.Clear();
        foreach (var (place, cell) in cells.Index())
        {
            cell.Active = place < candidates.Count;
            // Must skip before candidates is indexed, as a surplus cell's place lies past its end.
            if (!cell.Active)
                continue;
            // A variable of its own for each pass, so that every cell's click selects its own
            // manager.
            var idx = candidates[place].ManagerIdx;
            // After a new sort a cell may hold another manager, and SelectManager looks up the old
            // mark through the rebuilt cardDic, so stale marks have to be cleared here.
            cell.IsSelected = false;
            cell.Set(idx, candidates[place].ManagerLevel.Value, () => SelectManager(idx));
            cardDic[idx] = cell;
        }
        // Sorting anew keeps the chosen manager; after a tab change there is none, so the first in
        // the list is taken.
        SelectManager(curCardData.ManagerIdx > 0 ? curCardData.ManagerIdx : candidates[0].ManagerIdx);
    }

    /// <summary>
    /// Called by a cell's click and at the end of UpdateList. It closes the popup if the manager is
    /// not owned or has no cell in the list drawn last.
    /// </summary>
    public void SelectManager(int idx)
    {
        if (ManagerCardSystem.CardOf(idx) is not { } card)
        {
            Hide();
            return;
        }
        // Reads the old selection before it is overwritten. Selecting the same manager again just
        // turns the mark off and on.
        if (cardDic.TryGetValue(curCardData.ManagerIdx, out var before))
            before.IsSelected = false;
        curCardData = card;
        if (!cardDic.TryGetValue(idx, out var cell))
        {
            Hide();
            return;
        }
        cell.IsSelected = true;
        // Sets every frame, not just two, so exactly the chosen one has the thick border whatever
        // was drawn before.
        foreach (var other in cardDic.Values)
            other.ManagerFrame.BorderWidth = other == cell ? Theme.Outline * 2 : Theme.ThinOutline;

        var info = Tables.Get<ManagerInfo>().Require(idx);
        ManagerImage.Sprite = info.img;
        if (ManagerCardSystem.StatOf(idx) is { } stat)
        {
            ManagerAbilityIcon.Sprite = ItemManagerCard.AbilityIconOf(stat.ability_type);
            ManagerAbilityDesc.Key = Tables.Get<AbilityInfo>().GetData(stat.ability_type)?.name ?? "";
            ManagerAbilityValue.Text = ProjectUtility.GetAbilityValueString(
                stat.ability_type,
                ManagerCardSystem.GetManagerTableAbilityValue(idx, card.ManagerLevel.Value)
            );
        }
        var level = card.ManagerLevel.Value;
        ManagerLevelName.Format("str_manager_level_name", level, new TextKey(info.name));
        var office = ManagerCardSystem.GetOffice(idx, out var region, out var stage);
        // Both numbers must be at least 1; otherwise the manager counts as not hired and the line
        // is hidden.
        ManagerHireRoot.Active = office >= 1 && region >= 1;
        if (ManagerHireRoot.Active)
        {
            ManagerHireRegionIcon.Sprite = $"Manager_Icon_Region_{region}";
            ManagerHireText.Color = GetTextColor(ManagerCardSystem.GetOutlineColor(region));
            ManagerHireText.Format(
                "str_manager_list_hiring",
                new TextKey(Tables.Get<StageOffice>().GetData(stage, office)?.office_name ?? "")
            );
        }
    }

    public void OnClickSorting()
    {
        // Any sort other than ability leads back to ability.
        SetSort(curSort == managerSortingType.ability ? managerSortingType.grade : managerSortingType.ability);
        UpdateList();
    }

    public void SetSort(managerSortingType type)
    {
        curSort = type;
        // The value none changes the order but leaves the button's caption as it was.
        if (type != managerSortingType.none)
            SortingBtn.Caption.Key =
                type == managerSortingType.ability ? "str_manager_list_sort_1" : "str_manager_list_sort_2";
    }

    /// <summary>An office without a desk holds no level, so every manager is refused there.</summary>
    public void OnClickManagerHire()
    {
        // Gives null for an idx the current mode does not have, such as the initial -1, and the
        // click then does nothing.
        var office = Game.UserData.CurMode.StageData.Offices.GetValueOrDefault(CurOfficeIdx);
        var m = curCardData.ManagerIdx;
        if (office is null || m < 1)
            return;
        // A level equal to the limit passes: a desk limited to 20 takes level 20 and refuses 21.
        if (ManagerCardSystem.DeskLimit(office) < curCardData.ManagerLevel.Value)
        {
            PopupToastmessage.Open("str_manager_toast");
            return;
        }
        // Copied for the alert's callback, which runs later, when CurOfficeIdx may already name
        // another office.
        var target = CurOfficeIdx;
        var working = ManagerCardSystem.GetOffice(m, out var region, out var stage);
        // An unhired manager is placed at once; one who is working elsewhere needs the player's
        // answer to the alert first.
        if (working < 1)
        {
            Game.ManagerCardSystem.HireManager(m, target, -1);
            UpdateList();
            Hide();
            return;
        }
        Game.UISystem.OpenUI<PopupManagerAlert>(alert =>
            alert.Set(
                region,
                stage,
                working,
                () =>
                {
                    // The old office is left before the new one is taken. Redrawing and closing
                    // wait for this callback, so the popup stays open beneath the alert.
                    Game.ManagerCardSystem.FireManager(working, region, false, false);
                    Game.ManagerCardSystem.HireManager(m, target, -1);
                    UpdateList();
                    Hide();
                }
            )
        );
    }
}
