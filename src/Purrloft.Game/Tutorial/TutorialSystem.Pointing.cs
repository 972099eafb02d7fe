using Purrloft.Tutorial.Screens;

namespace Purrloft.Tutorial;

// Where the paws in sight tap: what a notice that comes meanwhile must leave in sight.
public sealed partial class TutorialSystem
{
    /// <summary>
    /// The areas, in screen pixels, that the paws in sight point at, with the words that go with each, such as a room's
    /// name under its price: the running lesson's and the guides'. A toast keeps clear of them, as it takes no tap and
    /// the paw would go on pointing at what it hides.
    /// </summary>
    public void GatherPointedAreas(List<Area> found)
    {
        found.Clear();
        AddPointed(Active_ScenarioMap?.Props.Hand, found);
        AddPointed(Game.UISystem.GetUI<GuideOffice2>()?.clickObj, found);
        AddPointed(Game.UISystem.GetUI<GuideSeasonal10001>()?.clickObj, found);
    }

    private static void AddPointed(TutorialHand? hand, List<Area> found)
    {
        if (hand is { IsLive: true, Alpha: > 0, Target: { IsLive: true } target })
            found.Add(new Spotlight(target).Subject);
    }
}
