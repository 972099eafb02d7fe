using Purrloft.Hud.Screens;
using Purrloft.Office;
using Purrloft.Tutorial;
using static Purrloft.Adverts.AdSupplySystem;

namespace Purrloft.Adverts;

/// <summary>The visitor's car: it drives up when the money offer comes, waits, and drives away when it ends.</summary>
public sealed class InGameVipCar : SceneObject
{
    public enum Status
    {
        Idle,
        Enter,
        Wait,
        Exit,
    }

    private const float Finished = 0.99f;

    private readonly InGamePath Path;
    private readonly int StopIndex;
    private float TargetIndex;
    private float DeltaTime;

    public InGameVipCar(InGameOfficeStage stage, AdSupplyVIP visitor)
        : base(nameof(InGameVipCar))
    {
        (Layer, Path, AdSupplyVIP) = (Storeys.StreetLayer, stage.Street.VipCarPath, visitor);
        StopIndex = Path.GetRatioByIdx(stage.Street.VipCarStopTrans.WorldPosition);
        VipCar = AddChild(new SpriteVisual($"Car_Plum_{Facing.SouthEast.Suffix()}") { DepthBias = 0.3f });
    }

    public SpriteVisual VipCar { get; }

    public AdSupplyVIP AdSupplyVIP { get; }

    public Status CurStatus { get; private set; }

    /// <summary>The car waits at its stop and its visitor stands at the door.</summary>
    public bool HasArrived => CurStatus == Status.Wait && AdSupplyVIP.state == AdSupplyVIP.State.Idle;

    protected override void OnCreate()
    {
        if (!Game.TutorialSystem.IsClearTuto(TutorialSystem.Tutorial_Adsupply))
            VipCar.Anchored(TutorialIdent.TutoAdsupply_Car);

        if (Game.AdSupplySystem.IsMoneyOffered)
        {
            DeltaTime = Path.totalTime * Path.GetTimebyIdx(StopIndex);
            Place(Status.Wait);
        }
        else
        {
            DeltaTime = 0;
            Place(Status.Idle);
        }
        Own(Game.AdSupplySystem.AdSupplyProperty.Subscribe(UpdateStatus));
    }

    /// <summary>A change during a drive waits for the drive to end; then the car follows the offer as it is by then.</summary>
    public void UpdateStatus(AdSupplySystem.Status offer)
    {
        if (offer == AdSupplySystem.Status.Show && CurStatus == Status.Idle && Game.AdSupplySystem.IsBeingTaught)
        {
            // The lesson points at the visitor's button at once: he is there already.
            DeltaTime = Path.totalTime * Path.GetTimebyIdx(StopIndex);
            Place(Status.Wait);
            AdSupplyVIP.StandAtDoor();
            OnVisitorArrived();
        }
        else if (offer == AdSupplySystem.Status.Show && CurStatus == Status.Idle)
        {
            VipCar.Active = true;
            (DeltaTime, TargetIndex, CurStatus) = (0, StopIndex, Status.Enter);
        }
        else if (offer == AdSupplySystem.Status.Hide && CurStatus == Status.Wait)
        {
            Game.UISystem.GetUI<HUDTotal>()?.SetAdSupplyTween(false, false);
            AdSupplyVIP.UpdateCharacter(AdSupplySystem.Status.Hide, DriveAway);
        }
    }

    protected override void Update()
    {
        if (CurStatus is not (Status.Enter or Status.Exit))
            return;

        VipCar.WorldPosition = Path.GetPathByTime(DeltaTime);
        if (Path.GetPathIdxAtTime(DeltaTime) < TargetIndex)
        {
            DeltaTime += Time.Delta;
            return;
        }

        if (DeltaTime / Path.totalTime >= Finished)
        {
            DeltaTime = 0;
            Place(Status.Idle);
            UpdateStatus(Game.AdSupplySystem.AdSupplyProperty.Value);
        }
        else
        {
            CurStatus = Status.Wait;
            AdSupplyVIP.UpdateCharacter(AdSupplySystem.Status.Show, OnVisitorArrived);
        }
    }

    private void OnVisitorArrived()
    {
        // The offer may have ended while he walked in: then he turns back at once.
        if (!Game.AdSupplySystem.IsMoneyOffered)
        {
            AdSupplyVIP.UpdateCharacter(AdSupplySystem.Status.Hide, DriveAway);
            return;
        }
        SoundPlayer.Instance.PlaySound("effect_ad_supply_money");
        Game.UISystem.GetUI<HUDTotal>()?.SetAdSupplyTween(true, false);
    }

    private void DriveAway()
    {
        if (Game.AdSupplySystem.IsMoneyOffered)
        {
            // A new offer came while he walked out: he goes back in.
            AdSupplyVIP.UpdateCharacter(AdSupplySystem.Status.Show, OnVisitorArrived);
            return;
        }
        (TargetIndex, CurStatus) = (Path.GetPathIndexMax() - 1, Status.Exit);
    }

    private void Place(Status status)
    {
        CurStatus = status;
        VipCar.WorldPosition = Path.GetPathByTime(DeltaTime);
        VipCar.Active = status != Status.Idle;
    }
}
