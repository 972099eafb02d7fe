using Purrloft.Tutorial.Steps;

namespace Purrloft.Tools.Pace;

/// <summary>
/// How long a person takes over what the model does at once: finding a button and tapping it, and reading what a
/// lesson says. A newcomer at 540x960 reached level 37 after 45 minutes where a player who tapped at once took 19; these
/// figures play that back.
/// </summary>
internal static class PersonPace
{
    /// <summary>Seeing what to do, finding its button and tapping it.</summary>
    public const double TapSeconds = 2;

    /// <summary>Characters a second that a player reads in a lesson's balloon, the first time and with care.</summary>
    public const double ReadCharactersPerSecond = 14;

    /// <summary>Taps that each kind of thing the player does takes, from the office with nothing over it.</summary>
    private static readonly Dictionary<string, int> Taps = new()
    {
        // The mission pop-up, its claim button, and the pop-up away again.
        ["mission"] = 3,
        // The room's bubble and the CEO's button.
        ["repair"] = 2,
        // The office, the tenant's tab, the choice and its confirmation.
        ["tenant"] = 4,
        // The office on the floor, which opens its pop-up.
        ["office"] = 1,
        ["candidates"] = 3,
        ["collect"] = 1,
        // The phone, its bank, the button.
        ["bank"] = 3,
        // The map, the zone or building, the button.
        ["map"] = 3,
        // The factory's plot, the building or order, its button.
        ["factory"] = 3,
        // The to-do list, the quest or box, and the list away again.
        ["quest"] = 3,
        // The shop, the good's button, and the shop away again.
        ["free"] = 3,
        // The garden, the plant, the tonic or the level.
        ["plant"] = 3,
        ["gems"] = 2,
        // The event's button on the HUD, and its spend or reward button.
        ["event"] = 2,
        // The manager pages: a box, a card, an office or a desk, and the confirmation.
        ["manager"] = 4,
        // The pass's page, the step, and the page away again.
        ["pass"] = 3,
        // The offer's page and its button, then the store's own sheet.
        ["offer"] = 3,
        ["advert box"] = 3,
        // The wheel on the HUD, then its spin button as the page answers.
        ["roulette"] = 1,
        // The phone on the HUD, as it rings; its lines are read and answered on the phone's own screen.
        ["chat"] = 1,
        // A room, an item and its button; a player buys a few in a row in the same room.
        ["buy"] = 2,
        // The HUD's season button, then the milestone page's way in; the town's own button home.
        ["town"] = 1,
        ["leave"] = 2,
        // The town's mission board, the claim, the board away again.
        ["town mission"] = 3,
        // The season's ladder or milestones, the step, and the reward page away.
        ["ladder"] = 3,
        ["milestone"] = 3,
        // The skill book, the skill, its button.
        ["skill"] = 3,
        // The arcade: each spin is a tap of its own, taken as the page answers.
        ["slot"] = 1,
        // A lot or a building, its menu and its button.
        ["build"] = 3,
        ["hire"] = 2,
        ["town manager"] = 3,
        ["product"] = 3,
        ["upgrade"] = 2,
    };

    public static double SecondsFor(string action) => Taps.GetValueOrDefault(action, 1) * TapSeconds;

    /// <summary>A lesson's step: its text read once, when it first shows, then a tap.</summary>
    public static double SecondsFor(TutorialEntity step, bool isNew) =>
        TapSeconds
        + (
            isNew
                ? step.TextKeys.Where(key => key.Length > 0).Sum(key => Localize.Text(key).Length)
                    / ReadCharactersPerSecond
                : 0
        );

    /// <summary>Thinking of a company's name and typing it.</summary>
    public const double NamingSeconds = 12;

    /// <summary>
    /// Going from one room to another to buy, on top of a purchase's own taps: the room away, and the building dragged
    /// to the next one.
    /// </summary>
    public const double RoomChangeSeconds = 2 * TapSeconds;

    /// <summary>
    /// A person buys on in the room that is open while its cheapest offer costs at most this many times the cheapest in
    /// the building.
    /// </summary>
    public const int RoomBargainShare = 2;

    /// <summary>
    /// Each minute a person spends a while just looking: at the cats at work, a room just furnished, what rises over the
    /// desks, the camera dragged about. The driver in the window, tapping on at once, kept step with the model; people
    /// who played the first hour by hand were two thirds to half as fast.
    /// </summary>
    public const double LookAroundSeconds = 12;

    public const double LookAroundEverySeconds = 60;

    /// <summary>A pop-up that shows what was won: a look at it, then its button.</summary>
    public static double ForPopup => TapSeconds;
}
