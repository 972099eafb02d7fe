/*
 * Builds the widgets of the plant page and groups them into cards. Property initialisers make the
 * single widgets, the Compose methods called by the constructor place them in cards, and Layout
 * sets the cards in the page. Many widgets start without text or picture, because the Update and
 * Show methods fill them for the plant on view and switch them on and off. Tonic plants and
 * self-use plants have separate level-up rows, both made by LevelUpRow, but share AbilityRoot and
 * the header.
 */
using Purrloft.Tutorial;
using static Purrloft.Core.Config;

namespace Purrloft.Plants.Screens;

// The page's parts: the plant, its bars and tonics, its copies and its gems.
public sealed partial class PagePlantManage
{
    public Label NameText { get; } = Theme.Title();
    /// <summary>
    /// Starts without a picture; ShowLevelRows sets the one for the current level's row, and
    /// OnClickLevelUp animates its scale.
    /// </summary>
    public Picture PlantImg { get; } = Theme.Icon(null, IconSize.Feature);
    public Chip LevelText { get; } = Theme.Chip(null, Tone.Teal);
    public Picture AbilityIcon { get; } = Theme.Icon(null, IconSize.Small);
    public Label AbilityDesc { get; } = Theme.Body();
    public Label MsgText { get; } = Theme.Body();
    /// <summary>
    /// Wraps MsgText, and an initialiser cannot refer to another instance member, so the
    /// constructor builds it.
    /// </summary>
    public Bubble MsgRoot { get; }
    /// <summary>
    /// Takes the place of MsgRoot while the plant has no tonic in it and is below its top level;
    /// the two are never switched on together.
    /// </summary>
    public Bubble NeedTonicMsgRoot { get; } = Theme.Bubble(Theme.Body("str_plant_need_tonic"));
    /// <summary>
    /// Shown just for plants whose ability is DirectGivePower; the power won by a level-up flies to
    /// its position.
    /// </summary>
    public Chip PowerRoot { get; } = Theme.Chip(null, Tone.Cream, GetCurrencyImg(CurrencyID.Power));
    public Label PowerText => PowerRoot.Label;
    /// <summary>
    /// Shown just for AddGem plants; its position is handed to GetGemReward when the gems are
    /// taken.
    /// </summary>
    public Chip CashRoot { get; } = Theme.Chip(null, Tone.Cream, GetCurrencyImg(CurrencyID.Cash));
    public Label CashText => CashRoot.Label;
    /// <summary>
    /// Inactive until a level-up plays it; a timer hides it again after LevelUpEffectSeconds, or
    /// Set does when another plant is shown.
    /// </summary>
    public ParticleWidget PlantLvUpEffect { get; } = new(Sparks.Celebration) { Active = false };
    public GameButton infoBtn { get; } = Theme.InfoButton();
    public LipButton BeforeBtn { get; } = Theme.SignButton("Icon_Arrow_Left", Tone.Cream);
    public LipButton AfterBtn { get; } = Theme.SignButton("Icon_Arrow_Right", Tone.Cream);

