using Purrloft.Office;
using Purrloft.Services;
using Purrloft.Tutorial.Screens;
using Purrloft.Tutorial.Steps;

namespace Purrloft.Tutorial;

/// <summary>One tutorial as it runs: it lies over the game, takes every tap, and plays its steps in order.</summary>
public sealed class TutorialMap : Canvas
{
    private const int OverPopups = UISystem.START_TOP_SORTING_NUMBER - 1;
    private const int UnderPopups = UISystem.START_POPUP_SORTING_NUMBER - 1;

    private readonly TutorialData row;
    private readonly Queue<TutorialEntity> scenario;
    private readonly TutorialIdent[] ActiveObjIds;
    private readonly SkipAction skipAction;
    private int finishedSteps;

    public TutorialMap(TutorialData row, TutorialTemplate template)
    {
        (this.row, skipAction, Name, Active) = (row, template.OnSkip, template.Name, false);
        scenario = new(template.Steps);
        ActiveObjIds =
        [
            .. scenario.OfType<TutorialEntityObjActive>().Where(step => step.active).Select(step => step.id),
        ];
        curEntity = scenario.Dequeue();

        this.Cover();
        Props = AddChild(new TutorialProps(new TapCatcher(this)));
        Props.skipBtn.OnClick(OnClickSkip).Active = row.skip > 0;
        foreach (var step in template.Steps)
            AddChild(step).Map = this;
    }

    public int tutoNum => row.idx;

    public TutorialProps Props { get; }

    public TutorialEntity curEntity { get; private set; }

    /// <summary>The tutorial was skipped or cut short, and pays nothing.</summary>
    public bool isSkip { get; private set; }

    /// <summary>The skip question is open, and no further step begins until it is answered.</summary>
    public bool IsAsking { get; private set; }

    public void StartMap()
    {
        Active = true;
        StartRoutine(Run());
    }

    /// <summary>Ends the tutorial without its remaining steps or its reward.</summary>
    public void CutShort()
    {
        isSkip = true;
        scenario.Clear();
        curEntity.Done();
    }

    protected override void LateUpdate() => SortingOrder = IsAsking || curEntity.StandsBack ? UnderPopups : OverPopups;

    protected override void OnDestroy()
    {
        // The speed that a step set ends with the lesson: left in force, a skipped lesson would leave the game slowed.
        Time.Scale = 1;
        // The running step goes before the props, so that it can hand back what it holds of the game's screens.
        curEntity.Destroy();
    }

    private IEnumerator<Wait> Run()
    {
        Enter();
        var stepEnd = Wait.Until(() => curEntity.Complete && !IsAsking);
        while (true)
        {
            yield return stepEnd;
            Analytics.Send("m_tutorial", [.. Analytics.Context, new("idx", tutoNum), new("sequence", ++finishedSteps)]);
            if (!scenario.TryDequeue(out var next))
                break;
            curEntity.Destroy();
            curEntity = next;
            Enter();
        }
        Finish();
    }

    private void Enter()
    {
        Props.Show(curEntity.activeList);
        curEntity.Active = true;

        // A step that fails must not leave the player under a cover that takes every tap.
        var started = false;
        Guard.Run(() =>
        {
            curEntity.StartEntity();
            started = true;
        });
        if (!started)
            CutShort();
    }

    private void Finish()
    {
        Destroy();
        if (isSkip)
            Guard.Run(PutGameInOrder);

        if (isSkip || row.reward_type < 1)
            Game.TutorialSystem.EndTuto();
        else
        {
            PopupTutoReward.Grant(tutoNum);
            Game.UISystem.OpenUI<PopupTutoReward>(popup => popup.Set(tutoNum));
        }
    }

    private void OnClickSkip()
    {
        IsAsking = true;
        Game.UISystem.OpenUI<PopupTutoSkip>(popup => popup.SkipAction = Skip, () => IsAsking = false);
    }

    private void Skip()
    {
        Analytics.Send("m_skip_tutorial", [.. Analytics.Context, new("sequence", finishedSteps), new("idx", tutoNum)]);
        CutShort();
    }

    /// <summary>Does what the steps that were cut would have done for the game.</summary>
    private void PutGameInOrder()
    {
        foreach (var id in ActiveObjIds)
            Game.TutorialSystem.Resolve(id)?.Active = true;
        if (skipAction == SkipAction.SettleIn)
            InGameOffice.Current?.Stage?.SettleIn();

        // A view in front of the office keeps the office's widgets out of sight until it closes.
        if (Game.InGameSystem.CurOutGame is null)
            Game.UISystem.SetFloatingUIActiveAll(true);
        // The HUD steps aside while a pop-up is open, here as everywhere, and comes back as the last one closes.
        Game.UISystem.ScreenAction(Game.UISystem.GetOpenPopupCount() == 0, HUDType.All);
        if (Game.InGameSystem.CurInGame?.IngameCamera is not { } camera)
            return;
        camera.EndFollow();
        if (Game.UISystem.GetOpenPopupCount() == 0)
            camera.FocusOut();
    }

    /// <summary>Hands the running step each tap that began while it ran.</summary>
    private sealed class TapCatcher : Widget, IPointerTarget
    {
        private readonly TutorialMap map;
        private TutorialEntity? pressedDuring;

        public TapCatcher(TutorialMap map) => (this.map, BlocksInput) = (map, true);

        public void OnPointerDown(Vector2 point) => pressedDuring = map.curEntity;

        public void OnPointerUp(Vector2 point)
        {
            if (pressedDuring is { Complete: false } step)
                step.OnTap(point);
        }
    }
}
