/*
 * Shows one owned plant and keeps the page in step with it through subscriptions. The constructor
 * composes the cards and wires the buttons. Set picks the plant by Idx, switches the parts that
 * suit its kind and follows its level through SetTonicPlant or SetSelfPlant, while OnShowBefore
 * binds the tonic cells and resets the chosen tonic. The arrows call Set again on the open page,
 * so Set also clears what belonged to the former plant. Subscriptions are grouped by how long they
 * live, and OnDisable empties every group.
 */
using Purrloft.Tutorial;
using static Purrloft.Core.Config;
using AbilityType = Purrloft.Companies.AbilitySystem.AbilityType;

namespace Purrloft.Plants.Screens;

/// <summary>One owned plant: feed it a tonic and level it up, collect copies, or take its gems.</summary>
[UIPath("UI/Page/PagePlantManage")]
public sealed partial class PagePlantManage : UIBase
{
    private const float LevelUpEffectSeconds = 4;

    /// <summary>
    /// The tonic cells' subscriptions, which last as long as the page is shown, whichever plant is
    /// on view.
    /// </summary>
    private readonly CompositeDisposable disposables = [];
    /// <summary>
    /// The level subscription of the plant on view, replaced by Set.
    /// </summary>
    private readonly CompositeDisposable plant_disposables = [];
    /// <summary>
    /// The experience subscription, renewed at each level and so kept apart from the level's own,
    /// which must outlive it.
    /// </summary>
    private readonly CompositeDisposable exp_disposables = [];
    /// <summary>
    /// The countdown to the gem plant's next reward.
    /// </summary>
    private readonly CompositeDisposable time_disposables = [];
    /// <summary>
    /// The power or cash total shown in the header chip.
    /// </summary>
    private readonly CompositeDisposable hud_disposables = [];
    /// <summary>
    /// Kept so that Set can stop it: a timer started for the former plant would hide the new
    /// plant's bubble too early.
    /// </summary>
    private Routine? msgTimer;
    private Routine? levelUpTimer;

    public PagePlantManage()
    {
        MsgRoot = Theme.Bubble(MsgText);
        ProgressRoot = ComposeProgress().Anchored(TutorialIdent.TutoPlant_StatRoot);
        SelectItemRoot = ComposeSelectItem();
        AbilityRoot = ComposeAbility();
        UpgradeRoot = ComposeUpgrade();
        // Has to come before ComposeSpecial, which puts this row into its card.
        SpecialPlantUpgradeRoot = ComposeSpecialUpgrade();
        SpecialPlantRoot = ComposeSpecial();
        GemRewardRoot = ComposeGemReward();
        infoBtn.OnClick(OnClickInfo);
        BeforeBtn.OnClick(OnClickBefore);
        AfterBtn.OnClick(OnClickAfter);
        ItemGiveBtn.OnClick(OnClickGiveItem);
        ItemBuyBtn.OnClick(OnClickBuyItem);
        UpgradeBtn.OnClick(OnClickLevelUp);
        // Both upgrade buttons share one handler; plant.CanLevelUp decides there whether the
        // level-up may go ahead.
        SpecialPlantUpgradeBtn.OnClick(OnClickLevelUp);
        GemRewardBtn.OnClick(OnClickGetGemReward);
        foreach (var cell in Items)
            cell.ClickCb = OnClickTonicItem;
        GemRewardBtn.With(GemRewardReddot);
    }

    /// <summary>
    /// Identifies the plant in the tables and the player's data; CurOrder is its position among the
    /// owned plants, which the arrows count by.
    /// </summary>
    public int Idx { get; private set; }
    public int CurOrder { get; private set; }
    public int SelectItem { get; private set; } = (int)ItemIdx.Plant_Tonic1;
    /// <summary>
    /// The satiation limit of the plant on view, copied from its row by Set for UpdateExp to divide
    /// by.
    /// </summary>
    public float MaxFull { get; private set; }

    public List<ItemPlantTonic> Items { get; } = [new(), new(), new()];

    private static PlantSystem Plants => Game.PlantSystem;
    /// <summary>
    /// Looked up at each read and possibly null, so methods take it into a local once and check it
    /// before use.
    /// </summary>
    private PlantData? Plant => PlantSystem.GetPlant(Idx);

