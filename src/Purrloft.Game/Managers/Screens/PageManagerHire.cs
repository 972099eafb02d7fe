/*
 * Plays a timed welcome scene for one manager. Set does the work: it looks up the manager's row,
 * level and ability, fills the widgets that Layout arranges, restarts both cats' moves and the
 * confetti, and then starts the ShowHire routine, which hides the page when its wait is over. The
 * widgets live as long as the page, so each Set has to overwrite what the one before it left.
 */
using Purrloft.Rewards.Screens;

namespace Purrloft.Managers.Screens;

/// <summary>A short scene after a hire: the CEO welcomes the new manager, and what it will add is spelt out.</summary>
[UIPath("UI/Page/PageManagerHire")]
public sealed class PageManagerHire : UIBase
{
    /// <summary>Seconds that the scene stays before it closes by itself.</summary>
    private const float touchLockTime = 2.2f;

    /// <summary>
    /// Both cats are built with placeholder looks and moves; Set gives them the real ones for each
    /// hire.
    /// </summary>
    private readonly CatWidget curCEO = new(CeoLook.Current, CatMove.Cheer, Facing.SouthEast);
    private readonly CatWidget curManager = new(ManagerLooks.Name(ManagerLooks.First), CatMove.Wave, Facing.SouthWest);
    private readonly ParticleWidget confetti = new(Sparks.Celebration) { Active = false };

    public Picture AbilityIcon { get; } = Theme.Icon(null, IconSize.Medium);
    public Label AbilityDescText { get; } = Theme.Heading();
    public Label ManagerName { get; } = Theme.Display();
    public int ManagerIdx { get; private set; } = -1;

    protected override float? Shade => 0.8f;

    protected override ScreenMotion Motion => ScreenMotion.Fade;

    protected override Widget Layout() =>
        Theme.Overlay(
            Theme.Ribbon("str_manager_hire_scene_title", Tone.Teal),
            Theme.Rays(Row(curCEO.Height(IconSize.Hero), curManager.Height(IconSize.Hero)).Gap(Space.Large), confetti),
            ManagerName,
            Theme.Panel(Row(AbilityIcon, AbilityDescText).Gap(Space.Small)).Hug()
        );

    public void Set(int managerIdx)
    {
        ManagerIdx = managerIdx;
        var info = Tables.Get<ManagerInfo>().Require(managerIdx);
        // A manager without a card has no level to read, so the ability is worked out as for level
        // 1.
        var level = ManagerCardSystem.CardOf(managerIdx)?.ManagerLevel.Value ?? 1;
        var value = ManagerCardSystem.GetManagerTableAbilityValue(managerIdx, level);
        if (ManagerCardSystem.StatOf(managerIdx) is { } stat)
        {
            AbilityIcon.Sprite = ItemManagerCard.AbilityIconOf(stat.ability_type);
            var name = Tables.Get<AbilityInfo>().GetData(stat.ability_type)?.name ?? "";
            AbilityDescText.Compose(() =>
                $"{Localize.Text(name)} {ProjectUtility.GetAbilityValueString(stat.ability_type, value)}"
            );
        }
        ManagerName.Key = info.name;
        // The CEO's look is read again because the one taken when the field was built may have
        // changed since.
        curCEO.Actor.Look = CeoLook.Current;
        curManager.Actor.Look = info.prefab;
        curCEO.Actor.Play(CatMove.Cheer, Facing.SouthEast);
        curManager.Actor.Play(CatMove.Wave, Facing.SouthWest);
        confetti.Play();
        SoundPlayer.Instance.PlaySound("effect_company_level_up");
        StartRoutine(ShowHire());
    }

    private IEnumerator<Wait> ShowHire()
    {
        // Layout adds no button, so without this wait and Hide the scene would stay until some
        // other code closed it.
        yield return Wait.Seconds(touchLockTime);
        Hide();
    }
}
