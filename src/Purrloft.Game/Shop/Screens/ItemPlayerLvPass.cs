/*
 * Runs one row of the gem pass, from drawing its two rewards to paying them. Set loads the row for
 * an order, fills both ItemPassReward cells and shows the lock by whether the pass group is owned.
 * A tap on either side goes to OnClickGet, which pays through GetNormal, GetPremium or, behind an
 * advert, GetADNormal. What has been taken is kept in the NormalReward and PremiumReward lists of
 * the player's GemPassData, which both the claims and the cells read. UpdateCondition comes last:
 * it refreshes the HUDs, may open the next pass and saves.
 */
using Purrloft.Events;
using Purrloft.Hud.Screens;
using Purrloft.Services;
using static Purrloft.Core.Config;
using Category = Purrloft.Badges.GameNotificationSystem.NotificationCategory;

namespace Purrloft.Shop.Screens;

/// <summary>One step of a gem pass: the free reward, the level it needs, and the premium reward behind the pass.</summary>
public sealed class ItemPlayerLvPass : LineBox
{
    private const string Unlock = nameof(Unlock);
    /// <summary>
    /// Serves as both the animation's length and the wait before ShowLock, so the lock is taken
    /// away as its animation ends.
    /// </summary>
    private const float UnlockSeconds = 1;

    private readonly Label NeedLvText = Theme.Title();
    private readonly Picture LockIcon = Theme.Icon("Icon_Lock", IconSize.Small);
    private readonly Animator lockAnimator;

    public ItemPlayerLvPass()
        : base(vertical: false)
    {
        var level = new Box(Palette.Teal)
        {
            CornerRadius = Theme.Pill,
            BorderColor = Palette.Ink,
            BorderWidth = Theme.ThinOutline,
        }
            .With(NeedLvText)
            .Sized(IconSize.Large);
        PremiumLock = Stack(LockIcon).Pin(Anchor.TopRight, new(-Space.Small, -Space.Small));
        lockAnimator = LockIcon.Attach(new Animator());
        lockAnimator.State(
            Unlock,
            UnlockSeconds,
            time =>
            {
                // Three full swings of up to 20 degrees that die away: at time 0.25 the sine is
                // -1, so the lock leans -15 degrees at an alpha of 0.75.
                LockIcon.Rotation = 20 * MathF.Sin(time * MathF.PI * 6) * (1 - time);
                LockIcon.Scale = new Vector2(1 + 0.5f * Easing.Arc(time));
                LockIcon.Alpha = 1 - time;
            }
        );
        this.With(
                NormalBtn.With(NormalReward).OnClick(() => OnClickGet(true)),
                Spacer(),
                level,
                Spacer(),
                PremiumBtn.With(PremiumReward, PremiumLock).OnClick(() => OnClickGet(false))
            )
            .Padded(new Insets(Space.Large, Space.Tiny));
    }

    public int Order { get; private set; }

    public int Group { get; private set; }

    public ItemPassReward NormalReward { get; } = new();

    public ItemPassReward PremiumReward { get; } = new();

    public GameButton NormalBtn { get; } = Theme.Tappable();

    public GameButton PremiumBtn { get; } = Theme.Tappable();

    public Widget PremiumLock { get; }

    private static UserDataSystem Player => Game.UserData;

    private PlayerLvPassData Row => Tables.Get<PlayerLvPass>().Require(Order);

    /// <summary>
    /// Ownership belongs to the whole group, so Group must be set before this is read.
    /// </summary>
    private bool Owned => Game.ShopSystem.InGemPass.Contains(Group);

    public void Set(int order)
    {
        Order = order;
        var row = Row;
        Group = row.group;
        NeedLvText.Text = $"{row.player_lv}";
        NormalReward.SetPassReward(order, false);
        PremiumReward.SetPassReward(order, true);
        // A side worth no gems has no button, though the row keeps its place.
        NormalBtn.Active = row.basic_gem_value != 0;
        PremiumBtn.Active = row.premium_gem_value != 0;
        UpdateGemPass(false);
    }

    /// <summary>
    /// With ani the lock plays its unlocking first, and the rewards are refreshed only when
    /// ShowLock runs after it. Without ani everything changes at once.
    /// </summary>
    public void UpdateGemPass(bool ani)
    {
        if (!ani)
        {
            ShowLock();
            return;
        }
        lockAnimator.Play(Unlock);
        Game.WaitTimeAndCallback(UnlockSeconds, ShowLock);
    }

    /// <summary>
    /// Undoes what the animation did to the icon, which ends fully transparent; without this a
    /// later Set to a pass not owned would show an invisible lock.
    /// </summary>
    private void ShowLock()
    {
        PremiumLock.Active = !Owned;
        LockIcon.Alpha = 1;
        LockIcon.Scale = Vector2.One;
        LockIcon.Rotation = 0;
        UpdateStatus();
    }

    public void UpdateStatus()
    {
        NormalReward.UpdateStatus();
        PremiumReward.UpdateStatus();
    }