    /// <summary>
    /// Holds the parts for both kinds of plant at once; which of them are seen depends on the
    /// Active flags set by Set and the Update methods.
    /// </summary>
    protected override Widget Layout() =>
        Theme.Page(
            NameText,
            // In a wide window the plant stands beside how it is fed and what it grows into.
            Theme.FrameColumns(
                Theme
                    .Part(
                        Theme
                            .Card(
                                Row(
                                        BeforeBtn,
                                        Stack(
                                                Theme.Glow(PlantImg),
                                                PlantLvUpEffect,
                                                MsgRoot.Pin(Anchor.Top, Vector2.Zero),
                                                NeedTonicMsgRoot.Pin(Anchor.Top, Vector2.Zero)
                                            )
                                            .Grow(),
                                        AfterBtn
                                    )
                                    .Grow(),
                                Row(LevelText, Spacer().Grow(), PowerRoot, CashRoot, infoBtn).Gap(Space.Small),
                                Row(AbilityIcon, AbilityDesc.Left().Grow())
                                    .Gap(Space.Small)
                                    .Anchored(TutorialIdent.TutoPlant_BuffRoot)
                            )
                            // A plant that never eats has no bars below it: its picture takes the column's height.
                            .Grow(),
                        ProgressRoot
                    )
                    .Grow(),
                Theme.Part(
                    SelectItemRoot,
                    SpecialPlantRoot,
                    GemRewardRoot,
                    AbilityRoot,
                    UpgradeRoot,
                    MaxBtn,
                    GrowGuide,
                    SelfGuide,
                    LevelTrack
                )
            )
        );

    /// <summary>How a plant fed by tonics grows, and how one that never eats does: the page tells the one it shows.</summary>
    public Widget GrowGuide { get; } = Theme.GuideStep("Icon_Plant_5", "str_plant_info_grow");

    public Widget SelfGuide { get; } = Theme.GuideStep("Icon_Plant_6", "str_plant_info_self");

