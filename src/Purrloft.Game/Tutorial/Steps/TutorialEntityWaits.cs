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
