using Purrloft.Tutorial;

namespace Purrloft.Office;

/// <summary>Brings the staff in the morning and waits for the last of them in the evening.</summary>
public sealed class OfficeBus : SceneObject
{
    public enum Status
    {
        Idle,
        Enter,
        Wait,
        Exit,
        WorkOffEnter,
        WorkOffExit,
        WorkOffWait,
    }

    private const float TutorialSpeed = 2;

    // Seconds at the stop.
    private const float MorningWait = 3;
    private const float MorningWaitPerCat = 0.1f;
    private const float EveningWait = 2;

    /// <summary>
    /// Seconds past its wait that the morning bus stays at most for cats still aboard, so that nothing keeps it there
    /// for good: a late stage's file through the door takes some thirty.
    /// </summary>
    private const float LongestHold = 90;

    /// <summary>The bus is long: from its middle it would count as further off than a cat beside its nose.</summary>
    private const float DepthBias = 0.6f;

    private const string ComeSound = "effect_bus_come";
    private const string WaitSound = "effect_bus_waiting";
    private const string LeaveSound = "effect_bus_leave";

    /// <summary>What the bus makes on its own, every morning and evening.</summary>
    private static readonly string[] Sounds = [ComeSound, WaitSound, LeaveSound];

    private readonly InGameOfficeStage stage;
    private readonly InGamePath road;
    private readonly float stopRatio;
    private readonly SpriteVisual car;

    /// <summary>Seconds in the current status; at the evening stop, since everybody has boarded.</summary>
    private float elapsed;
    private float WaitTime;
    private bool WorkOffCountStart;
    private Action? NextAction;
    private Voice? audio;

    public OfficeBus(InGameOfficeStage stage)
    {
        (this.stage, road, Layer) = (stage, stage.Street.BusPath, Storeys.StreetLayer);
        stopRatio = road.GetTimebyIdx(road.GetRatioByIdx(stage.Street.BusStopTrans.WorldPosition));

        Body = AddChild(new SpriteVisual(EverydaySprite) { DepthBias = DepthBias, Active = false });
        Body.AddChild(new NightSprite("Bus_Lights") { SortsWith = Body });
        car = stage.Street.CeoCarRoot.AddChild(new SpriteVisual());
    }

    public Status CurStatus { get; private set; }

    private static string EverydaySprite => $"Bus_{Game.UserData.CurMode.ActiveRegion}_{Facing.SouthEast.Suffix()}";

    /// <summary>Paints the bus for the running special day, or in the region's colours again.</summary>
    public void UpdateSpecialTheme(bool isSpecialTheme)
    {
        var day = Game.SpecialDaySystem.CurIdx;
        var sprite = isSpecialTheme && day > 0 ? $"Bus_Event{day:D2}_{Facing.SouthEast.Suffix()}" : EverydaySprite;
        if (Sprites.Has(sprite))
            Body.Sprite = sprite;
    }

    public SpriteVisual Body { get; }

    public void Init()
    {
        Return();
        LoadCar();
        foreach (var sound in Sounds)
            SoundPlayer.Instance.Prepare(sound);
    }

    /// <summary>The morning run; after the one under way, if there is one.</summary>
    public void StartBus() => Start(Status.Enter);

    /// <summary>The evening run; after the one under way, if there is one.</summary>
    public void StartWorkOffBus() => Start(Status.WorkOffEnter);

    public void StartWaitCounting() => WorkOffCountStart = CurStatus == Status.WorkOffWait;

    /// <summary>Ends the run at once, and forgets any that was to follow.</summary>
    public void Return()
    {
        NextAction = null;
        Become(Status.Idle);
    }

    /// <summary>Parks the CEO's chosen car in its bay.</summary>
    public void LoadCar()
    {
        var equipped = Game.UserData.CurMode.RegionData.EquipCar;
        car.Sprite = equipped < 1 ? null : $"Car_{equipped:D3}";
    }

    protected override void Update()
    {
        switch (CurStatus)
        {
            case Status.Enter when Drive(0, stopRatio, Ease.OutQuad):
                WaitTime = MorningWait + MorningWaitPerCat * ProjectUtility.GetAllCatCount();
                Halt(Status.Wait);
                stage.CallStaffOffBus();
                break;
            case Status.WorkOffEnter when Drive(0, stopRatio, Ease.OutQuad):
                Halt(Status.WorkOffWait);
                stage.Office.WorkOffEmployee(InGameOffice.EveryOffice);
                break;
            // The stop's wait is the least: on a large stage the file through the door is slower than the turns in
            // which the cats are called, and the bus stays until the last of them has stepped out, rather than
            // leaving them to come out of the air behind it.
            case Status.Wait
                when Waited(WaitTime)
                    && (!stage.Crowd.Exists(cat => cat.IsAboard) || elapsed >= WaitTime + LongestHold):
                PullAway(Status.Exit);
                break;

            // Asked every frame, because the last cat may well leave by some other way than the bus.
            case Status.WorkOffWait when !WorkOffCountStart:
                stage.Office.WorkOffStartBus();
                break;
            case Status.WorkOffWait when Waited(EveningWait):
                PullAway(Status.WorkOffExit);
                break;
            case Status.Exit or Status.WorkOffExit when Drive(stopRatio, 1, Ease.InQuad):
                var next = NextAction;
                Return();
                next?.Invoke();
                break;
        }
    }

    protected override void OnDestroy() => audio?.Stop();

    private void Start(Status run)
    {
        if (CurStatus != Status.Idle)
        {
            // Asking for the morning bus while it is out does not bring a second. The evening bus asked for meanwhile
            // still comes once the morning bus has gone, or the staff would never be taken home.
            var isRepeat = run == Status.Enter && CurStatus is Status.Enter or Status.Wait or Status.Exit;
            NextAction = isRepeat ? NextAction : () => Start(run);
            return;
        }

        LoadCar();
        Body.WorldPosition = road.GetPathFirst();
        Become(run);
        SoundPlayer.Instance.SpacePlaySound(ComeSound, Body);
    }

    /// <returns>Whether the bus has got there.</returns>
    private bool Drive(float from, float to, Ease ease)
    {
        elapsed += Time.Delta * (IsHurried ? TutorialSpeed : 1);
        var share = Math.Min(1, road.GetPathRatioByTime(elapsed) / (to - from));
        Body.WorldPosition = road.GetPathByRatio(float.Lerp(from, to, ease.At(share)));
        return share >= 1;
    }

    /// <summary>The opening lesson has the morning bus bring the boss quickly; the evening bus keeps its pace.</summary>
    private bool IsHurried =>
        CurStatus is Status.Enter or Status.Exit && Game.TutorialSystem.IsActive(TutorialSystem.Tutorial_Start1);

    private bool Waited(float seconds) => (elapsed += Time.Delta) >= seconds;

    private void Halt(Status status)
    {
        Become(status);
        audio = SoundPlayer.Instance.PlayLoopSpaceSound(WaitSound, Body);
    }

    private void PullAway(Status status)
    {
        Become(status);
        SoundPlayer.Instance.SpacePlaySound(LeaveSound, Body);
    }

    private void Become(Status status)
    {
        (CurStatus, elapsed, WorkOffCountStart) = (status, 0, false);
        Body.Active = status != Status.Idle;
        audio?.Stop();
        audio = null;
    }
}
