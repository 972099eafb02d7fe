/*
 * Plays a short celebration in fixed steps. Set has to run once the levels are already raised: it
 * reads the new values and shows the stars and the player level one lower. OnShowAfter then brings
 * in the last star with sparks and sound, and after HoldSeconds PayOut allows closing and starts
 * the reward effect. CountLevel, the callback given to that effect, brings the counter up to the
 * current player level.
 */
using Purrloft.Tutorial;

namespace Purrloft.Companies.Screens;

/// <summary>Celebrates a tenant's new level, and the player level that comes with it.</summary>
[UIPath("UI/Page/PageCompanyLevelUp")]
public sealed class PageCompanyLevelUp : UIBase
{
    private const float HoldSeconds = 1;
    private const float StarSeconds = 0.5f;
    private const float StarFromScale = 4;
    private const string Star = "Common_Icon_Star_Enable";

    private readonly CompanyLogo Logo = new(IconSize.Feature);
    private readonly Label CompanyName = Theme.Title();
    private readonly StarRow LevelObjs = Theme.Stars(side: IconSize.Medium);
    private readonly CatWidget[] Staff = [Cheering(Facing.SouthEast), Cheering(Facing.SouthWest)];
    private readonly ParticleWidget Burst = new(Sparks.Celebration);
    private readonly Label BeforeRentalFee = Theme.Value().Colored(Theme.Muted);
    private readonly IconText NewRentalFee = new(
        Theme.Icon(CompanyLooks.Coin, IconSize.Small),
        Theme.Heading().Colored(Theme.Good)
    );
    private readonly Label CloseText = Theme.Bright("str_company_tap_to_continue");
    private readonly Button closeArea = Theme.TapArea();
    /// <summary>
    /// The new level, kept by Set for OnShowAfter, which adds the last star.
    /// </summary>
    private int level;

    /// <summary>Said while the office misses a required item, with the rent that it really pays.</summary>
    public Label RentCut { get; } = Theme.Note().Colored(Theme.Bad);

    public CounterPill HudLevelText { get; } = Theme.Counter(Star);

    /// <summary>The player levels that the company's new level gives.</summary>
    public IconText RewardLevel { get; } = new(Theme.Icon(Star), Theme.Title());

    protected override float? Shade => 0.85f;

    protected override Widget Layout()
    {
        // The tap area doubles as the close button, so AllowClosing can hold the page open by
        // switching it off.
        CloseBtn = closeArea;
        return Stack(
            Theme.Overlay(
                HudLevelText.Width(IconSize.Feature),
                Theme.Ribbon("str_company_level_up"),
                Row(Staff[0].Bottom(), Theme.Rays(Logo, Burst).Padded(Space.Huge), Staff[1].Bottom()).Gap(Space.None),
                CompanyName,
                LevelObjs,
                Theme
                    .Panel(
                        Theme.Stat(
                            "str_levelup_company_rent",
                            BeforeRentalFee,
                            Theme.Icon("Icon_Arrow_Right", IconSize.Small),
                            NewRentalFee
                        ),
                        RentCut
                    )
                    .Anchored(TutorialIdent.TutoLevelUp_LevelUpInfo),
                Row(Theme.Bright("str_company_player_level"), RewardLevel).Padded(Space.Large),
                CloseText
            ),
            closeArea
        );
    }

