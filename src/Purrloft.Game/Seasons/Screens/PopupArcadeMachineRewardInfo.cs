/*
 * Lists the slot machine's results for one reward level at a time, with arrows to step through the
 * levels. Init must run first: it reads the highest level from the season's row, makes the level
 * marks, and fills the result rows. An arrow changes ShowRewardLevel, passes the new level to the
 * visible rows, and then refreshes the marks and the arrows. Marks and rows are pooled: they are
 * added when short and hidden when spare.
 */
namespace Purrloft.Seasons.Screens;

/// <summary>The slot machine's odds: every result of the season with its chance and its prize at a chosen level.</summary>
[UIPath("UI/Seasonal/PopupSeasonalRatio")]
public sealed class PopupArcadeMachineRewardInfo : UIBase
{
    private const float LevelMark = IconSize.Small;

    private readonly LineBox levelMarks = Row().Gap(Space.Tiny);

    public LipButton PrevLevelInfoBtn { get; } = Theme.SignButton("Icon_Chevron_Left", Tone.Cream);
    public LipButton NextLevelInfoBtn { get; } = Theme.SignButton("Icon_Chevron_Right", Tone.Cream);
    public LineBox RewardInfoScrollPanelObj { get; } = Column().Gap(Space.Small);
    /// <summary>
    /// The same pictures, in the same order, as the children of levelMarks; index 0 stands for
    /// level 1.
    /// </summary>
    public List<Picture> LevelObjList { get; } = [];
    public Label LevelText { get; } = Theme.Subheading();
    public int ShowRewardLevel { get; private set; }
    /// <summary>
    /// Both ends are inclusive. Until Init has found a row the range is the single level 1.
    /// </summary>
    public (int Lowest, int Highest) RewardLevelInfo { get; private set; } = (1, 1);
    public List<ItemArcadeMachineRewardInfo> ItemArcadeMachineRewardInfoList { get; } = [];

    protected override Widget Layout()
    {
        PrevLevelInfoBtn.OnClick(OnClickedPrevLevelInfoButton);
        NextLevelInfoBtn.OnClick(OnClickedNextLevelInfoButton);
        return Theme.Popup(
            "str_seasonal_ratio_title",
            Theme.Card(
                Tone.Gold,
                Row(
                        PrevLevelInfoBtn,
                        Spacer().Grow(),
                        Column(LevelText.Centered(), levelMarks.Centered()).Gap(Space.Tiny),
                        Spacer().Grow(),
                        NextLevelInfoBtn
                    )
                    .Gap(Space.Small)
            ),
            Theme.Note("str_seasonal_ratio_desc").Wrapping(),
            Theme.Scroll(RewardInfoScrollPanelObj).Grow()
        );
    }

    private static ItemArcadeMachineRewardInfo ItemRewardInfoPrefab() => new();

    public void Init(int seasonalThemeIdx, int initRewardLevel)
    {
        // An unknown theme leaves the level, the marks and the rows as they were.
        if (Tables.Get<SeasonalRouletteInfo>().GetData(seasonalThemeIdx) is not { } row)
            return;
        ShowRewardLevel = initRewardLevel;
        RewardLevelInfo = (1, row.max_level);
        // A highest level of 5 makes five marks; a later theme with 3 makes none, and
        // UpdateLevelObjects hides the last two.
        while (LevelObjList.Count < row.max_level)
        {
            var mark = Theme.Icon("Seasonal_Icon_Level_Roulette", LevelMark);
            LevelObjList.Add(mark);
            levelMarks.With(mark);
        }
        // These calls read RewardLevelInfo and LevelObjList, so they must come after the range is
        // set and the marks are made.
        UpdateLevelObjects(initRewardLevel);
        UpdateButtonVisibility();
        SetOrAddArcadeRouletteProbabilityList(ShowRewardLevel);
    }

    /// <summary>A star lit for each level up to the one shown.</summary>
    public void UpdateLevelObjects(int level)
    {
        for (var i = 0; i < LevelObjList.Count; i++)
        {
            // Marks count from 0 and levels from 1: at level 3 of 5, marks 0 to 2 are lit, 3 and 4
            // are grey, and any from 5 on are hidden.
            LevelObjList[i].Active = i < RewardLevelInfo.Highest;
            LevelObjList[i].Grey = i >= level;
        }
        LevelText.Format("str_seasonal_ratio_level", level);
    }

    public void UpdateButtonVisibility()
    {
        // An arrow disappears at its end of the range; with a highest level of 1 both are hidden.
        PrevLevelInfoBtn.Active = RewardLevelInfo.Lowest < ShowRewardLevel;
        NextLevelInfoBtn.Active = ShowRewardLevel < RewardLevelInfo.Highest;
    }

    /// <summary>The season's results in order; rows are made as needed and kept for the next opening.</summary>
    public void SetOrAddArcadeRouletteProbabilityList(int rouletteLevel)
    {
        // The theme of the rows comes from the current stage, or from the table helper when there
        // is no stage data. The index given to Init decides only the number of levels.
        var theme = SeasonalHelper.SeasonalStageData?.SeasonThemeIdx ?? SeasonalTableHelper.SeasonThemeIdx;
        var results = Tables
            .Get<SeasonalRouletteReward>()
            .DataList.Where(row => row.theme == theme)
            .OrderBy(row => row.order)
            .ToList();
        while (ItemArcadeMachineRewardInfoList.Count < results.Count)
        {
            var item = ItemRewardInfoPrefab();
            ItemArcadeMachineRewardInfoList.Add(item);
            RewardInfoScrollPanelObj.With(item);
        }
        // Runs over the pooled rows rather than the results, so that spare ones are hidden: with 8
        // rows and 6 results, the last two are turned off.
        for (var i = 0; i < ItemArcadeMachineRewardInfoList.Count; i++)
        {
            var item = ItemArcadeMachineRewardInfoList[i];
            item.Active = i < results.Count;
            if (item.Active)
                item.Init(results[i], rouletteLevel);
        }
    }

    public void UpdateRewardLevel(int level)
    {
        // Hidden rows are skipped; they receive their level through Init when they are next used.
        foreach (var item in ItemArcadeMachineRewardInfoList.Where(item => item.Active))
            item.SetRewardLevelValue(level);
    }

    public void OnClickedPrevLevelInfoButton()
    {
        // The level is lowered before it is passed on, so 3 becomes 2 in both the property and the
        // rows. At the lowest level the rows stay unchanged and only the marks and arrows are
        // redrawn.
        if (ShowRewardLevel - 1 >= RewardLevelInfo.Lowest)
            UpdateRewardLevel(--ShowRewardLevel);
        UpdateLevelObjects(ShowRewardLevel);
        UpdateButtonVisibility();
    }

    public void OnClickedNextLevelInfoButton()
    {
        // Mirrors the step down: the level rises first and never passes the highest.
        if (ShowRewardLevel + 1 <= RewardLevelInfo.Highest)
            UpdateRewardLevel(++ShowRewardLevel);
        UpdateLevelObjects(ShowRewardLevel);
        UpdateButtonVisibility();
    }
}
