using Purrloft.Tutorial.Screens;

namespace Purrloft.Testing.Gallery;

/// <summary>Finds what is drawn over what it must leave in sight: a label of the world over the HUD, a paw over a pop-up.</summary>
public static class CoverCheck
{
    private const float FaintestAlpha = 0.05f;
    private const float SliverPixels = 1.5f;

    public static IEnumerable<string> Faults(TestGame game)
    {
        game.Runtime.MakeCurrent();
        var everything = game.Runtime.Scenes.All.SelectMany(scene => scene.Tree()).ToList();
        var hud = game.Root.UISystem.HudAreas;
        foreach (var label in everything.OfType<InGameFloatingUI>().Where(Shows))
        {
            if (Drawn(label) is var area && hud.Any(piece => piece.Overlaps(area)))
                yield return $"{label.Name} of the world is over the HUD at {area.Min}-{area.Max}";
        }
        foreach (var hand in everything.OfType<TutorialHand>().Where(Shows))
        {
            if (hand.Target is { } target && Covers(game, hand, target) is { } cover)
                yield return $"the guide paw is drawn over {cover.Name}, which hides {target.Name}";
            else if (hand.SpokenOf.Any(words => Covers(hand.PawArea, words)))
                yield return $"the guide paw is drawn over the words that go with {hand.Target?.Name}";
        }
        var buttons = game.Root.UISystem.HudButtonAreas;
        foreach (var props in everything.OfType<TutorialProps>())
        {
            if (props.skipBtn is var skip && Shows(skip) && buttons.Any(area => Covers(skip.ScreenRect, area)))
                yield return $"the lesson's skip button lies over a button of the HUD at {skip.ScreenRect.Min}";
        }
    }

    /// <summary>More than a sliver of one area over the other.</summary>
    private static bool Covers(Area over, Area under)
    {
        var (min, max) = (Vector2.Max(over.Min, under.Min), Vector2.Min(over.Max, under.Max));
        return max.X - min.X > SliverPixels && max.Y - min.Y > SliverPixels;
    }

    private static bool Shows(Widget widget)
    {
        if (!widget.IsLive)
            return false;
        for (SceneObject? node = widget; node is not null; node = node.Parent)
        {
            if (node is Widget { Alpha: <= FaintestAlpha })
                return false;
        }
        // A label that gives way is on its way out of sight.
        return widget is not InGameFloatingUI { GivesWay: true };
    }

    /// <summary>The screen area of what the label draws.</summary>
    private static Area Drawn(Widget label) =>
        label
            .Tree()
            .OfType<Widget>()
            .Where(part => part.IsLive && part is Box or Label or Picture or Button)
            .Select(part => part.ScreenRect)
            .DefaultIfEmpty(label.ScreenRect)
            .Aggregate((a, b) => Area.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));

    /// <summary>A screen widget, not the lesson's own, that takes the tap where the paw would give it.</summary>
    private static Widget? Covers(TestGame game, TutorialHand hand, SceneObject target)
    {
        var hit = game.Runtime.Input.HitTest(hand.Spot, except: hand.FindAbove<Canvas>());
        if (hit is not { RootCanvas.IsWorldSpace: false })
            return null;
        return target is Widget widget && (Within(widget, hit) || Within(hit, widget)) ? null : hit;
    }

    private static bool Within(SceneObject outer, SceneObject inner)
    {
        for (SceneObject? node = inner; node is not null; node = node.Parent)
        {
            if (node == outer)
                return true;
        }
        return false;
    }
}
