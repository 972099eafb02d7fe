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

/// <summary>
/// Plays the tapping paw over an anchored object and goes on at once. The paw is the game's effect, not the lesson's
/// own, so it stays on through the steps after this one, until the player's next tap.
/// </summary>
public sealed class TutorialEntityLoadEffect : TutorialEntity
{
    public enum effectType
    {
        ClickHandsEffect,
    }

    public effectType eType { get; set; }

    public TutorialIdent id { get; set; }

    public override void StartEntity() =>
        AwaitAnchor(
            id,
            target =>
            {
                if (eType == effectType.ClickHandsEffect)
                    Game.EffectSystem.Play<ClickHandsEffect>(new Screens.Spotlight(target).Area.Center);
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

/// <summary>Sets the part of the shop that the shop's page brings into view when it next opens or focuses.</summary>
public sealed class TutorialEntityShopFocus : TutorialEntity
{
    public Shop.Screens.PageShop.ShopContentsType focusType { get; set; }

    public override void StartEntity()
    {
        if (Game.UISystem.GetUI<Shop.Screens.PageShop>() is { } shop)
            shop.FocusOn(focusType);
        Done();
    }
}

/// <summary>Puts the first prop of the step, the paw or the balloon, on an anchored object, and goes on at once.</summary>
public sealed class TutorialEntityWorldPosition : TutorialEntity
{
    public TutorialIdent id { get; set; }

    public override void StartEntity()
    {
        if (Resolve(id) is { } target)
            Place(target);
        Done();
    }

    private void Place(SceneObject target)
    {
        if (activeList.HasFlag(Screens.Prop.Hand))
            Props.Hand.Target = target;
        else if (activeList.HasFlag(Screens.Prop.Balloon))
            Props.Balloon.PointAt(new Screens.Spotlight(target));
    }
}

/// <summary>
/// A titled note on an anchored object: the office's camera goes to it, and the note stands on it once the camera is
/// nearly there, half a second of game time later.
/// </summary>
public sealed class TutorialEntitySetMessage : TutorialEntity
{
    private const float PlaceAfter = 0.5f;

    public TutorialEntitySetMessage() => activeList = Screens.Prop.Balloon;

    public TutorialIdent id { get; set; }

    public string titleKey { get; set; } = "";

    public string descKey { get; set; } = "";

    public override IEnumerable<string> TextKeys => [titleKey, descKey];

    public override void StartEntity()
    {
        Props.Balloon.Say(descKey, titleKey);
        Props.Balloon.Active = false;
        AwaitAnchor(
            id,
            target =>
            {
                if (Game.InGameSystem.CurInGame?.IngameCamera is { } camera)
                    camera.FocusPosition(target.WorldPosition, camera.zoomOutSize, isbackup: true);
                StartRoutine(PlaceOn(target));
            }
        );
    }

    private IEnumerator<Wait> PlaceOn(SceneObject target)
    {
        yield return Wait.Seconds(PlaceAfter);
        Props.Balloon.PointAt(new Screens.Spotlight(target));
        Props.Balloon.Active = true;
        Done();
    }
}
