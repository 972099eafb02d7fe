namespace Purrloft.Cheats;

/// <summary>
/// Opens the cheat window on a two-stroke swipe: a drag to the right, then, without letting go, a drag down.
/// On a keyboard, F12 opens and closes it as well. Only developer mode attaches it.
/// </summary>
public sealed class GestureDetector : Component
{
    /// <summary>Each stroke's length, as a share of the screen's shorter side.</summary>
    private const float StrokeShare = 0.2f;

    /// <summary>How far a stroke may stray across its direction, as a share of its length.</summary>
    private const float Straightness = 0.5f;

    private Vector2 strokeStart;
    private int strokesDone;
    private bool tracking;

    protected override void Update()
    {
        if (Keyboard.WasPressed(Key.F12))
            Game.SetCheatWindow(Game.CheatWindow is not { Active: true });
        if (Pointer.WasPressed)
            (tracking, strokesDone, strokeStart) = (true, 0, Pointer.Position);
        if (!tracking || !Pointer.IsHeld)
        {
            tracking = false;
            return;
        }

        var size = Runtime.Current.Host.ScreenSize;
        var stroke = Math.Min(size.X, size.Y) * StrokeShare;
        var moved = Pointer.Position - strokeStart;
        // Y is up: a stroke down lowers it.
        var (along, across) = strokesDone == 0 ? (moved.X, moved.Y) : (-moved.Y, moved.X);
        if (along < stroke || Math.Abs(across) > along * Straightness)
            return;

        strokeStart = Pointer.Position;
        if (++strokesDone < 2)
            return;

        tracking = false;
        Game.SetCheatWindow(true);
    }
}
