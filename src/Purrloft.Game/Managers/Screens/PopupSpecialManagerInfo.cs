namespace Purrloft.Managers.Screens;

/// <summary>One super staff card: what it raises now and at the next level, and the coins that level costs.</summary>
[UIPath("UI/Popup/PopupSpecialManagerInfo")]
public sealed class PopupSpecialManagerInfo : UIBase
{
    private const float LevelUpSeconds = 2.5f;

    private readonly CompositeDisposable disposable = [];
    private readonly LineBox stats = Column().Gap(Space.Small);
    private Routine? levelUpEnd;

    public Label ManagerName { get; } = Theme.Title();
    public Chip ManagerLevel { get; } = Theme.Chip(tone: Tone.Gold);
    public FramedPicture ManagerImg { get; } = Theme.Portrait(side: IconSize.Huge);
    public Chip SSCoinText { get; } = Theme.Chip(tone: Tone.Cream, icon: "Icon_SuperStaff_Coin");
    public LipButton UpgradeBtn { get; } = Theme.Button(null, Tone.Green, "Icon_SuperStaff_Coin");
    public GameButton InfoBtn { get; } = Theme.InfoButton();
    public ParticleWidget LvUpEffect { get; } = new(Sparks.Celebration) { Active = false };
    public List<SuperStaffStatComponent> superStats { get; } = [];
    public int requireItemCnt { get; private set; } = 10;
    public int superStaffIdx { get; private set; }
    public bool isMax { get; private set; }
    public bool UpgradePossible { get; private set; }

    protected override Widget Layout() =>
        Theme.Popup(
            ManagerName,
            Theme.Card(
                Row(
                    Stack(ManagerImg, LvUpEffect),
                    Column(Row(ManagerLevel.Hug(), Spacer(), InfoBtn.OnClick(OnClickInfo)), SSCoinText.Hug())
                        .Gap(Space.Small)
                        .Grow()
                )
            ),
            Theme.Card(stats),
            UpgradeBtn.OnClick(OnClickUpgrade)
        );

    protected override void OnHideAfter()
    {
        base.OnHideAfter();
        disposable.Clear();
    }

    public void SetSuper(int idx)
    {
        superStaffIdx = idx;
        disposable.Clear();
        if (Tables.Get<SuperStaffInfo>().GetData(idx) is { } info)
        {
            ManagerImg.Sprite = info.img;
            var level = SuperStaffRules.LevelOf(idx);
            isMax = level >= Config.MaxLvSuperStaff;
            UpgradeBtn.Interactable = !isMax;
            foreach (var stat in superStats)
                stat.Active = false;
            while (superStats.Count < info.ability_idx.Length)
                superStats.Add(stats.AddChild(new SuperStaffStatComponent()));
            foreach (var (i, ability) in info.ability_idx.Index())
            {
                foreach (var row in Tables.Get<SuperStaffLevel>().DataList.Where(row => row.ability_idx == ability))
                    if (row.level == level + 1)
                        requireItemCnt = row.upgrade_cost;
                var name = Tables.Get<AbilityInfo>().GetData(ability)?.name ?? "";
                superStats[i].Active = true;
                var (cur, next, from) = StatTexts(ability, level, isMax);
                superStats[i].Set(name, ItemManagerCard.AbilityIconOf(ability), cur, next, from);
            }
            ManagerName.Key = info.name;
            ManagerLevel.Label.Format("str_manager_level", level);
            var need = requireItemCnt;
            if (isMax)
                UpgradeBtn.Caption.Key = "str_manager_level_max";
            else
                UpgradeBtn.Caption.Compose(() => $"x{need} {Localize.Text("str_phone_bank_btn_1")}");
        }
        FollowCoins();
    }

    /// <summary>
    /// What one ability row reads at a level: its value now, and its value at the next level only where that level
    /// changes it. An ability that has no value yet and gains none at the next level names instead the level it starts
    /// at (<c>From</c>); a value of nothing reads as a bare 0, never as a signed one.
    /// </summary>
    public static (string Cur, string Next, int? From) StatTexts(int ability, int level, bool isMax)
    {
        var cur = SuperStaffRules.ValueAt(ability, level);
        var next = isMax ? cur : SuperStaffRules.ValueAt(ability, level + 1);
        if (cur == 0 && next == 0 && SuperStaffRules.FirstLevelOf(ability) is { } from && from > level)
            return ("", "", from);
        return (ValueText(ability, cur), next == cur ? "" : ValueText(ability, next), null);
    }

