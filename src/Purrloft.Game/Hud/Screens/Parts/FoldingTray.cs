using Purrloft.Badges;

namespace Purrloft.Hud.Screens;

/// <summary>
/// A column of the office's display that the player may fold away, to see the office behind it on a narrow screen,
/// and open again with the same tab. Folded, the tab wears a red dot while a button inside does; a lesson, which may
/// point into the column, opens it.
/// </summary>
public sealed class FoldingTray : Widget
{
    private const string FoldIcon = "Icon_Chevron_Left";
    private const string OpenIcon = "Icon_Chevron_Right";

    /// <summary>The share of the display's height past which a column is crowded enough to offer its tab.</summary>
    private const float CrowdedShare = 0.4f;

    private readonly Widget column = new();
    private readonly Box dot = Theme.Badge().Hidden();
    private List<RedDot>? dots;

    public FoldingTray()
    {
        FoldBtn.Pivot = Anchor.TopLeft;
        FoldBtn.With(dot).OnClick(() => Fold(!IsFolded));
        this.With(column, FoldBtn.Pin(Anchor.TopRight, TabPlace(Space.Large))).Hug();
    }

    /// <summary>Takes the buttons that it folds away.</summary>
    public FoldingTray Holding(Widget buttons)
    {
        column.Refill(buttons);
        return this;
    }

    /// <summary>Folds the column away, or opens it; the tab points the way that it will go.</summary>
    public LipButton FoldBtn { get; } = Theme.SignButton(FoldIcon, Tone.Cream);

    public bool IsFolded { get; private set; }

    /// <summary>Whether the folded tab tells of a red dot on a button inside.</summary>
    public bool IsBadged => dot.Active;

    /// <summary>Where a flight to a button of the column lands: on the tab while the column is folded away.</summary>
    public Vector2 Aim(Widget button) => IsFolded ? FoldBtn.WorldPosition : button.WorldPosition;

    public void Fold(bool folded)
    {
        IsFolded = folded;
        column.Active = !folded;
        FoldBtn.IconSprite = folded ? OpenIcon : FoldIcon;
        dot.Active = false;
    }

    /// <summary>How tall the buttons in sight stand with the gaps between them, without the room that the column is stretched to.</summary>
    private float ButtonsHeight()
    {
        var (height, _, gaps) = Buttons();
        return height + gaps;
    }

    /// <summary>How tall the buttons in sight stand, gaps between them apart, and how many they are.</summary>
    private (float Height, int Count, float Gaps) Buttons()
    {
        var (height, count, gaps) = (0f, 0, 0f);
        for (var i = 0; i < column.Children.Count; i++)
        {
            if (column.Children[i] is not Widget held)
                continue;
            var gap = held switch
            {
                LineBox line => line.Gap,
                ButtonColumns columns => columns.Gap,
                _ => 0,
            };
            for (var j = 0; j < held.Children.Count; j++)
            {
                if (held.Children[j] is not Widget { IsLive: true } button)
                    continue;
                (height, gaps) = (height + button.Size.Y, count > 0 ? gaps + gap : gaps);
                count++;
            }
        }
        return (height, count, gaps);
    }

    /// <summary>
    /// The tab stands beside the foot of the column's last button, and where the column's top was once folded: clear
    /// of the rent's payout that pops up under the strip above the column, and of the counter that hangs beside the
    /// week's event's button when that button heads the column.
    /// </summary>
    private static Vector2 TabPlace(float below) => new(Space.Small, -below);

    /// <summary>How far below the column's top the tab's top stands, in canvas units.</summary>
    private float TabDepth()
    {
        var (height, count, gaps) = Buttons();
        // Where the buttons go on in a second column, the tab stands beside the foot of that one.
        if (column.Children.Count > 0 && column.Children[0] is ButtonColumns { ColumnCount: > 1 } flowing)
            (height, gaps) = (flowing.LastColumnHeight, 0);
        return IsFolded || count == 0 ? Space.Large : Math.Max(Space.Large, height + gaps - FoldBtn.Size.Y);
    }

    private void PlaceTab()
    {
        var place = TabPlace(TabDepth());
        if (FoldBtn.Anchors?.Offset != place)
            FoldBtn.Pin(Anchor.TopRight, place);
    }

    /// <summary>
    /// The tab is set as the buttons are laid out, so that one shown after the display's update, as by a routine, or
    /// a column that goes on in a second, never leaves the tab where the buttons were the frame before.
    /// </summary>
    protected override void ArrangeContent(Area inner)
    {
        base.ArrangeContent(inner);
        // A few buttons hide little of the office: the tab waits until the column fills.
        if (!IsFolded)
            FoldBtn.Active = RootCanvas is { } canvas && ButtonsHeight() > CrowdedShare * canvas.Size.Y;
        PlaceTab();
    }

    protected override void Update()
    {
        if (!IsFolded)
            return;
        if (Game.TutorialSystem.IsTuto)
        {
            Fold(false);
            return;
        }
        // The dots follow their registry while hidden.
        dots ??= [.. column.FindAll<RedDot>(includeInactive: true)];
        dot.Active = dots.Exists(each => each.IsLit);
    }
}
