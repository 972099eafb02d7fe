/*
 * Shows a plant's gem reward over a scene object and claims it on a tap. Init comes first, because
 * it reads the cooldown that the bar is measured against; Set then subscribes to the plant's level
 * and remaining seconds, which drive the count, the bar and the button. The subscriptions live in
 * one disposable that the widget owns.
 */
using Purrloft.Hud.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Plants.World;

/// <summary>Floats over the gem tree in the garden: the gems it drops, a bar that fills while it regrows them, and a tap to take them.</summary>
[FloatUIPath("UI/InGame/PlantRewardUI")]
[FloatingDepth(4)]
public sealed class InGamePlantRewardUI : InGameFloatingUI
{
    private const int OfficeFloor = 1;

    private readonly CompositeDisposable disposable = [];

    public InGamePlantRewardUI() => Own(disposable);

    public Label RewardCount { get; } = Theme.Value();
    public ProgressBar RewardTimeProgress { get; } = Theme.ThinBar(Tone.Sky);
    public GameButton Btn { get; } = Theme.Tappable();
    public Box EnableGetObj { get; } = Theme.Badge();

    public int PlantIdx { get; private set; }
    public int MaxCooltime { get; private set; }

    protected override Widget Layout() =>
        Btn.With(
                Theme
                    .Bubble(
                        Row(Theme.Icon(GetCurrencyImg(CurrencyID.Cash), IconSize.Small), RewardCount).Gap(Space.Tiny),
                        RewardTimeProgress.Width(IconSize.Medium * 1.5f)
                    )
                    .Gap(Space.Tiny),
                EnableGetObj
            )
            .OnClick(OnClickGetReward);

    public override void Init(SceneObject parent, GameType type = GameType.Main)
    {
        base.Init(parent, type);
        SetFloor(OfficeFloor);
        MaxCooltime = Game.PlantSystem.plant_reward_gem_cooltime;
    }

    public void Set(int plant)
    {
        PlantIdx = plant;
        // Cleared before the ownership check, so an earlier plant stops driving the widget even
        // when the new one is not owned.
        disposable.Clear();
        if (PlantSystem.GetPlant(plant) is not { } owned)
            return;
        disposable.Add(owned.LevelProperty.Subscribe(_ => UpdateLevel()));
        disposable.Add(
            owned.RemainNextAbilityUseTime.Subscribe(remain =>
            {
                // With a cooldown of 600 and 150 seconds left the bar stands at 0.75. The cast
                // avoids integer division, the clamp holds a remainder of -1 at a full bar, and a
                // cooldown of 0 counts as full instead of being divided by.
                RewardTimeProgress.Value = MaxCooltime > 0 ? Math.Clamp(1 - (float)remain / MaxCooltime, 0, 1) : 1;
                Btn.Interactable = remain < 1;
                EnableGetObj.Active = remain < 1;
            })
        );
    }

    /// <summary>
    /// A plant that is not owned is looked up at level 0, and a missing row shows 0.
    /// </summary>
    public void UpdateLevel() =>
        RewardCount.Text = ProjectUtility.GetThousandCommaText(
            Tables.Get<PlantLevel>().GetData(PlantIdx, PlantSystem.GetPlant(PlantIdx)?.Level ?? 0)?.ability_value ?? 0
        );

    /// <summary>
    /// Passes the position of the HUD's cash counter along with the claim, or zero when that HUD is
    /// not found.
    /// </summary>
    public void OnClickGetReward() =>
        Game.PlantSystem.GetGemReward(
            PlantIdx,
            Game.UISystem.GetUI<HUDTotal>()?.GetHUDWorldPos(CurrencyID.Cash) ?? Vector2.Zero
        );
}
