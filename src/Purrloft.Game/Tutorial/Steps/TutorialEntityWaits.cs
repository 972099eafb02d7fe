namespace Purrloft.Tutorial.Steps;

/// <summary>Waits until no pop-up is open.</summary>
public sealed class TutorialEntityCheckUIBase : TutorialEntity
{
    private const float PlayerPatience = 600;

    public override void StartEntity() => Await(() => Game.UISystem.GetOpenPopupCount() == 0, Done, PlayerPatience);
}

/// <summary>Waits for a number of real seconds, whatever the speed of the game.</summary>
public sealed class TutorialEntityWaitTime : TutorialEntity
{
    public float waitTime { get; set; }

    public override void StartEntity() => StartRoutine(WaitThenDone());

    private IEnumerator<Wait> WaitThenDone()
    {
        yield return Wait.RealSeconds(waitTime);
        Done();
    }
}

/// <summary>Waits for as many real seconds as a <see cref="Define"/> value says; none for no key.</summary>
public sealed class TutorialEntityDefineWait : TutorialEntity
{
    public string defineKey { get; set; } = "";

    public override void StartEntity()
    {
        if (defineKey.Length == 0)
            Done();
        else
            StartRoutine(WaitThenDone(Define.Value(defineKey)));
    }

    private IEnumerator<Wait> WaitThenDone(int seconds)
    {
        yield return Wait.RealSeconds(seconds);
        Done();
    }
}

/// <summary>Slides the office's buttons in and waits until they are in place.</summary>
public sealed class TutorialEntityWaitHUD : TutorialEntity
{
    public override void StartEntity()
    {
        if (Game.UISystem.GetUI<Hud.Screens.HUDTotal>() is not { } hud)
        {
            Done();
            return;
        }
        hud.ScreenAction(true);
        Await(() => hud.IsDestroyed || hud.IsAppear, Done);
    }
}

/// <summary>Waits until no other tutorial holds the screen, and then until no pop-up is open.</summary>
public sealed class TutorialEntityWaitNothing : TutorialEntity
{
    private const float PlayerPatience = 600;

    // This tutorial's own template does not count, or the step could never end.
    public override void StartEntity() =>
        Await(
            () =>
                Game.TutorialSystem.Active_ScenarioMap is null || Game.TutorialSystem.Active_ScenarioMap == Map
                    ? Game.UISystem.GetOpenPopupCount() == 0
                    : false,
            Done,
            PlayerPatience
        );
}

/// <summary>Waits until an anchored object's animation state has played to its end once.</summary>
public sealed class TutorialEntityWaitAni : TutorialEntity
{
    public TutorialIdent AniId { get; set; }

    public string WaitAni { get; set; } = "";

    public override void StartEntity()
    {
        if (Game.TutorialSystem.GetRegister(AniId)?.Target.Find<Animator>() is not { } animator)
        {
            Done();
            return;
        }
        Await(() => animator.IsDestroyed || (animator.StateName == WaitAni && animator.NormalizedTime >= 1), Done);
    }
}

/// <summary>Holds the tutorial for one frame.</summary>
public sealed class TutorialEntityWaitCustomer : TutorialEntity
{
    private bool isStarted;

    public override void StartEntity() => isStarted = true;

    protected override void Update()
    {
        if (isStarted)
            Done();
    }
}

/// <summary>Waits for a number of real seconds, as a product takes to make.</summary>
public sealed class TutorialEntityEventProductTime : TutorialEntity
{
    public float Time { get; set; } = 10;

    public override void StartEntity() => StartRoutine(WaitThenDone());

    private IEnumerator<Wait> WaitThenDone()
    {
        yield return Wait.RealSeconds(Time);
        Done();
    }
}

/// <summary>Goes on at once: a card box opens by itself, and the tutorial need not wait for it.</summary>
public sealed class TutorialEntityWaitGacha : TutorialEntity
{
    /// <summary>Kept with the step's settings; the step goes on at once whatever it says.</summary>
    public float waitTime { get; set; } = 5;

    public override void StartEntity() => Done();
}
