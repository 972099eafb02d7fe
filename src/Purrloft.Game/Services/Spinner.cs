namespace Purrloft.Services;

/// <summary>Covers the screen while a service is asked.</summary>
internal static class Spinner
{
    public static void Show() => Game.Loading.Show(false);

    /// <summary>Leaves the screen alone when a load has covered it meanwhile.</summary>
    public static void Hide()
    {
        if (Game.Loading.IsSpinning)
            Game.Loading.Hide(Immediately: true);
    }
}
