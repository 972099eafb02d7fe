/*
 * Builds a car from its model in a fixed order: shadow, body, the model's parts, then wheels or
 * tracks. Nothing but that order hides one piece behind another. The parts call back into this
 * class, and all of them share the measures derived here: Floor, Deck, End and ahead. Positions
 * along the car are multiplied by ahead, so a model is written once and seen from either end.
 */
namespace Purrloft.WorldMap.Art;

/// <summary>Paints a <see cref="CarModel"/> centred on its pivot, from the front or from behind.</summary>
public sealed partial class Coachwork(Iso iso, CarModel model)
{
    private const float Half = 24;
    private const float Chamfer = 4;

    /// <summary>
    /// A larger y is nearer the viewer, so 1 brings the nose to the front and -1 the tail.
    /// </summary>
    private readonly float ahead = iso.ShowsBack ? -1 : 1;

    private float Floor => model.Wheel * 0.7f;

    /// <summary>
    /// With a Wheel of 10 and a Flank of 18, the underside is at 7 and the deck at 25.
    /// </summary>
    private float Deck => Floor + model.Flank;

    private float End => model.Length / 2;

    public void Paint()
    {
        iso.Shadow(-Half, -End, Half * 2, model.Length);
        Body();
        // The farthest part must come first. Enumerable.Reverse leaves the model's own list
        // untouched, which matters because the same model is painted for several facings.
        foreach (var part in iso.ShowsBack ? Enumerable.Reverse(model.Parts) : model.Parts)
            part(this);
        Wheels();
    }

    /// <summary>A closed cabin whose windows lean in by <paramref name="rake"/>, with a load on its roof.</summary>
    public void Cabin(float from, float to, float height, float rake, Action<Iso>? load = null, SKColor? roof = null)
    {
        const float Side = Half - 2;
        const float PaneLength = 24;
        var (top, back, front) = (Deck + height, from + rake * 0.7f, to - rake);
        Extrude(Side, model.Paint, (from, Deck), (back, top), (front, top), (to, Deck));

        // The visible end is the windscreen from the front and the rear slope from behind; the
        // latter is negated because ahead is -1 there.
        var (foot, head) = iso.ShowsBack ? (-from, -back) : (to, front);
        // The same fractions are used along the slope and up its height, so the glass lies in the
        // plane of the cabin's end.
        var (low, high) = (float.Lerp(foot, head, 0.12f), float.Lerp(foot, head, 0.85f));
        var (sill, lintel) = (Deck + height * 0.12f, Deck + height * 0.85f);
        iso.Face(Palette.Glass, (-19, low, sill), (19, low, sill), (19, high, lintel), (-19, high, lintel));
        iso.Rod((-12, low, sill + 2), (-6, high, lintel - 2), Palette.White.Faded(0.7f), 2.5f);

        // One pane for about every 24 of length and at least one: a cabin 46 long gets two. The
        // count stays a float, so pane / panes below is a true fraction.
        var panes = Math.Max(1, MathF.Round((to - from) / PaneLength));
        for (var pane = 0; pane < panes; pane++)
            iso.Face(
                Palette.Glass.Darker(0.12f),
                (Side, ahead * (float.Lerp(from + 2, to - 2, pane / panes) + 1.5f), sill),
                (Side, ahead * (float.Lerp(from + 2, to - 2, (pane + 1) / panes) - 1.5f), sill),
                (Side, ahead * (float.Lerp(back, front, (pane + 1) / panes) - 2), lintel),
                (Side, ahead * (float.Lerp(back, front, pane / panes) + 2), lintel)
            );
        iso.Soft(-Side, Far(back, front), top, Side * 2, front - back, 2, roof ?? model.Paint.Lighter(0.15f), 4);
        if (load is not null)
            iso.At(0, ahead * (back + front) / 2, top + 2, load);
    }