    /// <summary>
    /// One tap takes both sides where it can. With 10 free gems, 50 premium ones, an owned pass and
    /// no advert, either button pays 60; without the pass, either pays 10. Where the free side
    /// needs an advert, each button pays only its own side.
    /// </summary>
    public void OnClickGet(bool isNormal)
    {
        var row = Row;
        // The buttons stay tappable below the needed level, so the level is checked here.
        if (Player.Level.Value < row.player_lv)
            return;
        SoundPlayer.Instance.PlaySound("ui_button");
        var byAdvert = row.ad_basic_gem == 1;
        // A free reward behind an advert is reported at the tap, as every claim is; the advert pays it later.
        if (isNormal && byAdvert)
            GetADNormal(row.basic_gem_value);
        else if (isNormal)
        {
            GetNormal(row.basic_gem_value);
            GetPremium(row.premium_gem_value);
        }
        else
        {
            GetPremium(row.premium_gem_value);
            if (!byAdvert)
                GetNormal(row.basic_gem_value);
        }
        // Describes the row and not the button tapped: 0 for no advert, 2 for an advert row when
        // the player owns the no-ads offer, 1 for other advert rows.
        var ads =
            !byAdvert ? 0
            : Game.OwnsNoAds ? 2
            : 1;
        Analytics.Send(
            "m_gem_pass",
            [
                new("stage", Player.CurMode.StageData.StageIdx),
                Analytics.MainStage,
                Analytics.Level,
                new("idx", Order),
                new("premium", Owned ? 1 : 0),
                new("ads", ads),
                new("gem", Player.Cash.Value),
            ]
        );
        UpdateStatus();
        UpdateCondition();
    }

    /// <summary>
    /// The taken list makes a repeated call pay nothing. Neither this nor GetPremium saves;
    /// OnClickGet leaves that to UpdateCondition, and another caller must do the same.
    /// </summary>
    public void GetNormal(int gem)
    {
        if (Player.GemPassData.NormalReward.Contains(Order))
            return;
        GrantGems(gem);
        Player.GemPassData.NormalReward.Add(Order);
        UpdateStatus();
    }

    /// <summary>
    /// Does nothing without the pass, so OnClickGet can call it unasked. It does not refresh the
    /// cells, which the caller does.
    /// </summary>
    public void GetPremium(int gem)
    {
        if (!Owned || Player.GemPassData.PremiumReward.Contains(Order))
            return;
        GrantGems(gem);
        Player.GemPassData.PremiumReward.Add(Order);
    }

    public void GetADNormal(int gem)
    {
        if (Player.GemPassData.NormalReward.Contains(Order))
            return;
        Game.PluginSystem.ADProp.ShowRewardAD(
            AdRewardType.PlayerLvPass,
            success =>
            {
                // Checked again because the reward may have been taken while the advert ran. A
                // failed advert pays nothing but still refreshes the row.
                if (success && !Player.GemPassData.NormalReward.Contains(Order))
                {
                    GrantGems(gem);
                    Player.GemPassData.NormalReward.Add(Order);
                    FlyOneTimeCurrency();
                }
                UpdateStatus();
                UpdateCondition();
            }
        );
    }

    /// <summary>The one-time event pays for an advert watched here; it flies to the pass page's counter.</summary>
    public OnetimeCurrencyComponent OneTimeComponent { get; } =
        new(OnetimeCurrencyComponent.OneTimeEventCurrencyType.ad, withButton: false, withTime: false);

    private void FlyOneTimeCurrency()
    {
        OneTimeComponent.Init();
        if (!OneTimeComponent.IsActive)
            return;
        // The flight needs a visible pass page as its target; with neither page active no effect
        // is played, and the gems are already granted by then.
        var page =
            Game.UISystem.GetUI<PagePlayerLvPass>() is { Active: true } first ? first
            : Game.UISystem.GetUI<PagePlayerLvPass2>() is { Active: true } second ? second
            : null;
        if (page is not null)
            OneTimeComponent.ShowOneTimeGetEffectTarget(
                NormalBtn.WorldPosition,
                page.OneTimeLine.OneTimeCurrencyIcon.WorldPosition,
                page.UpdateOneTimeCurrencyCount
            );
    }

    private static void GrantGems(int gem) =>
        ProjectUtility.PlayGoodsEffect(
            default,
            (int)RewardType.Currency,
            (int)CurrencyID.Cash,
            0,
            gem,
            isCenterStart: true,
            reward: true
        );

    /// <summary>Moves on to the next pass once this one holds no gems to take.</summary>
    public void UpdateCondition()
    {
        Game.UISystem.GetUI<HUDTotal>()?.SetGemPass();
        Game.UISystem.GetUI<Factory.Screens.HUDFactory>()?.SetGemPass();
        // Odd groups use PagePlayerLvPass and even ones PagePlayerLvPass2. Moving from group 2 to
        // 3 hides the second page and opens the first with 3. A group of 0 or below, or the same
        // group, leaves the pages alone.
        var group = ProjectUtility.GetCurGemPassGroup();
        if (group > 0 && group != Group)
        {
            if (group % 2 == 1)
            {
                if (Game.UISystem.GetUI<PagePlayerLvPass2>() is { Active: true } second)
                    second.Hide();
                Game.UISystem.OpenUI<PagePlayerLvPass>(page => page.Init(group, null));
            }
            else
            {
                if (Game.UISystem.GetUI<PagePlayerLvPass>() is { Active: true } first)
                    first.Hide();
                Game.UISystem.OpenUI<PagePlayerLvPass2>(page => page.Init(group, null));
            }
        }
        Game.GameNotification.UpdateNotification(Category.PlayerLvPassReward);
        // Stores the gems and taken marks of the claim, so it has to follow them.
        Player.Save(false);
    }
}
