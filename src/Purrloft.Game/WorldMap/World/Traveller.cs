namespace Purrloft.WorldMap.World;

/// <summary>Moves its object round and round a route, and says which way it faces at each corner.</summary>
/// <param name="speed">World units a second.</param>
/// <param name="start">How far round it begins, from 0 to 1.</param>
public sealed class Traveller(IReadOnlyList<Vector2> route, float speed, float start, Action<Facing> turn) : Component
{
    private int leg = (int)(start * route.Count);
    private float share = start * route.Count % 1;

    private Vector2 Heading => route[(leg + 1) % route.Count] - route[leg];

    protected override void OnEnable() => turn(Facings.Towards(Heading));

    protected override void Update()
    {
        share += speed * Time.Delta / Heading.Length();
        if (share >= 1)
        {
            (leg, share) = ((leg + 1) % route.Count, 0);
            turn(Facings.Towards(Heading));
        }
        Owner.Position = route[leg] + Heading * share;
    }
}
