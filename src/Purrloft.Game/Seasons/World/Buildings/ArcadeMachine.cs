using Purrloft.Seasons.Art;
using Purrloft.Seasons.Screens;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.World;

/// <summary>The arcade's slot machine on the square, with the bubble that says when it can be played.</summary>
public sealed class ArcadeMachine : BuildingBase
{
    private static readonly Vector2 BubbleLift = new(0, 4.4f);

    // The cabinet and its little stage, in world units about the machine's foot.
    private static readonly Vector2 TapCentre = new(0, 1.8f);
    private static readonly Vector2 TapSize = new(3.6f, 4);

    public ArcadeMachine(int theme)
        : base(nameof(ArcadeMachine))
    {
        AddChild(new SpriteVisual(TownSprites.Arcade(theme)));
        BubbleTrans = AddChild(new SceneObject(nameof(BubbleTrans)) { Position = BubbleLift });
        Attach(Collider.Box(TapCentre, TapSize));
    }

    public enum E_ArcadeMachineType
    {
        None = 0,
        SlotMachine = 1,
    }

    public E_ArcadeMachineType ArcadeMachineType { get; init; } = E_ArcadeMachineType.SlotMachine;

    public SceneObject BubbleTrans { get; }

    public InGameSeasonalBubble? Bubble { get; private set; }

    /// <summary>Its own tap selects it like the bubble's, so it carries its type and index.</summary>
    public override void Init(int buildingIdx)
    {
        (BuildingIdx, BuildingType) = (0, E_BuildingType.ArcadeMachine);
        if (Bubble is not null)
            return;
        Game.UISystem.LoadFloatingUI<InGameSeasonalBubble>(bubble =>
        {
            if (IsDestroyed || Bubble is not null)
            {
                bubble.Destroy();
                return;
            }
            Bubble = bubble;
            bubble.Init(BubbleTrans, GameType.Main);
        });
    }

    public override void OnSelectedBuilding()
    {
        SoundPlayer.Instance.PlaySound("ui_button");
        FocusToBuilding();
        Game.UISystem.OpenUI<PageArcadeSlotMachine>(page => page.Init(), OnReleaseBuilding);
    }

    public override void UnselectBuilding(bool bHideUI)
    {
        if (bHideUI && Game.UISystem.IsOpenUI<PageArcadeSlotMachine>())
            Game.UISystem.CloseUI<PageArcadeSlotMachine>();
        else
            OnReleaseBuilding();
    }
}
