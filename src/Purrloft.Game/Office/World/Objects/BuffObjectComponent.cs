/*
 * Waits for the player's record of the ornament, then adds its sprite and enters it with the
 * office. One kind of ability also gets a floating label, which arrives later through a callback.
 * OnDestroy takes back both the entry and the label.
 */
using Purrloft.Companies;

namespace Purrloft.Office;

/// <summary>The place of an ornament that carries an ability. It stays empty until the player owns the ornament.</summary>
public sealed class BuffObjectComponent(InGameOffice office, OfficeAbilityItemInfoData row, int floor)
    : SceneObject($"BuffObject_{row.idx}")
{
    private static readonly Vector2 LabelOffset = new(0, 2);

    private InGameFacilityEffectUI? label;

    public OfficeAbilityItemInfoData Row => row;

    public int BuffObjectIdx => row.idx;

    public int Floor => floor;

    public AbilitySystem.AbilityType Ability => (AbilitySystem.AbilityType)row.ability_idx;

    protected override void OnCreate()
    {
        var owned = Game.UserData.CurMode.BuffObjects;
        // Take(1) follows the filter, so only the first record of this ornament counts and Appear
        // cannot add a second sprite.
        Own(owned.ObserveEach().Where(record => record.ItemIdx == row.idx).Take(1).Subscribe(_ => Appear()));
    }

    protected override void OnDestroy()
    {
        office.RemoveBuffObject(this);
        label?.Destroy();
    }

    private void Appear()
    {
        // The sprite's pivot is the top corner of its cell.
        var corner = -IsoGrid.CentreOf(default);
        AddChild(new SpriteVisual(row.icon) { Position = corner, DepthBias = corner.Y });
        office.AddBuffObject(this);
        UpdateEffect();
    }

    private void UpdateEffect()
    {
        // Abilities other than CompanyExpUp show the sprite alone, and label stays null for them.
        if (Ability != AbilitySystem.AbilityType.CompanyExpUp)
            return;

        // Regions count from 1 and the icons from 0: region 1 takes icon[0].
        var icon = Tables.Get<AbilityInfo>().Require(row.ability_idx).icon[Game.UserData.CurMode.ActiveRegion - 1];
        var UITrans = AddChild(new SceneObject("UITrans") { Position = LabelOffset });
        Game.UISystem.LoadFloatingUI<InGameFacilityEffectUI>(loaded =>
        {
            label = loaded;
            label.Init(UITrans);
            label.SetFloor(floor);
            label.SetAbility(icon, row.ability_value);
        });
    }
}
