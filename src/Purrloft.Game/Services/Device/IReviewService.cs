namespace Purrloft.Services;

/// <summary>The store's prompt for a review.</summary>
public interface IReviewService
{
    /// <summary>Answers a ticket that is good for one review, or null.</summary>
    void RequestTicket(Action<string?> answer);

    void Launch(string ticket, Action<bool> ended);
}
