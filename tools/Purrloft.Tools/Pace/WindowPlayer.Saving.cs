using System.Numerics;

namespace Purrloft.Tools.Pace;

/// <summary>
/// Saving up: a world map building that the level allows but the money does not yet cover, and that a few minutes of
/// rent will pay for, is saved for. Meanwhile the office's items and rooms are left, and once the money covers the
/// price the player goes back to the map to buy it.
/// </summary>
internal sealed partial class WindowPlayer
{
    /// <summary>A building is saved for when this many seconds of the rent that the HUD shows would pay for it.</summary>
    private const double SavingHorizonSeconds = 300;

    /// <summary>A player who has saved this long without buying gives up on it and looks again later.</summary>
    private const double SavingPatienceSeconds = 600;

    /// <summary>The price being saved for, and since when.</summary>
    private (BigInteger Price, double Since)? saving;

    /// <summary>Whether the money that is left after this price would fall short of what is being saved for.</summary>
    private bool SpendsSavings(BigInteger price)
    {
        if (saving is not { } goal)
            return false;
        if (Now - goal.Since > SavingPatienceSeconds)
        {
            saving = null;
            return false;
        }
        return view.Money - price < goal.Price;
    }

    /// <summary>Whether the player is saving and the money already covers the goal.</summary>
    private bool HasSaved => saving is { } goal && view.Money >= goal.Price;

    /// <summary>Notes a building's Buy that the level allows and the money does not cover yet.</summary>
    private void ConsiderSaving(Seen buy)
    {
        if (saving is not null || PriceOf(buy) is not { } price || price <= view.Money)
            return;
        if (price - view.Money <= (BigInteger)(view.RentPerSecond * SavingHorizonSeconds))
        {
            saving = (price, Now);
            // The sign that showed it is looked at again as soon as the money covers it.
            signLooked.Clear();
        }
    }

    /// <summary>The first amount that a button's labels show.</summary>
    private BigInteger? PriceOf(Seen button) =>
        view.Find($"//@id={button.Id}//@component=Label")
            .Select(label => WindowView.AmountOf(label.Text))
            .FirstOrDefault(amount => amount >= 0, BigInteger.MinusOne)
            is var price
        && price >= 0
            ? price
            : null;
}
