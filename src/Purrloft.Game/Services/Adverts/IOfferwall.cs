namespace Purrloft.Services;

/// <summary>A page of tasks that pay in the service's own currency.</summary>
public interface IOfferwall
{
    /// <summary>The player has closed the page.</summary>
    event Action? Dismissed;

    /// <summary>Answers whether there is a page to show.</summary>
    void RequestContent(string placement, Action<bool> answer);

    void ShowContent();

    /// <summary>A failed request need not answer.</summary>
    void GetBalance(Action<int> answer);

    /// <summary>Refuses to spend more than the balance.</summary>
    void Spend(int amount, Action<bool> answer);
}
