/*
 * Lays out the old town top left and the new one bottom right, each under its name, and drives the
 * van between them. Show picks the two towns, OnEnable starts the clock, and Update places the van
 * from the time elapsed since then.
 */
namespace Purrloft.Core.Screens;

/// <summary>The removal van on its way down from the old town to the new one, where the CEO is waiting.</summary>
public sealed class MovingScene : Widget
{
    private const float TownSide = 500;
    private const float CeoSide = 170;
    private const float DriveSeconds = 2.5f;

    /// <summary>
    /// Offsets from the centre, where the van is pinned; y grows upward, so the lower y of End
    /// takes the van downhill.
    /// </summary>
    private static readonly Vector2 Start = new(-330, -110);
    private static readonly Vector2 End = new(-130, -230);

    private readonly Picture van = Theme.Icon(LoadingArt.Van, IconSize.Feature);
    private readonly Picture oldTown = Theme.Icon(LoadingArt.Town(1, leaving: true), TownSide);
    private readonly Picture newTown = Theme.Icon(LoadingArt.Town(2, leaving: false), TownSide);
    private double startedAt;

    public MovingScene(Label from, Label to, Picture ceo) =>
        this.Sized(FloatingScene.Side, 1160)
            .With(
                new Picture(LoadingArt.Halo).Cover(),
                Town(oldTown, from).At(Anchor.TopLeft),
                Town(newTown.With(ceo.Sized(CeoSide).Pin(Anchor.Bottom, new Vector2(0, CeoSide * 0.8f))), to)
                    .At(Anchor.BottomRight),
                van.Pin(Anchor.Center)
            );

    /// <summary>Shows the move from one region's town to another's.</summary>
    public void Show(int from, int to) =>
        (oldTown.Sprite, newTown.Sprite) = (LoadingArt.Town(from, leaving: true), LoadingArt.Town(to, leaving: false));

    protected override void OnEnable() => startedAt = Time.RealSeconds;

    protected override void Update()
    {
        var elapsed = (float)(Time.RealSeconds - startedAt);
        var rattle = new Vector2(0, 3 * MathF.Sin(elapsed * 25));
        // After 1.25 seconds the van is halfway, at (-230, -170). The share is capped at 1, so
        // from 2.5 seconds on it stays at End and only rattles.
        van.Position = Vector2.Lerp(Start, End, Ease.InOutSine.At(Math.Min(1, elapsed / DriveSeconds))) + rattle;
    }

    private static LineBox Town(Widget picture, Label name) => Column(name, picture).Gap(Space.None).Width(TownSide);
}
