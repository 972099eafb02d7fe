using Purrloft.Events.Art;

namespace Purrloft.Events.Screens;

/// <summary>A wheel of slots under a fixed pointer: slot i sits 360 / N × (i − 1) degrees clockwise from the top.</summary>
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
            slot.Rotation = -360f / slots * i;
        }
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
        set => disc.Rotation = value;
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