    /// <summary>The plant's levels to come, where the tonics leave room for them.</summary>
    private PlantLevelTrack LevelTrack { get; } = new();

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        // Cleared before the cells subscribe again, so that showing the page twice does not leave
        // them following their items twice.
        disposables.Clear();
        foreach (var (cell, item) in Items.Zip(TonicItems))
            cell.Set(item, disposables);
        // Each showing starts from the first tonic; moving between plants with the arrows keeps
        // the player's choice.
        SelectItem = (int)ItemIdx.Plant_Tonic1;
        UpdateSelectItem();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        disposables.Clear();
        plant_disposables.Clear();
        exp_disposables.Clear();
        time_disposables.Clear();
        hud_disposables.Clear();
    }

    /// <summary>
    /// Pairs by position with the three cells of Items; Zip stops at the shorter list, so a further
    /// tonic needs a further cell.
    /// </summary>
    private static readonly int[] TonicItems =
    [
        (int)ItemIdx.Plant_Tonic1,
        (int)ItemIdx.Plant_Tonic2,
        (int)ItemIdx.Plant_Tonic3,
    ];

    /// <summary>Shows an owned plant; the show step then fills its tonics.</summary>
    public void Set(int idx)
    {
        // Only gem plants start a countdown, so it is dropped here for whichever plant comes next.
        time_disposables.Clear();
        Idx = idx;
        if (Plant is not { Info: { } info } plant)
            return;
        var owned = Game.UserData.PlantData;
        CurOrder = owned.IndexOf(plant);
        // Set before UpdateLevel, because the experience subscription made there leads to
        // UpdateExp, which reads MaxFull.
        MaxFull = info.max_satiation;
        // An arrow with no plant beyond it stays in place, greyed, so that the picture keeps the middle of its card.
        BeforeBtn.Interactable = CurOrder > 0;
        // With 3 plants, order 0 enables only the after arrow, order 1 both, and order 2 only the
        // before arrow; a single plant shows neither.
        AfterBtn.Interactable = CurOrder < owned.Count - 1;
        BeforeBtn.Active = AfterBtn.Active = owned.Count > 1;

        NameText.Key = info.name;
        AbilityIcon.Sprite = PlantPictures.AbilityIcon(info);
        // Returns at once for a self-use plant, whose level view is filled through the
        // subscription in SetSelfPlant.
        UpdateLevel(plant.Level);
        ShowSpeech(info);
        FollowCurrency(info);

        var tonic = !plant.IsSelfUse;
        // A plant that never eats has its card to itself, so its picture fills the card's height.
        PlantImg.Sized(tonic ? IconSize.Feature : IconSize.Hero);
        msgTimer?.Stop();
        MsgRoot.Active = NeedTonicMsgRoot.Active = false;
        ProgressRoot.Active = tonic;
        // Self-use alone is not enough: the reward card belongs to plants whose ability is AddGem.
        GemRewardRoot.Active = plant.IsSelfUse && info.ability_idx == (int)AbilityType.AddGem;
        plant_disposables.Clear();
        // This also drops the experience subscription that UpdateLevel has just made; UpdateLevel
        // makes it anew when the level subscription in SetTonicPlant calls it.
        exp_disposables.Clear();
        if (tonic)
            SetTonicPlant(plant);
        else
            SetSelfPlant(plant, info);

        SoundPlayer.Instance.PlaySound("effect_plant_enter");
        // Ends what a level-up of the former plant may have left running, and puts the picture
        // back to its normal scale.
        levelUpTimer?.Stop();
        PlantLvUpEffect.Active = false;
        PlantImg.Scale = Vector2.One;
        infoBtn.Active = GrowGuide.Active = tonic;
        SelfGuide.Active = !tonic;
        // The give button and the bars, both tutorial anchors, are shown only for plants fed by
        // tonics.
        if (tonic)
            Game.TutorialSystem.StartTutorial(TutorialSystem.Tutorial_Plant, initCallback: true);
    }

    private void SetTonicPlant(PlantData plant)
    {
        // Set has just hidden both bubbles; the right one appears at the end of the frame, and its
        // time on show is counted from then.
        Game.WaitEndFrameCallback(() =>
        {
            // A plant at its top level counts as fed even with nothing in Fulls, so it speaks
            // instead of asking for a tonic.
            var fed = plant.Fulls.Count > 0 || plant.isMax;
            MsgRoot.Active = fed;
            NeedTonicMsgRoot.Active = !fed;
            msgTimer = After(
                Define.Value("speachbubble_duration_time"),
                () => MsgRoot.Active = NeedTonicMsgRoot.Active = false
            );
        });
        plant_disposables.Add(plant.LevelProperty.Subscribe(UpdateLevel));
        if (plant.Fulls.Count == 0 && !plant.isMax)
            SoundPlayer.Instance.PlaySound("effect_plant_hungry");
        // Opening the plant removes its own empty-satiation notice, whether or not it is then fed.
        Game.GameNotification.DelNotifiaction(Badges.GameNotificationSystem.NotificationCategory.PlantFullZero, Idx);
    }

    private void SetSelfPlant(PlantData plant, PlantInfoData info)
    {
        plant_disposables.Add(plant.LevelProperty.Subscribe(UpdateSpecialPlantLevel));
        // Other self-use plants have no reward to wait for, so the countdown is set up for gem
        // plants alone.
        if (info.ability_idx != (int)AbilityType.AddGem)
            return;
        // The wait is kept in seconds and told in hours: 7200 reads as 2.
        GemRewardTime.Format(
            "str_plant_gemplant_reward_desc",
            ProjectUtility.GetThousandCommaText(Plants.plant_reward_gem_cooltime / TimeSpan.SecondsPerHour)
        );
        time_disposables.Add(
            plant.RemainNextAbilityUseTime.Subscribe(remain =>
            {
                // At 90 the button is off and the time shows; at 0 the button and its badge are on
                // while the text still gives the time; below 0 the text changes to str_get.
                GemRewardBtn.Interactable = remain < 1;
                GemRewardReddot.Active = remain < 1;
                if (remain < 0)
                    GemRewardRemainTime.Label.Key = "str_get";
                else
                    GemRewardRemainTime.Text = ProjectUtility.GetTimeStringFormattingShort(remain);
            })
        );
    }

    /// <summary>One of the texts that the plant's row numbers; the first text for a plant that lists none.</summary>
    private void ShowSpeech(PlantInfoData info)
    {
        var texts = info.speech_bubble;
        // A row listing 3 and 7 gives str_plant_text_3 or str_plant_text_7, picked anew at each
        // Set; an empty list gives str_plant_text_0.
        MsgText.Key = $"str_plant_text_{(texts.IsEmpty ? 0 : texts[Rng.Range(0, texts.Length)])}";
    }

    private void FollowCurrency(PlantInfoData info)
    {
        PowerRoot.Active = info.ability_idx == (int)AbilityType.DirectGivePower;
        CashRoot.Active = info.ability_idx == (int)AbilityType.AddGem;
        // Cleared even when neither chip shows, so the total followed for the former plant is let
        // go.
        hud_disposables.Clear();
        if (PowerRoot.Active)
            hud_disposables.Add(
                Game.UserData.HUDPower.Subscribe(power => PowerText.Text = ProjectUtility.GetThousandCommaText(power))
            );
        if (CashRoot.Active)
            hud_disposables.Add(
                Game.UserData.HUDCash.Subscribe(cash => CashText.Text = ProjectUtility.GetThousandCommaText(cash))
            );
    }
}
