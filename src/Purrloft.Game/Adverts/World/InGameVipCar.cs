using Purrloft.Hud.Screens;
using Purrloft.Office;
using Purrloft.Tutorial;
using static Purrloft.Adverts.AdSupplySystem;

namespace Purrloft.Adverts;

/// <summary>
/// The visitor's car: it drives up when the money offer comes, waits, and drives away when it ends. It drives before
/// the office and along the season's town's road alike; once its visitor stands at his spot, the display of the place
/// slides its offer in.
/// </summary>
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
    private readonly Action<bool> SlideOffer;
    private readonly string ArrivalSound;
    private readonly bool IsOffice;
    private float TargetIndex;
    private float DeltaTime;

    public InGameVipCar(InGameOfficeStage stage, AdSupplyVIP visitor)
        : this(
            stage.Street.VipCarPath,
            stage.Street.VipCarStopTrans.WorldPosition,
            visitor,
            show => Game.UISystem.GetUI<HUDTotal>()?.SetAdSupplyTween(show, false),
            "effect_ad_supply_money"
        ) => IsOffice = true;

    /// <param name="path">The road, in the coordinates of the car's parent; the car drives it from its first vertex.</param>
    /// <param name="stop">Where on the road the car waits while its visitor is out.</param>
    /// <param name="slideOffer">Slides the display's offer in (true) or out (false).</param>
    public InGameVipCar(
        InGamePath path,
        Vector2 stop,
        AdSupplyVIP visitor,
        Action<bool> slideOffer,
        string arrivalSound
    )
        : base(nameof(InGameVipCar))
    {
        (Layer, Path, AdSupplyVIP) = (Storeys.StreetLayer, path, visitor);
        (SlideOffer, ArrivalSound) = (slideOffer, arrivalSound);
        StopIndex = Path.GetRatioByIdx(stop);
        VipCar = AddChild(new SpriteVisual($"Car_Plum_{Facing.SouthEast.Suffix()}") { DepthBias = 0.3f });
    }

    public SpriteVisual VipCar { get; }

    public AdSupplyVIP AdSupplyVIP { get; }

    public Status CurStatus { get; private set; }

    /// <summary>The car waits at its stop and its visitor stands at the door.</summary>
    public bool HasArrived => CurStatus == Status.Wait && AdSupplyVIP.state == AdSupplyVIP.State.Idle;

    protected override void OnCreate()
    {
        if (IsOffice && !Game.TutorialSystem.IsClearTuto(TutorialSystem.Tutorial_Adsupply))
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
            SlideOffer(false);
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
        SoundPlayer.Instance.PlaySound(ArrivalSound);
        SlideOffer(true);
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