    // Feeding.
    public Card ProgressRoot { get; }
    public ProgressBar ExpProgress { get; } = Theme.Bar(Tone.Sky);
    /// <summary>
    /// The same bar under a second name, so greying the fill greys ExpProgress as a whole.
    /// </summary>
    public ProgressBar ExpProgressFill => ExpProgress;
    public Label ExpUpValue { get; } = Theme.Gain();
    public Label ExpPerValue { get; } = Theme.Small();
    /// <summary>
    /// At the top level this chip and FullMaxObj replace the percentages, which would have no next
    /// level to count towards.
    /// </summary>
    public Chip ExpMaxObj { get; } = Theme.Chip("str_plant_max", Tone.Gold);
    public ProgressBar FullProgress { get; } = Theme.Bar(Tone.Green);
    /// <summary>
    /// The caption drawn on the bar itself, so hiding FullProgress.Caption hides this count.
    /// </summary>
    public Label FullValue => FullProgress.Caption;
    public Label FullPerValue { get; } = Theme.Small();
    public Chip FullMaxObj { get; } = Theme.Chip("str_plant_max", Tone.Gold);
    public Card SelectItemRoot { get; }
    public Picture SelectItemIcon { get; } = Theme.Icon(null, IconSize.Medium);
    public Label SelectItemName { get; } = Theme.Subheading();
    public Label SelectItemDesc { get; } = Theme.Note();
    /// <summary>
    /// This and SelectItemExpUpValue describe the chosen tonic, from its PlantItemInfo row, and not
    /// what the plant has taken in.
    /// </summary>
    public IconText SelectItemFullValue { get; } = Theme.Amount("Icon_Heart");
    public IconText SelectItemExpUpValue { get; } = Theme.Amount("Common_Icon_EXP");
    /// <summary>
    /// Gives the chosen tonic. It shows while the player holds at least one and the plant can still
    /// grow towards a level; with none held, ItemBuyBtn shows instead.
    /// </summary>
    public LipButton ItemGiveBtn { get; } =
        Theme.Button("str_plant_give_tonic", Tone.Green, "Icon_Heart").Anchored(TutorialIdent.TutoPlant_GiveBtn);
    public LipButton ItemBuyBtn { get; } = Theme.Button("str_plant_buy_tonic", Tone.Sky, "Icon_Shop");
    /// <summary>
    /// Previews the next level's ability for both kinds of plant, while the level-up is not yet
    /// within reach.
    /// </summary>
    public Card AbilityRoot { get; }
    public Label BeforeAbilityValue { get; } = Theme.Value();
    public Label AfterAbilityValue { get; } = Theme.Gain();
    /// <summary>
    /// Replaces the tonic card once the experience is enough for the next level.
    /// </summary>
    public Card UpgradeRoot { get; }
    public LipButton UpgradeBtn { get; } = Theme.Button("str_plant_levelup_btn", Tone.Green, "Icon_Arrow_Up");
    public Label BeforeLvText { get; } = Theme.Value();
    public Label AfterLvText { get; } = Theme.Gain();
    public Label BuffText { get; } = Theme.Small();
    public Label BeforeBuff { get; } = Theme.Value();
    public Label AfterBuff { get; } = Theme.Gain();
    /// <summary>
    /// Tells that the top level is reached; the constructor gives it no click handler.
    /// </summary>
    public LipButton MaxBtn { get; } = Theme.Button("str_plant_max_level", Tone.Cream, "Icon_Check");

    // Growing by copies.
    public Card SpecialPlantRoot { get; }
    public Widget SpecialPlantUpgradeRoot { get; }
    public Picture SpecialPlantImg { get; } = Theme.Icon(null, IconSize.Medium);
    public Label SpecialPlantName { get; } = Theme.Subheading();
    /// <summary>
    /// Copies held against info.need_plant_count, hidden at the top level.
    /// </summary>
    public ProgressBar SpecialPlantCount { get; } = Theme.Bar(Tone.Plum);
    public LipButton SpecialPlantUpgradeBtn { get; } =
        Theme.Button("str_plant_levelup_btn", Tone.Green, "Icon_Arrow_Up");
    public Label SpecialBeforeLvText { get; } = Theme.Value();
    public Label SpecialAfterLvText { get; } = Theme.Gain();
    public Label SpecialBuffText { get; } = Theme.Small();
    public Label SpecialBeforeBuff { get; } = Theme.Value();
    public Label SpecialAfterBuff { get; } = Theme.Gain();
    public LipButton SpecialMaxBtn { get; } = Theme.Button("str_plant_max_level", Tone.Cream, "Icon_Check");

    // The gem plant's reward.
    public Card GemRewardRoot { get; }
    /// <summary>
    /// Shows the ability text of the current level, which UpdateSpecialPlantLevel takes from
    /// ShowLevelRows.
    /// </summary>
    public IconText GemRewardCount { get; } = Theme.Amount(GetCurrencyImg(CurrencyID.Cash));
    public LipButton GemRewardBtn { get; } = Theme.Button("str_get", Tone.Gold, GetCurrencyImg(CurrencyID.Cash));
    /// <summary>
    /// Attached to GemRewardBtn by the constructor, and lit when the remaining time is below 1.
    /// </summary>
    public Box GemRewardReddot { get; } = Theme.Badge();
    public Label GemRewardTime { get; } = Theme.Note();
    public IconText GemRewardRemainTime { get; } = Theme.Timer();

