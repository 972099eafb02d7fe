using Purrloft.Events.Art;

namespace Purrloft.Events.Screens;

/// <summary>
/// A wheel of slots under a fixed pointer: slot i sits 360 / N × (i − 1) degrees clockwise from the top. Each slot
/// faces the rim, but turns half round wherever that would leave it more than a quarter turn from upright, so that
/// every prize reads the right way up as the disc turns.
/// </summary>
public sealed class RouletteWheel : Widget
{
    private const float Diameter = 760;
    private const float SlotReach = 0.29f;
    private const float SpinSeconds = 3;
    private const float SpinFrom = -7200;

    private readonly Widget disc;

    public RouletteWheel(int slots)
    {
        RouletteItems = [.. Enumerable.Range(0, slots).Select(_ => new ItemRoulette())];
        disc = Stack([new Picture(RouletteArt.Wheel(slots)), .. RouletteItems]).Sized(Diameter);
        foreach (var (i, slot) in RouletteItems.Index())
        {
            var angle = 360f / slots * i * MathF.PI / 180;
            slot.Position = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * Diameter * SlotReach;
        }
        TurnSlotsUpright();
        this.With(
            disc,
            Theme.Icon(RouletteArt.Hub, IconSize.Large),
            Theme.Icon(RouletteArt.Pointer, IconSize.Medium).Pin(Anchor.Top)
        );
        this.Sized(Diameter);
    }

    /// <summary>In wheel order: slot i shows the row of order i + 1.</summary>
    public ImmutableArray<ItemRoulette> RouletteItems { get; }

    /// <summary>The disc's turn, in degrees anticlockwise; the slot of a key is at the top at 360 / N × (key − 1).</summary>
    public float Angle
    {
        get => disc.Rotation;
        set
        {
            disc.Rotation = value;
            TurnSlotsUpright();
        }
    }

    /// <summary>The turn a slot faces on screen, disc and slot together, in degrees anticlockwise from upright.</summary>
    public float SlotTurn(int i) => Normalised(disc.Rotation + RouletteItems[i].Rotation);

    private void TurnSlotsUpright()
    {
        for (var i = 0; i < RouletteItems.Length; i++)
        {
            var slot = RouletteItems[i];
            var facing = Normalised(disc.Rotation - 360f / RouletteItems.Length * i);
            if (MathF.Abs(facing) > 90)
                facing = Normalised(facing + 180);
            slot.Rotation = facing - disc.Rotation;
        }
    }

    /// <summary>An angle brought into (−180, 180].</summary>
    private static float Normalised(float degrees)
    {
        var turn = degrees % 360;
        return turn > 180 ? turn - 360
            : turn <= -180 ? turn + 360
            : turn;
    }

    /// <summary>Turns many times and slows down onto a slot, then calls back once.</summary>
    public void SpinTo(int key, Action onComplete)
    {
        disc.KillTweens();
        Angle = SpinFrom;
        disc.TweenValue(SpinFrom, 360f / RouletteItems.Length * (key - 1), SpinSeconds, value => Angle = value)
            .Ease(Ease.OutQuart)
            .OnComplete(onComplete);
    }
}
