using Purrloft.Hud.Screens;

namespace Purrloft.Tutorial.Steps;

/// <summary>Slides the office's buttons in or out.</summary>
public sealed class TutorialEntityHUDAniController : TutorialEntity
{
    public enum Status
    {
        HideAll,
        ShowAll,
    }

    public Status hudstatus { get; set; }

    public override void StartEntity()
    {
        Game.UISystem.GetUI<HUDTotal>()?.ScreenAction(hudstatus == Status.ShowAll);
        Done();
    }
}

/// <summary>Shows or hides every widget that floats over the world.</summary>
public sealed class TutorialEntityFloatingUI : TutorialEntity
{
    public bool On { get; set; }

    public override void StartEntity()
    {
        Game.UISystem.SetFloatingUIActiveAll(On);
        Done();
    }
}

/// <summary>Closes every pop-up that may be closed.</summary>
public sealed class TutorialEntityCloseAllPopup : TutorialEntity
{
    public override void StartEntity()
    {
        Game.UISystem.ClosePopupAll();
        Done();
    }
}

/// <summary>Sets the speed of the game while the tutorial runs. The tutorial's end puts it back.</summary>
public sealed class TutorialEntityTimeScale : TutorialEntity
{
    public float gameSpeedValue { get; set; } = 1;

    public override void StartEntity()
    {
        Time.Scale = gameSpeedValue;
        Done();
    }
}

/// <summary>Plays an animation state of an anchored object.</summary>
public sealed class TutorialEntityAni : TutorialEntity
{
    public TutorialIdent id { get; set; }

    public string aniName { get; set; } = "";

    public override void StartEntity() =>
        AwaitAnchor(
            id,
            target =>
            {
                target.Find<Animator>()?.Play(aniName);
                Done();
            }
        );
}

/// <summary>Plays the tapping paw over an anchored object, and goes on at once.</summary>
public sealed class TutorialEntityLoadEffect : TutorialEntity
{
    public TutorialEntityLoadEffect() => activeList = Screens.Prop.Hand;

    public TutorialIdent id { get; set; }

    public override void StartEntity() =>
        AwaitAnchor(
            id,
            target =>
            {
                Props.Hand.Target = target;
                Done();
            }
        );
}

/// <summary>Shows or hides an anchored lock.</summary>
public sealed class TutorialEntityLockFree : TutorialEntity
{
    public bool on { get; set; }

    public TutorialIdent Lock { get; set; }

    public override void StartEntity()
    {
        Resolve(Lock)?.Active = on;
        Done();
    }
}

/// <summary>On the world map, opens the card of the first bank at its building.</summary>
public sealed class TutorialEntityOpenWorldMapBankUI : TutorialEntity
{
    private const int FirstBank = 10001;

    public override void StartEntity()
    {
        if (WorldMap.World.InGameWorldmap.Current?.Region is { } region && region.GetUITrans(FirstBank) is { } place)
            region.ShowBuildingInfo(FirstBank, place);
        Done();
    }
}

/// <summary>Shows or hides the glow over the world map's zone in focus.</summary>
public sealed class TutorialEntityWorldMapFocusZone : TutorialEntity
{
    public bool focus { get; set; }

    public override void StartEntity()
    {
        WorldMap.World.InGameWorldmap.Current?.Region?.SetActiveEffectZone(focus);
        Done();
    }
}