    private static string ValueText(int ability, int value) =>
        value == 0 ? "0" : ProjectUtility.GetAbilityValueString(ability, value);

    private void FollowCoins()
    {
        void Show(int count)
        {
            SSCoinText.Text = ProjectUtility.GetThousandCommaText(count);
            UpgradePossible = !isMax && count >= requireItemCnt;
            UpgradeBtn.LooksDisabled = !UpgradePossible;
        }
        if (Game.UserData.ItemData.FirstOrDefault(item => item.ItemIdx == SuperStaffRules.CoinIdx) is { } coins)
        {
            disposable.Add(coins.CountProperty.Subscribe(Show));
            return;
        }
        Show(0);
        disposable.Add(
            Game.UserData.ItemData.ObserveAdd()
                .Where(added => added.ItemIdx == SuperStaffRules.CoinIdx)
                .Subscribe(added => disposable.Add(added.CountProperty.Subscribe(Show)))
        );
    }

    public void OnClickUpgrade()
    {
        if (isMax)
            return;
        if (!SuperStaffRules.Upgrade(superStaffIdx, requireItemCnt))
        {
            // While a season runs its milestones pay the coins, so the message leads there.
            if (Game.SeasonalSystem.NowSeasonScheduleInfo is not null)
                Game.UISystem.OpenUI<PopupMessage>(message =>
                    message.Say(
                        "str_notification_popup_title",
                        "str_super_staff_noti_popup_1_desc",
                        () => Game.UISystem.OpenUI<Seasons.Screens.PageMilestone>(page => page.Init()),
                        "str_btn_move_region"
                    )
                );
            else
                Game.UISystem.OpenUI<PopupMessage>(message =>
                    message.Say("str_notification_popup_title", "str_super_staff_noti_popup_2_desc")
                );
            return;
        }
        SetSuper(superStaffIdx);
        ShowLevelUpEffect();
    }

    public void ShowLevelUpEffect()
    {
        // A new level-up starts the effect's time anew, so that it lasts its whole time after the last one.
        levelUpEnd?.Stop();
        LvUpEffect.Play();
        SoundPlayer.Instance.PlaySound("effect_company_level_up");
        levelUpEnd = After(LevelUpSeconds, () => LvUpEffect.Active = false);
    }

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        levelUpEnd?.Stop();
        LvUpEffect.Active = false;
    }

    private void OnClickInfo() => Game.UISystem.OpenUI<PageSpecialManagerInfo>();
}

/// <summary>One ability of a super staff card: its picture and name, its value now and at the next level.</summary>
public sealed class SuperStaffStatComponent : Widget
{
    public SuperStaffStatComponent() =>
        this.With(
            Theme.Well(
                Row(abilityIcon, textAbility.Left().Grow(), textAbilityCur, arrow, textAbilityNext).Gap(Space.Small)
            )
        );

    private readonly Picture arrow = Theme.Icon("Icon_Arrow_Right", IconSize.Tiny);
    private readonly Picture abilityIcon = Theme.Icon(side: IconSize.Small);

    public Label textAbility { get; } = Theme.Body();
    public Label textAbilityCur { get; } = Theme.Value();
    public Label textAbilityNext { get; } = Theme.Gain();

    /// <param name="abilityKey">The text key of the ability's name.</param>
    /// <param name="icon">The ability's picture in the region at hand; none hides it.</param>
    /// <param name="from">The staff level the ability starts at, shown in place of a value it does not have yet.</param>
    public void Set(string abilityKey, string? icon, string cur, string next, int? from = null)
    {
        (textAbility.Key, textAbilityNext.Text) = (abilityKey, next);
        if (from is { } level)
            textAbilityCur.Format("str_super_staff_popup_lock", level);
        else
            textAbilityCur.Text = cur;
        abilityIcon.Sprite = icon;
        abilityIcon.Active = icon is not null;
        arrow.Active = textAbilityNext.Active = next.Length > 0;
    }
}
