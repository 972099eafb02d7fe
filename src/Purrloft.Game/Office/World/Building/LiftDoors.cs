namespace Purrloft.Office;

/// <summary>Slides open the lift that is painted on a floor's wall, for as long as cats pass through it.</summary>
public sealed class LiftDoors : SpriteVisual
{
    /// <summary>Where the middle of the doors lies along the wall, from the start of the lift's cell.</summary>
    public const float Middle = 0.9f;

    private const int Steps = 5;
    private const float SlideSeconds = 0.15f;
    private const float HoldSeconds = 0.8f;

    private static readonly ImmutableArray<string> Gaps =
    [
        .. Enumerable.Range(1, Steps).Select(step => $"Lift_Gap_{step}"),
    ];

    private float heldFor;
    private float opening;

    public LiftDoors(FloorPlan floor)
    {
        Position = Storeys.ToWorld(floor.Number, 0, floor.Lift.Y + Middle);
        SortingOrder = StageOrder.Shell + 1;
    }

    public void HoldOpen() => heldFor = HoldSeconds;

    protected override void Update()
    {
        if (heldFor <= 0 && opening == 0)
            return;
        heldFor -= Time.Delta;
        opening = Math.Clamp(opening + (heldFor > 0 ? Time.Delta : -Time.Delta) / SlideSeconds, 0, 1);
        Sprite = opening == 0 ? null : Gaps[(int)(opening * (Steps - 1))];
    }

    /// <summary>The lit cabin, as much of it as shows between the doors.</summary>
    public sealed class Cabin : SpriteFamily
    {
        private const float Width = 52;
        private const float Height = 75;

        public Cabin()
        {
            foreach (var (step, name) in Gaps.Index())
                Solid(
                    name,
                    iso => iso.OnFront(0, 0, 0, wall => Paint(wall, Width * (step + 1) / Steps)),
                    Facing.SouthEast
                );
        }

        private static void Paint(Pen wall, float gap)
        {
            wall.Rect(-gap / 2 - 1, -Height, gap + 2, Height, Palette.Slate);
            wall.Rect(-gap / 2, -Height, gap, Height, Palette.Glow);
            wall.Rect(-gap / 2, -34, gap, 3, Palette.Gold.Darker());
            wall.Rect(-gap / 2, -12, gap, 12, Palette.Gold.Darker(0.1f));
        }
    }
}
