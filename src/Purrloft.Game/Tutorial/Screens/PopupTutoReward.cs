using static Purrloft.Core.Config;

namespace Purrloft.Tutorial.Screens;

/// <summary>Shows the reward of a tutorial that was played to its end, and ends that tutorial.</summary>
[UIPath("UI/Popup/PopupTutoReward")]
public sealed class PopupTutoReward : UIBase
{
    private const float FlySeconds = 2.5f;

    private readonly Picture RewardIcon = Theme.Icon(side: IconSize.Huge);
    private readonly Label RewardValue = Theme.Display();
    private Action? flyToHud;

    public int TutoNum { get; private set; }

    public LipButton ConfirmBtn { get; } = Theme.Button("str_tuto_reward_thanks", Tone.Green);

    /// <summary>
    /// Pays the reward of a tutorial played to its end, as its last step ends: the pop-up that shows it loads on a later
    /// frame, and a window closed meanwhile must not lose it.
    /// </summary>
    public static void Grant(int idx)
    {
        var row = Tables.Get<Quorvane.Tutorial>().Require(idx);
        Game.UserData.SetReward(row.reward_type, row.reward_idx, RegionType.Active, row.reward_value);
        Game.UserData.Save(false);
    }

    /// <summary>Shows the reward that <see cref="Grant"/> paid, and ends the tutorial once it has flown.</summary>
    public void Set(int idx)
    {
        TutoNum = idx;
        var row = Tables.Get<Quorvane.Tutorial>().Require(idx);
        var (type, reward, amount) = (row.reward_type, row.reward_idx, row.reward_value);
        RewardIcon.Sprite = ProjectUtility.GetRewardIconImg(type, reward, (int)RegionType.Active);
        RewardValue.Text = ProjectUtility.GetThousandCommaText(amount);
        SoundPlayer.Instance.PlaySound("effect_reward_popup");

        flyToHud = () =>
            ProjectUtility.PlayGoodsEffect(default, type, reward, (int)RegionType.Active, amount, isCenterStart: true);
        // The reward flies and the lesson ends after a moment, while the pop-up stays until the player closes it:
        // one that hid itself vanished under a finger on its way to its button.
        After(FlySeconds, FlyAndEnd);
    }

    // Ends the lesson alone: the pop-up's own close, which takes it off the open pop-ups, waits for the player, or a
    // pop-up still in sight would sink under those that open after it.
    private void FlyAndEnd()
    {
        if (flyToHud is not { } fly)
            return;
        flyToHud = null;
        fly();
        if (Game.TutorialSystem.ActiveTutorialKey == TutoNum)
            Game.TutorialSystem.EndTuto();
    }

    public override void Hide()
    {
        StopAllRoutines();
        FlyAndEnd();
        base.Hide();
    }

    protected override Widget Layout() =>
        Theme.Popup(
            "str_tuto_reward_title",
            Theme.Card(
                Tone.Sky,
                Row(
                    new CatWidget(CatLooks.Secretary, CatMove.Cheer, Facing.SouthEast).Height(IconSize.Feature),
                    Theme.Glow(RewardIcon, new ParticleWidget(Sparks.Shimmer)),
                    RewardValue
                )
            ),
            Theme.Body("str_tuto_reward_desc"),
            ConfirmBtn.OnClick(Hide)
        );

    // Released while still open, the pop-up would otherwise leave its tutorial running for ever.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (flyToHud is not null && Game.TutorialSystem.ActiveTutorialKey == TutoNum)
            Game.TutorialSystem.EndTuto();
    }
}
