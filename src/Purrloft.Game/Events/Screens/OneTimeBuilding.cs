using Purrloft.Events.Art;

namespace Purrloft.Events.Screens;

/// <summary>An event's tower of one theme: a roof over its storeys, lowest last, on a door. Floor i lights at level i + 1.</summary>
public sealed class OneTimeBuilding : Widget
{
    public const int NormalFloors = 7;

    private const float TowerWidth = 330;

    public OneTimeBuilding(int theme, int floors = NormalFloors)
    {
        Idx = theme;
        ItemOnetimeFloors = [.. Enumerable.Range(0, floors).Select(_ => new ItemOnetimeFloor(theme, TowerWidth))];
        Roof = new Picture(OneTimeArt.Roof(theme));
        BodyR = new Picture(OneTimeArt.Door(theme));
        this.With(
            Column([
                    // A wide line on the roof hangs over the sides rather than pushing the track aside.
                    ExitT.With(Roof.Width(TowerWidth * 0.9f)).Width(TowerWidth),
                    .. ItemOnetimeFloors.Reverse(),
                    BodyR.Width(TowerWidth * 1.12f),
                ])
                .Gap(Space.None)
                .Bottom()
        );
        IgnoresInput = true;
    }

    /// <summary>The theme it belongs to.</summary>
    public int Idx { get; }

    /// <summary>Bottom to top.</summary>
    public ImmutableArray<ItemOnetimeFloor> ItemOnetimeFloors { get; }

    public Picture BodyR { get; }

    public Picture Roof { get; }

    /// <summary>The roof, where the crowd and the bubble stand once every storey is built.</summary>
    public Widget ExitT { get; } = Stack();
}