    /// <summary>
    /// Each row holds both its figures and its max chip; UpdateLevel shows one or the other, so the
    /// rows need no rebuilding at the top level.
    /// </summary>
    private Card ComposeProgress() =>
        Theme.Card(
            Row(Theme.Icon("Icon_Heart", IconSize.Small), FullProgress.Grow(), FullPerValue, FullMaxObj)
                .Gap(Space.Small),
            Row(
                    Theme.Icon("Common_Icon_EXP", IconSize.Small),
                    ExpProgress.Grow(),
                    Column(ExpPerValue, ExpUpValue).Gap(Space.Tiny),
                    ExpMaxObj
                )
                .Gap(Space.Small)
        );

    /// <summary>
    /// The give and buy buttons are stacked in one place because UpdateSelectItem never activates
    /// both: one needs a count above 0, the other a count below 1.
    /// </summary>
    private Card ComposeSelectItem() =>
        Theme.Card(
            Row(Items).Gap(Space.Medium),
            Row(
                    SelectItemIcon,
                    Column(SelectItemName.Left(), SelectItemDesc.Left()).Gap(Space.Tiny).Grow(),
                    Column(SelectItemFullValue, SelectItemExpUpValue).Gap(Space.Tiny)
                )
                .Gap(Space.Medium),
            Stack(ItemGiveBtn, ItemBuyBtn)
        );

    private Card ComposeAbility() =>
        Theme.Card(
            Theme.Small("str_plant_next_level").Left(),
            Row(BeforeAbilityValue, Theme.Icon("Icon_Arrow_Right", IconSize.Tiny), AfterAbilityValue).Gap(Space.Small)
        );

    private Card ComposeUpgrade() =>
        Theme.Card(Tone.Green, LevelUpRow(BeforeLvText, AfterLvText, BuffText, BeforeBuff, AfterBuff), UpgradeBtn);

    /// <summary>
    /// Places SpecialPlantUpgradeRoot, so that row must already exist when this runs. The upgrade
    /// and max buttons sit one below the other, and only one of them is active at a time.
    /// </summary>
    private Card ComposeSpecial() =>
        Theme.Card(
            Row(SpecialPlantImg, Column(SpecialPlantName.Left(), SpecialPlantCount).Gap(Space.Tiny).Grow())
                .Gap(Space.Medium),
            SpecialPlantUpgradeRoot,
            SpecialPlantUpgradeBtn,
            SpecialMaxBtn
        );

    private Widget ComposeSpecialUpgrade() =>
        LevelUpRow(SpecialBeforeLvText, SpecialAfterLvText, SpecialBuffText, SpecialBeforeBuff, SpecialAfterBuff);

    /// <summary>What a level-up changes: the level, then the plant's ability, each as before → after.</summary>
    private static LineBox LevelUpRow(
        Widget beforeLv,
        Widget afterLv,
        Widget buff,
        Widget beforeBuff,
        Widget afterBuff
    ) =>
        Row(
                Theme.Icon("Icon_Arrow_Up", IconSize.Small),
                beforeLv,
                Theme.Icon("Icon_Arrow_Right", IconSize.Tiny),
                afterLv,
                Spacer().Grow(),
                buff,
                beforeBuff,
                Theme.Icon("Icon_Arrow_Right", IconSize.Tiny),
                afterBuff
            )
            .Gap(Space.Small);

    private Card ComposeGemReward() =>
        Theme.Card(
            Tone.Sky,
            Row(GemRewardCount, GemRewardTime.Left().Grow()).Gap(Space.Medium),
            Row(GemRewardRemainTime, Spacer().Grow(), GemRewardBtn).Gap(Space.Medium)
        );
}
