/*
 * Shows one seasonal skill with its cost, and asks the season system to unlock it or raise its
 * level. InitSkillData must come first, as it stores the ability type, order and currency that
 * later lookups use; SetSkillLevelInfo then draws the level and UpdateSkillBookCount the cost. A
 * change in the held currency reruns only the count. Both buttons send the same request, and when
 * it succeeds OnLevelUpSkill looks up the rows again and redraws from the season's data.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.Screens;

/// <summary>
/// One skill of the season: its picture, name, level and what it does now, the skill books that the next level
/// costs against those held, and the unlock or level-up button; a lock covers it until it is learnt.
/// </summary>
public sealed class ItemSeasonalSkill : Widget
{
    public const string LvUpTweenId = "SeasonalSkillLvUp";
    private const float LvUpEffectSeconds = 2;
    private const float LockedVeil = 0.72f;

    private readonly CompositeDisposable Disposables = [];
    /// <summary>
    /// The running wait that will hide the level-up effect, kept so that a new level-up can stop
    /// it.
    /// </summary>
    private Routine? lvUpTween;

    public ItemSeasonalSkill()
    {
        SkillLevelUpButton.OnClick(OnClickedSkillLevelUpButton);
        SkillUnlockButton.OnClick(OnClickedSkillUnlockButton);
        var cost = Row(SkillLevelUpNeedCurrencyIcon, SkillLevelUpNeedValueProgressText).Gap(Space.Tiny).Hug();
        MaxLevelHideObj = [cost];
        // Until the skill is learnt, its learn button stands in for the level-up button, and a lock veils its picture;
        // the cost above them is counted in the same books either way.
        SkillLockedObj = Stack(SkillUnlockButton).Hug();
        LockMark = Stack(
                new Box(Palette.Panel.Faded(LockedVeil)) { CornerRadius = Space.Medium }.Cover(),
                Theme.Icon("Icon_Lock", IconSize.Small).At(Anchor.BottomRight)
            )
            .Cover();
        this.With(
            Theme.Card(
                Row(
                        Stack(Theme.Well(SkillIconImage), LockMark, LvUpEffect).Hug(),
                        Column(
                                Row(SkillNameText.Left().Grow(), SkillLevelText).Gap(Space.Medium),
                                SkillAbilityDescText.Left()
                            )
                            .Gap(Space.Tiny)
                            .Left()
                            .Grow(),
                        Column(cost, Stack(SkillLevelUpButton, SkillLockedObj), MaxLevelObj).Gap(Space.Tiny).Hug()
                    )
                    .Gap(Space.Medium)
            )
        );
    }

    /// <summary>Veils the skill's picture while it is not learnt.</summary>
    private Widget LockMark { get; }

    public Label SkillNameText { get; } = Theme.Heading();

    public Label SkillAbilityDescText { get; } = Theme.Body().Wrapping();

    public Picture SkillIconImage { get; } = Theme.Icon(side: IconSize.Large);

    public Label SkillLevelText { get; } = Theme.Small();

    public Picture SkillLevelUpNeedCurrencyIcon { get; } = Theme.Icon(side: IconSize.Small);

    public ProgressText SkillLevelUpNeedValueProgressText { get; } = new(TextStyles.Subheading);

    public LipButton SkillLevelUpButton { get; } = Theme.Button("str_seasonal_skill_levelup", Tone.Green).Compact();

    public Widget SkillLockedObj { get; }

    public LipButton SkillUnlockButton { get; } = Theme.Button("str_seasonal_skill_unlock", Tone.Gold).Compact();

    public ParticleWidget LvUpEffect { get; } = new(Sparks.Celebration) { Active = false };

    /// <summary>
    /// SetSkillLevelInfo hides each widget in this list at the top level; a part that makes sense
    /// only while a next level exists belongs here.
    /// </summary>
    public List<Widget> MaxLevelHideObj { get; }

    public Widget MaxLevelObj { get; } = Theme.Chip("str_manager_level_max", Tone.Gold).Hidden();

    public int SkillOrderIdx { get; private set; }
    public E_SkillBookAbilityType SkillAbilityType { get; private set; }
    public E_CurrencyType NeedCurrencyType { get; private set; }
    /// <summary>
    /// The level as shown, at least 1 even for a skill not yet learnt; bSkillOpen tells the two
    /// apart.
    /// </summary>
    public int CurSkillLevel { get; private set; }
    public int MaxSkillLevel { get; private set; }
    public bool bSkillOpen { get; private set; }
    /// <summary>
    /// Kept by UpdateSkillBookCount for the click handlers, which check it before they send a
    /// request.
    /// </summary>
    public bool bEnoughCost { get; private set; }
    public bool bMaxLevel { get; private set; }

    public LipButton GetSkillUnlockBtn => SkillUnlockButton;
    public bool GetEnoughCost => bEnoughCost;
    public bool GetMaxLevel => bMaxLevel;

    /// <summary>
    /// Null without a season stage or when the map lacks the type; callers then leave the widget as
    /// it is.
    /// </summary>
    private static SeasonalSkillData? SkillOf(E_SkillBookAbilityType type) =>
        SeasonalHelper.SeasonalStageData?.SeasonalSkillDataMap.GetValueOrDefault(type);

    public void InitSkillData(SeasonalSkillInfoData row)
    {
        // These three are set before anything is drawn, because SkillOf and UpdateSkillBookCount
        // read them instead of taking the row.
        SkillAbilityType = (E_SkillBookAbilityType)row.ability_idx;
        SkillOrderIdx = row.order;
        NeedCurrencyType = (E_CurrencyType)row.need_currency_idx;
        if (Tables.Get<AbilityInfo>().GetData(row.ability_idx) is not { } ability)
            return;
        LvUpEffect.Active = false;
        SkillNameText.Key = row.title;
        if (ability.icon.Length > 0)
            SkillIconImage.Sprite = ability.icon[0];
        SetSkillLevelInfo(row, ability);
        // Drops the subscription of an earlier row, so that a reused widget does not recount for a
        // currency it no longer shows.
        Disposables.Clear();
        // The event map is keyed by the season's currency index, not by the currency type, hence
        // the conversion. If the map has no entry, the count is not refreshed by itself.
        var idx = SeasonalHelper.GetSeasonCurrencyIdx(NeedCurrencyType);
        if (SeasonalHelper.SeasonalStageData?.CurrencyUpdateEventMap.GetValueOrDefault(idx) is { } changes)
            changes.Subscribe(_ => UpdateSkillBookCount()).AddTo(Disposables);
    }

    public void SetSkillLevelInfo(SeasonalSkillInfoData row, AbilityInfoData ability)
    {
        if (SkillOf(SkillAbilityType) is not { } skill)
            return;
        bSkillOpen = skill.IsOpen;
        SkillLockedObj.Active = LockMark.Active = !bSkillOpen;
        // A skill at level 0 is treated as level 1, so its text tells what learning it will give
        // and the array index below does not fall to -1.
        CurSkillLevel = Math.Max(1, skill.CurLevel);
        MaxSkillLevel = skill.MaxLevel;
        // Levels count from 1 and the array from 0: level 3 reads item 2. A level outside the
        // array leaves the text unchanged.
        if (row.ability_value.IsValidIndex(CurSkillLevel - 1))
            SetSkillDescText(ability.name, row.ability_value[CurSkillLevel - 1]);
        bMaxLevel = CurSkillLevel >= MaxSkillLevel;
        foreach (var part in MaxLevelHideObj)
            part.Active = !bMaxLevel;
        MaxLevelObj.Active = bMaxLevel;
        // Only a learnt skill below its top level shows this button; until then the unlock button
        // in SkillLockedObj takes its place.
        SkillLevelUpButton.Active = !bMaxLevel && bSkillOpen;
        // There is no next level to pay for, so the cost icon and count are skipped.
        if (bMaxLevel)
        {
            SkillLevelText.Key = "str_manager_level_max";
            return;
        }
        SkillLevelUpNeedCurrencyIcon.Sprite = SeasonalSprites.Named(
            SeasonalTableHelper.GetCurrencyResourceInfo(NeedCurrencyType).icon
        );
        SetSkillLevelText(CurSkillLevel);
        UpdateSkillBookCount();
    }

    public void UpdateSkillBookCount()
    {
        if (SkillOf(SkillAbilityType) is not { } skill)
            return;
        // Both amounts are brought from per-mile units to whole books before they are compared, so
        // a part of a book does not count. The held amount is divided before the cast to int,
        // which leaves it more room to fit.
        var has = (int)(SeasonalHelper.GetHasCurrencyValue_PerMile(NeedCurrencyType) / SeasonalHelper.MILE_FACTOR);
        var need = skill.UpgradeNeedValue_PerMile / SeasonalHelper.MILE_FACTOR;
        SetSkillLevelUpNeedValue(has, need);
        bEnoughCost = has >= need;
    }

    public void SetSkillLevelUpNeedValue(int hasValue, int needValue)
    {
        var enough = hasValue >= needValue;
        SkillLevelUpNeedValueProgressText.FrontColor = Config.GetTextColor(enough ? "Default_Green" : "Default_Red");
        SkillLevelUpNeedValueProgressText.SetValue(
            ProjectUtility.GetThousandCommaText(hasValue),
            ProjectUtility.GetThousandCommaText(needValue)
        );
        // Both buttons are set, though at most one shows, because learning and levelling up cost
        // the same books.
        SkillLevelUpButton.Interactable = SkillUnlockButton.Interactable = enough;
    }

    /// <summary>
    /// The ability's value is a percentage of the plain figure (108 is 8 % more); the text names the change that the
    /// player sees in the town: a cost divided by it falls, an income multiplied by it grows.
    /// </summary>
    public void SetSkillDescText(string descKey, int abilityValue_Per) =>
        SkillAbilityDescText.Format(descKey, EffectPercent(SkillAbilityType, abilityValue_Per));

    public static string EffectPercent(E_SkillBookAbilityType type, int abilityValue_Per)
    {
        // Keeps the division below away from zero.
        var value = Math.Max(1, abilityValue_Per);
        // At 125, a cost divided by 1.25 falls to 80, so the change is 100 - 100 * 100 / 125 = 20,
        // while an income grows by 125 - 100 = 25. The 100.0 keeps the division from being done in
        // whole numbers.
        var change =
            type == E_SkillBookAbilityType.DecWorkshopCost
                ? 100.0 - 100.0 * SeasonalHelper.HUNDRED_FACTOR / value
                : value - SeasonalHelper.HUNDRED_FACTOR;
        // One decimal at most, and none when it is zero: a cost value of 108 gives 7.407 and reads
        // "7.4", while 20 reads "20".
        return change.ToString("0.#", NumberForms.Current);
    }

    public void SetSkillLevelText(int level) => SkillLevelText.Text = Localize.Format("str_level", level);

    public void OnClickedSkillLevelUpButton()
    {
        if (!bEnoughCost || CurSkillLevel >= MaxSkillLevel)
            return;
        // A refused request leaves the level, text and effect untouched.
        if (!Game.SeasonalSystem.ReqSkillLevelUp(SkillOrderIdx))
            return;
        OnLevelUpSkill();
        // Without this, the wait from an earlier level-up would cut the new effect short: a second
        // one after 1.5 seconds would vanish after half a second.
        lvUpTween?.Stop();
        LvUpEffect.Active = true;
        LvUpEffect.Play();
        lvUpTween = After(LvUpEffectSeconds, () => LvUpEffect.Active = false);
        SoundPlayer.Instance.PlaySound("effect_onetime_levelup");
    }

    public void OnClickedSkillUnlockButton()
    {
        // The && binds first, so the level check stops only a learnt skill. One not yet learnt is
        // already counted as level 1 and would otherwise be refused when its top level is 1.
        if (!bEnoughCost || CurSkillLevel >= MaxSkillLevel && bSkillOpen)
            return;
        // Learning is the same request as a level-up, told apart only by the skill's present
        // state.
        if (!Game.SeasonalSystem.ReqSkillLevelUp(SkillOrderIdx))
            return;
        OnLevelUpSkill();
    }

    public void OnLevelUpSkill()
    {
        var theme = SeasonalHelper.SeasonalStageData?.SeasonThemeIdx ?? 0;
        // The skill row is keyed by theme and order together, so the order alone would not find
        // it.
        if (
            Tables.Get<SeasonalSkillInfo>().GetData((theme, SkillOrderIdx)) is not { } row
            || Tables.Get<AbilityInfo>().GetData(row.ability_idx) is not { } ability
        )
            return;
        // The new level is not passed in: SetSkillLevelInfo reads it from the season's data, so
        // this must run after the request has succeeded.
        SetSkillLevelInfo(row, ability);
        // Only an open pop-up is told of the level-up; a closed one keeps its flag as it was.
        if (Game.UISystem.GetUI<PopupSkills>() is { Active: true } popup)
            popup.IsSkillLeveledUp = true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Ends the currency subscription, which would otherwise go on updating a destroyed widget.
        Disposables.Dispose();
    }
}
