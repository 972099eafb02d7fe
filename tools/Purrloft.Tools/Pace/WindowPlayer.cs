namespace Purrloft.Tools.Pace;

/// <summary>
/// A newcomer in the real window: it follows the lesson's paw and reads what the lessons say, answers the pop-up in
/// front, taps a room's bubble, claims its missions and follows their "Go", takes the to-do list's quests and the
/// shop's free goods, answers the phone's chats, and otherwise furnishes the rooms with what the money on the HUD
/// covers, dragging the camera to what lies off the screen or under the HUD. Each tap takes the seconds a person takes
/// to find it; each new text is read.
/// </summary>
internal sealed partial class WindowPlayer(WindowView view, int width, int height)
{
    private const string CompanyName = "Paw Works";

    /// <summary>Seconds between a look at the screen and the next, when nothing needed doing.</summary>
    private const double GlanceSeconds = 0.5;

    /// <summary>A person looks at the missions again after this long, even without a badge.</summary>
    private const double MissionLookSeconds = 90;

    /// <summary>A room that offered nothing is looked at again after this long.</summary>
    private const double RoomLookSeconds = 40;

    private readonly Dictionary<int, double> roomLooked = [];
    private readonly HashSet<string> read = [];
    private double missionLooked = double.NegativeInfinity;
    private double nextLookAround = PersonPace.LookAroundEverySeconds;
    private int roomTurn;

    /// <summary>The guide's paw led to a room whose money fell short: it is followed again after a while.</summary>
    private double guideRestsUntil;

    /// <summary>Seconds of play, which the caller keeps.</summary>
    public double Now { get; set; }

    /// <summary>What the last turn did, for the log.</summary>
    public string Did { get; private set; } = "";

    /// <summary>Looks at the screen and does one thing; says how long a person would have taken over it.</summary>
    public double Turn()
    {
        Did = "";
        var screens = view.Find("/MainCanvas/*");
        // A lesson's reward stays in front of whatever the lesson opens after it, until it is tapped away, though the
        // screens are listed in the order they were made.
        var front = screens.LastOrDefault(screen => screen.Name == "PopupTutoReward") ?? screens.LastOrDefault(IsPopup);
        if (
            screens.FirstOrDefault(screen => screen.Name.StartsWith("Tutorial_", StringComparison.Ordinal)) is
            { } lesson
        )
        {
            // A lesson leads the eye from step to step: the looking around comes once it has let go.
            nextLookAround = Math.Max(nextLookAround, Now + PersonPace.LookAroundEverySeconds);
            return Lesson(lesson, front);
        }
        if (Now >= nextLookAround)
        {
            nextLookAround = Now + PersonPace.LookAroundEverySeconds;
            Did = "looks around";
            return PersonPace.LookAroundSeconds;
        }
        if (front is not null)
            return Popup(front);
        if (screens.Any(screen => screen.Name == "GuideOffice2") && Now >= guideRestsUntil && GuidePaw() is { } paw)
            return Tap(paw, "the guide's paw");
        if (view.First("/HUDCanvas/HUDWorldmap") is { } map)
            return WorldMap(map);
        // A house or a car dealer that a sign's Visit led to: the player looks and goes back to the map.
        if (view.First("/HUDCanvas/HUDOutGame//OfficeBtn") is { } back)
            return Tap(back, "the way back from a visit to the map");
        return Office();
    }

    /// <summary>A screen that the player opens and closes; a toast takes no input and goes by itself.</summary>
    private static bool IsPopup(Seen screen) =>
        screen.Name.StartsWith("Popup", StringComparison.Ordinal) && screen.Name != "PopupToastmessage"
        || screen.Name.StartsWith("Page", StringComparison.Ordinal);

    /// <summary>A lesson's words are read once; then the player taps where the paw shows, or the words away.</summary>
    private double Lesson(Seen lesson, Seen? front)
    {
        var step = view.Find($"/MainCanvas/{lesson.Name}/*").FirstOrDefault(child => child.Name.Contains(':'));
        var kind = step?.Name.Split(' ').Last() ?? "";
        if (view.First($"/MainCanvas/{lesson.Name}//@component=TutorialHand") is { } paw && kind == "ClickWait")
            return Read(lesson) + Tap(paw, $"the paw of {step?.Name}");
        if (kind is "Conversation" or "ConversationPosition")
        {
            var words = Words(lesson);
            var reading = Read(lesson);
            if (words is null)
                return GlanceSeconds;
            return reading + Tap(words, $"the words of {step?.Name}");
        }
        // The naming pop-up opens over its lesson, and a lesson may wait for a pop-up in front to be tapped away.
        if (front is not null && kind is "Func" or "WaitUIBase")
            return Popup(front);
        Did = $"waits on {step?.Name}";
        return GlanceSeconds;
    }

    /// <summary>The dialogue's box or the remark's balloon.</summary>
    private Seen? Words(Seen lesson) =>
        view.First($"/MainCanvas/{lesson.Name}//Dialogue") ?? view.First($"/MainCanvas/{lesson.Name}//Balloon");

    /// <summary>Seconds to read what the lesson shows that has not been read yet.</summary>
    private double Read(Seen lesson) => ReadLabels($"/MainCanvas/{lesson.Name}");

    /// <summary>Seconds to read the labels under the path that have not been read yet.</summary>
    private double ReadLabels(string path)
    {
        var texts = view.Find($"{path}//@component=Label")
            .Select(label => label.Text)
            .Where(text => text.Length > 0 && read.Add(text))
            .ToList();
        return texts.Sum(text => text.Length) / PersonPace.ReadCharactersPerSecond;
    }

    private Seen? GuidePaw() => view.First("/MainCanvas/GuideOffice2//@component=TutorialHand");

    private double Tap(Seen thing, string what)
    {
        if (visit is { } open)
            visit = open with { Taps = open.Taps + 1 };
        view.Tap(thing);
        NoteTaking(what);
        Did = $"tapped {what}";
        return PersonPace.TapSeconds;
    }

    private double Glance(string what)
    {
        Did = what;
        return GlanceSeconds;
    }
}
