using Purrloft.Tutorial.Screens;

namespace Purrloft.Tutorial.Steps;

/// <summary>
/// Lifts one element of a screen in front of the lesson's darkening, where the player can use it and nothing else, and
/// puts it back where it stood once its <see cref="TutorialFinishChecker"/> says the player has done with it. Without
/// a checker the element stays in front until the lesson ends.
/// </summary>
public sealed class TutorialEnityForceFrontUI : TutorialEntity
{
    private Lifted? lifted;

    public TutorialEnityForceFrontUI() => activeList = Prop.Mask;

    public TutorialIdent id { get; set; }

    public Widget? target { get; private set; }

    public SceneObject? originParent => lifted?.Parent;

    public TutorialFinishChecker? checker { get; private set; }

    public override void StartEntity()
    {
        Props.Mask.Hole = null;
        AwaitAnchor(id, Lift);
    }

    protected override void Update()
    {
        if (checker?.IsFinish() != true || Complete)
            return;
        PutBack();
        Props.Mask.Active = false;
        Done();
    }

    // A skip destroys the lesson with its props: the game's element goes home first.
    protected override void OnDestroy() => PutBack();

    private void Lift(SceneObject found)
    {
        if (found is not Widget { IsLive: true, Parent: Widget } element)
        {
            Log.Warning($"{Map.Name} ends early: {Name} can lift only an element of a screen, not {found.Name}.");
            Map.CutShort();
            return;
        }
        target = element;
        checker = element.Find<TutorialFinishChecker>();
        lifted = Lifted.Take(element, Props.Front);
    }

    private void PutBack()
    {
        lifted?.Return();
        lifted = null;
    }

    /// <summary>
    /// An element on loan to the lesson, drawn where it stood and as large, while a blank of its size holds its place
    /// in its own screen, so that nothing there moves up into the gap.
    /// </summary>
    private sealed record Lifted(
        Widget Element,
        Widget Parent,
        Widget Blank,
        (Anchors? Anchors, float? Width, float? Height, Vector2 Position, Vector2 Scale) Layout
    )
    {
        public static Lifted Take(Widget element, Widget front)
        {
            var parent = (Widget)element.Parent!;
            var shown = element.ScreenRect;
            var size = element.Size;
            var layout = (element.Anchors, element.Width, element.Height, element.Position, element.Scale);
            var blank = new Widget
            {
                Width = size.X,
                Height = size.Y,
                Margin = element.Margin,
                Grow = element.Grow,
                Pivot = element.Pivot,
                Anchors = element.Anchors,
                AlignX = element.AlignX,
                AlignY = element.AlignY,
                Hugs = element.Hugs,
            };
            var place = element.SiblingIndex;
            element.SetParent(front);
            parent.AddChild(blank).SiblingIndex = place;

            // The pivot stays on the same point of the screen, at the same size on the screen.
            var pixelsPerUnit = front.ScreenRect.Width / Math.Max(1, front.Size.X);
            var pivot = front.ScreenToLocal(shown.Min + element.Pivot * shown.Size) - front.Rect.At(Vector2.Zero);
            (element.Width, element.Height, element.Position) = (size.X, size.Y, Vector2.Zero);
            element.Scale = shown.Size / Vector2.Max(size * pixelsPerUnit, Vector2.One);
            element.Anchors = new Anchors(Vector2.Zero, Vector2.Zero, pivot);
            return new(element, parent, blank, layout);
        }

        public void Return()
        {
            if (Element.IsDestroyed)
                return;
            if (!Parent.IsDestroyed)
            {
                var place = Blank.SiblingIndex;
                Element.SetParent(Parent);
                Element.SiblingIndex = place;
            }
            Blank.Destroy();
            (Element.Anchors, Element.Width, Element.Height, Element.Position, Element.Scale) = Layout;
        }
    }
}
