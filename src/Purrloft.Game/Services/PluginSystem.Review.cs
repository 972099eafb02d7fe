namespace Purrloft.Services;

public sealed partial class PluginSystem
{
    public const string storePageURL = "https://purrloft.example/store";

    private string? _reviewTicket;

    /// <summary>Asks for a review inside the game, once a run; otherwise sends the player to the store page.</summary>
    public void StartReview()
    {
        (var ticket, _reviewTicket) = (_reviewTicket, null);
        if (ticket is null)
            OpenStoreUnless(false);
        else
            Game.Outside.Review.Launch(ticket, OpenStoreUnless);
    }

    private static void OpenStoreUnless(bool reviewed)
    {
        if (!reviewed)
            QuorvaneNative.OpenURL(storePageURL);
    }

    private void InitReview() => Game.Outside.Review.RequestTicket(ticket => _reviewTicket = ticket);
}
