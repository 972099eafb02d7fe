namespace Purrloft.Tools.Pace;

/// <summary>Where the newcomer can tap the world, and how it drags the camera to what it wants there.</summary>
internal sealed partial class WindowPlayer
{
    /// <summary>The HUD's band along the top of the screen, in shares of its height: money, gems, level and clock.</summary>
    private const double TopBand = 0.21;

    /// <summary>The HUD's bar of buttons along the bottom, in shares of the screen's height.</summary>
    private const double BottomBand = 0.13;

    /// <summary>The HUD's columns of buttons down either side, in shares of the screen's width.</summary>
    private const double SideBand = 0.17;

    /// <summary>The share of the screen that one drag moves the world by, at most.</summary>
    private const double DragReach = 0.35;

    /// <summary>A thing that the camera was brought to but that stayed out of reach is left for a while.</summary>
    private readonly Dictionary<int, double> panRests = [];

    /// <summary>Where each thing stood on the screen when the camera was last dragged towards it.</summary>
    private readonly Dictionary<int, (int X, int Y)> pannedFrom = [];

    /// <summary>A person zooms out a notch at most this often, while rooms lie out of reach.</summary>
    private const double ZoomLookSeconds = 60;

    private double zoomed = double.NegativeInfinity;

    /// <summary>
    /// Zooms the camera out a notch when rooms lie out of reach on more than one side, as a person does to see the
    /// whole building; the camera's own limit stops it.
    /// </summary>
    private bool ZoomOut(IReadOnlyList<Seen> rooms)
    {
        var away = rooms.Where(room => !InReach(room)).ToList();
        var sides =
            (away.Any(room => room.X <= width * SideBand) ? 1 : 0)
            + (away.Any(room => room.X >= width * (1 - SideBand)) ? 1 : 0)
            + (away.Any(room => room.Y <= height * TopBand) ? 1 : 0)
            + (away.Any(room => room.Y >= height * (1 - BottomBand)) ? 1 : 0);
        if (sides < 2 || Now - zoomed < ZoomLookSeconds)
            return false;
        zoomed = Now;
        view.Wheel(width / 2, height / 2, 1);
        Did = "zoomed the camera out";
        return true;
    }

    /// <summary>Whether a person can tap the world there, clear of the HUD's bands and columns.</summary>
    private bool InReach(Seen thing) =>
        thing.X > width * SideBand
        && thing.X < width * (1 - SideBand)
        && thing.Y > height * TopBand
        && thing.Y < height * (1 - BottomBand);

    /// <summary>
    /// Drags the world so that the thing comes towards the middle of the screen, a part of the way at a time, as a
    /// person drags a map; false when it was brought there already and stayed out of reach.
    /// </summary>
    private bool PanTo(Seen thing, string what)
    {
        if (Now < panRests.GetValueOrDefault(thing.Id))
            return false;
        var (middleX, middleY) = (width / 2, (int)(height * (TopBand + (1 - BottomBand)) / 2));
        var reachX = (int)(width * DragReach);
        var reachY = (int)(height * DragReach);
        var dx = Math.Clamp(middleX - thing.X, -reachX, reachX);
        var dy = Math.Clamp(middleY - thing.Y, -reachY, reachY);
        // A camera at the edge of its bounds moves no further: what it could not bring closer is out of reach.
        var stuck =
            pannedFrom.TryGetValue(thing.Id, out var before)
            && Math.Abs(before.X - thing.X) < width / 50
            && Math.Abs(before.Y - thing.Y) < height / 50;
        pannedFrom[thing.Id] = (thing.X, thing.Y);
        if (stuck || Math.Abs(dx) < width / 20 && Math.Abs(dy) < height / 20)
        {
            pannedFrom.Remove(thing.Id);
            panRests[thing.Id] = Now + RoomLookSeconds;
            return false;
        }
        view.Drag(middleX - dx / 2, middleY - dy / 2, middleX + dx / 2, middleY + dy / 2);
        Did = $"dragged the camera towards {what}";
        return true;
    }
}