    public void Set(int company)
    {
        var stage = Game.UserData.CurMode.StageData;
        var info = Tables.Get<CompanyInfo>().Require(company);
        level = stage.LevelOf(company);
        Logo.Set(info);
        CompanyName.Key = info.name;
        // One star short on purpose: for a rise from level 2 to 3 the page opens with two stars,
        // and OnShowAfter brings in the third.
        LevelObjs.Show(info, level - 1);
        BeforeRentalFee.Text = $"+{CompanyLooks.InFull(info.RentAt(level - 1))}";
        NewRentalFee.Text = $"+{CompanyLooks.InFull(info.RentAt(level))}";
        ShowRentCut(info);
        RewardLevel.Text = $"{Game.CompanySystem.company_levelup_reward}";
        // At player level 8 the counter opens at 7, and CountLevel later sets it to 8.
        HudLevelText.Text = $"{Game.UserData.Level.Value - 1}";
        // Zip stops at the shorter side: with one employee only the first cat changes its look,
        // employees after the second are left out, and without an office both cats keep the look
        // they had.
        foreach (var (cat, employee) in Staff.Zip(stage.FindOfficeOf(company)?.Employees ?? []))
            cat.Actor.Look = Tables.Get<EmployeeInfo>().Require(employee.Idx).prefab;

        Burst.Active = false;
        // Holds the page open until PayOut, so that a quick tap cannot skip the celebration.
        AllowClosing(false);
    }

    /// <summary>
    /// The rent above is the level's own; an office that misses a required item pays less of it, which is said here
    /// with what it really pays set against the new level's rent, so that the page promises no more than the office
    /// earns and the smaller figure is not read as a second rent beside the rise.
    /// </summary>
    private void ShowRentCut(CompanyInfoData info)
    {
        var mode = Game.UserData.CurMode;
        // The key is 0 when no office holds the company, as the default pair has no office; the
        // note then stays hidden.
        var office = mode.StageData.Offices.FirstOrDefault(pair => pair.Value.CompanyIdx.Value == info.idx).Key;
        var rent = Game.RentalFeeSystem;
        RentCut.Active = office > 0 && !rent.isEnoughRequireItem(mode.ActiveRegion, office);
        // The last argument repeats the text of NewRentalFee, so Set has to fill that label before
        // it calls this method.
        if (RentCut.Active)
            RentCut.Format(
                "str_levelup_company_rent_cut",
                rent.require_item_decrement,
                $"+{CompanyLooks.InFull(rent.TenantRentAt(info, level, lacksItems: true))}",
                NewRentalFee.Text
            );
    }

    public Vector2 GetLevelPos() => HudLevelText.Icon.WorldPosition;

    protected override void OnShowAfter()
    {
        base.OnShowAfter();
        // The count goes up first, so that the star to animate is in sight. Stars are indexed from
        // 0, so level 3 animates index 2, which shrinks from four times its size and overshoots a
        // little before it settles.
        LevelObjs.Count = level;
        LevelObjs[level - 1].TweenScale(1, StarSeconds).From(new Vector2(StarFromScale)).Ease(Ease.OutBack);
        Burst.Play();
        SoundPlayer.Instance.PlaySound("effect_company_level_up");
        After(HoldSeconds, PayOut);
    }

    private static CatWidget Cheering(Facing facing) =>
        new CatWidget(CatLooks.Secretary, CatMove.Cheer, facing).Height(IconSize.Feature);

    /// <summary>
    /// Closing is allowed before the effect starts, so the player may leave while it is still on
    /// its way.
    /// </summary>
    private void PayOut()
    {
        AllowClosing(true);
        NewRentalFee.Pulse();
        ProjectUtility.LevelGetEffect(RewardLevel.Icon.WorldPosition, CountLevel);
    }

    private void CountLevel()
    {
        // The page may have been closed and destroyed by the time the effect calls back, and its
        // labels must not be touched then.
        if (IsDestroyed)
            return;

        HudLevelText.Text = $"{Game.UserData.Level.Value}";
        HudLevelText.Pulse();
    }

    /// <summary>
    /// Keeps the tap area, the closing flag and the hint in step. The hint is hidden by its alpha
    /// and stays active, so it keeps its place in the layout.
    /// </summary>
    private void AllowClosing(bool allowed) =>
        (closeArea.Active, DontCloseInteraction, CloseText.Alpha) = (allowed, !allowed, allowed ? 1 : 0);
}