    private void Body()
    {
        // The deck is level up to halfway between middle and nose, then drops by Slope.
        var (bonnet, nose) = (End * 0.5f, Deck - model.Slope);
        Extrude(
            Half,
            model.Paint,
            (2 - End, Floor),
            (-End, Floor + 2),
            (-End, Deck - Chamfer),
            (Chamfer - End, Deck),
            (bonnet, Deck),
            (End - Chamfer, nose),
            (End, nose - Chamfer),
            (End, Floor + 2),
            (End - 2, Floor)
        );
        iso.OnSide(Half, End, Floor, p => p.Rect(3, -model.Flank * 0.45f, model.Length - 6, 3, model.Trim, 1.5f));
        // Both ends of the body lie at the same distance from the pivot, so the nearer one is at
        // End in either facing, and Grille decides whether it is nose or tail.
        iso.OnFront(0, End, Floor, Grille);
    }

    private void Grille(Pen pen)
    {
        pen.Rect(-Half - 1, -3, Half * 2 + 2, 4.5f, Palette.Steel, 2);
        pen.Twice(p => p.Oval(15, -8, 5, 3.8f, iso.ShowsBack ? Palette.Red : Palette.Glow));
        if (iso.ShowsBack)
            pen.Rect(-6, -11, 12, 6, Palette.White, 1.5f);
        else
            pen.Line("M-6-8q3 5 6 0q3 5 6 0", Palette.Charcoal, 1.6f);
    }

    private void Wheels()
    {
        var axle = End - model.Wheel - 8;
        if (model.HasTracks)
        {
            // The straight run stops one Wheel short of each end and the round caps add it back,
            // so the belt spans the whole car. Five rollers divide that run evenly.
            var (reach, height) = (End - model.Wheel, model.Wheel * 2);
            var belt =
                $"M{-reach} 0a{model.Wheel} {model.Wheel} 0 0 1 0 {-height}H{reach}a{model.Wheel} {model.Wheel} 0 0 1 0 {height}Z";
            iso.SideSlab(Half - 2, 0, 0, 5, belt, Palette.Charcoal);
            for (var roller = -2; roller <= 2; roller++)
                iso.OnSide(Half + 3, roller * reach / 2, model.Wheel, p => p.Dot(0, 0, height / 3, Palette.Steel));
            return;
        }
        // The axles are symmetrical about the pivot and need no ahead; the farther wheel goes
        // first.
        Vehicles.Wheel(iso, Half, -axle, model.Wheel);
        Vehicles.Wheel(iso, Half, axle, model.Wheel);
    }

    /// <summary>A convex side view, given from the tail over the top to the nose, drawn across the car's width.</summary>
    private void Extrude(float half, SKColor colour, params (float Along, float Z)[] profile)
    {
        foreach (var (a, b) in profile.Zip(profile.Skip(1)))
        {
            // X points towards the viewer and Y upwards. An edge shows only if their sum is
            // positive: an upright tail edge gives -1 from the front and is skipped, but 1 from
            // behind. Neighbouring points must differ, or the edge has no direction.
            var normal = Vector2.Normalize(new Vector2(ahead * (a.Z - b.Z), b.Along - a.Along));
            if (normal.X + normal.Y <= 0)
                continue;
            var (ya, yb) = (ahead * a.Along, ahead * b.Along);
            // The squared upward share blends the colours: a level edge gets the full top shade,
            // an upright one the front shade.
            var shade = iso.FrontOf(colour).Mix(Iso.Top(colour), Math.Max(0, normal.Y * normal.Y));
            iso.Face(shade, (-half, ya, a.Z), (half, ya, a.Z), (half, yb, b.Z), (-half, yb, b.Z));
        }
        iso.Face(iso.SideOf(colour), [.. profile.Select(point => (half, ahead * point.Along, point.Z))]);
    }

    /// <summary>The end of a stretch of the car that is further from the viewer, as a y.</summary>
    private float Far(float from, float to) => Math.Min(ahead * from, ahead * to);
}
