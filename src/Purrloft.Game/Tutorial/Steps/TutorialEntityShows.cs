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
