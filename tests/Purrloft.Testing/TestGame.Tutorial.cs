using Purrloft.Player.Screens;
using Purrloft.Tutorial;
using Purrloft.Tutorial.Screens;

namespace Purrloft.Testing;

public sealed partial class TestGame
{
    /// <summary>The tutorial on screen, if one is.</summary>
    public TutorialMap? Tutorial =>
        (Root.TutorialSystem.Active_ScenarioMap ?? probe) is { Active: true, IsDestroyed: false } map ? map : null;

    private TutorialMap? probe;

    /// <summary>Chooses a CEO on the first screen of a new game.</summary>
    public void ChooseCeo(int browse = 0)
    {
        var page = WaitForScreen<PageCharacterSelect>();
        for (var press = 0; press < browse; press++)
            Tap(page.RightBtn);
        Tap(page.SelectBtn);
    }

    /// <summary>Buys the factory's plot on the world map of a rich player, which starts the factory's lesson.</summary>
    public void BuyFactoryPlotUntaught()
    {
        Player.Level.Value = 2000;
        Stage.Money.Value = BigInteger.Pow(10, 12);
        Player.Tutorial.Remove($"{TutorialSystem.Tutorial_Factory}");
        OpenWorldMap();
        Tap(TapBuilding(Purrloft.Factory.FactorySystem.Plot.idx).BuyBtn);
    }

    /// <summary>Asks to skip the running tutorial, and says yes.</summary>
    public void SkipTutorial()
    {
        WaitUntil(() => Tutorial is { Props.skipBtn.IsLive: true });
        // A screen that a tap has just asked for takes the next taps while it opens.
        Wait(0.5);
        TapWhenReady(Tutorial!.Props.skipBtn);
        TapWhenReady(WaitForScreen<PopupTutoSkip>().SkipBtn);
        WaitUntil(() => Tutorial is null);
    }

    /// <summary>Runs steps written as in a tutorial's file, over the game, as tutorial 99.</summary>
    public TutorialMap RunSteps(params string[] lines)
    {
        Runtime.MakeCurrent();
        var row = new TutorialData
        {
            idx = 99,
            skip = 1,
            wait = -1,
        };
        var map = Root.UISystem.UIRootT.AddChild(new TutorialMap(row, new TutorialTemplate("Probe", lines)));
        map.StartMap();
        Step();
        return probe = map;
    }

    /// <summary>Waits until the running tutorial wants a tap, and taps the middle of where it wants it.</summary>
    public void TapTutorial(double timeout = 30)
    {
        WaitUntil(() => Tutorial?.curEntity is { Complete: false, ClickAble: not null }, timeout);
        TapAt(SpotToTap(Tutorial!));
    }

    /// <summary>Where a player taps: the dialogue box while it talks, else the middle of what is pointed at.</summary>
    private static Vector2 SpotToTap(TutorialMap map) =>
        map.curEntity is Purrloft.Tutorial.Steps.TutorialEntityConversation
            ? map.Props.Dialogue.ScreenRect.Center
            : map.curEntity.ClickAble!.Value.Center;

    /// <summary>
    /// Taps through a tutorial until it reaches the step on a line of its file, and lets that step settle: a remark
    /// beside what it speaks of has typed its whole text, however long, as a player waits to read it. A line that holds
    /// no step, such as one that an edit of the file has moved, fails at once rather than play the lesson to its end.
    /// </summary>
    public void PlayTutorialTo(int id, int line)
    {
        var step = $"{TutorialSystem.LoadMapData[id]}:{line} ";
        if (
            !TutorialTemplate
                .Read(TutorialSystem.LoadMapData[id])
                .Steps.Any(known => known.Name.StartsWith(step, StringComparison.Ordinal))
        )
            throw new TestFailure($"Line {line} of {TutorialSystem.LoadMapData[id]} holds no step.");
        PlayTutorial(id, until: () => Tutorial?.curEntity.Name.StartsWith(step, StringComparison.Ordinal) == true);
        Wait(1.5);
        WaitUntil(
            () =>
                Tutorial
                    is not {
                        curEntity: Purrloft.Tutorial.Steps.TutorialEntityConversationPosition,
                        Props.Balloon.IsPrompting: false
                    },
            timeout: 10,
            $"the remark of {step}to be typed out"
        );
    }

    /// <summary>
    /// The company name that a player of the game's language types when the lesson asks for one: a player names the
    /// company in their own script.
    /// </summary>
    public string TypedCompanyName =>
        Root.UserData.Language switch
        {
            Config.Language.ko => "발바닥 상사",
            Config.Language.ja => "肉球商事",
            Config.Language.es => "Patitas",
            _ => "Paw Works",
        };

    /// <summary>Taps through a tutorial as a player would, naming the company when asked and thanking for the reward.</summary>
    /// <returns>Whether it was played to its end, rather than cut short.</returns>
    public bool PlayTutorial(int id, string? companyName = null, Func<bool>? until = null, double timeout = 120)
    {
        companyName ??= TypedCompanyName;
        TutorialMap? seen = null;
        WaitUntil(() => Root.TutorialSystem.ActiveTutorialKey == id, timeout: 30, $"tutorial {id}");
        for (var deadline = Host.Seconds + timeout; Root.TutorialSystem.ActiveTutorialKey == id; Step())
        {
            if (Host.Seconds >= deadline)
                throw new TestFailure($"Tutorial {id} stuck at {Tutorial?.curEntity.Name ?? "its loading"}.");
            seen = Tutorial ?? seen;
            if (until?.Invoke() == true)
                return true;
            if (Root.UISystem.GetUI<PopupEditName>() is { Active: true, IsShown: true } naming)
            {
                Type(naming.EditBox, companyName);
                Tap(naming.GemConfirmBtn);
            }
            else if (
                Root.UISystem.GetUI<PopupTutoReward>() is { Active: true, IsShown: true } reward
                && CanTap(reward.ConfirmBtn)
            )
                Tap(reward.ConfirmBtn);
            else if (Tutorial is { curEntity: { Complete: false, ClickAble: not null } } map)
                TapAt(SpotToTap(map));
        }
        WaitUntil(() => Root.UISystem.GetUI<PopupTutoReward>() is not { Active: true });
        return seen is { isSkip: false };
    }
}
