/*
 * Shows how many of one decoration the player holds, and pops when that number changes. Init picks
 * the two pictures from the table, and SetCnt then shows or hides the upper one and compares the
 * new count with the last to choose an animation.
 */
namespace Purrloft.Events.Screens;

/// <summary>One decoration of a special day: its empty outline until one is held, then its picture and count.</summary>
public sealed class ItemSpecialEvent2 : Widget
{
    private const float PopScale = 1.25f;
    private const float PopSeconds = 0.2f;

    public ItemSpecialEvent2()
    {
        ItemAnimator = Attach(new Animator { DefaultState = "Idle" });
        ItemAnimator.State("Idle");
        // The half sine swells the widget to 1.25 at t = 0.5 and brings it back to 1 at t = 1. The
        // later "Get" pop takes half the time and reaches only 1.125.
        ItemAnimator
            .State("GetFirst", PopSeconds * 2, t => Scale = new Vector2(1 + (PopScale - 1) * MathF.Sin(t * MathF.PI)))
            .Then("Idle");
        ItemAnimator
            .State("Get", PopSeconds, t => Scale = new Vector2(1 + (PopScale - 1) / 2 * MathF.Sin(t * MathF.PI)))
            .Then("Idle");
        this.With(Stack(EmptyImg, IconImg, cntText.At(Anchor.BottomRight))).Sized(IconSize.Huge);
    }

    public Animator ItemAnimator { get; }

    public Picture EmptyImg { get; } = Theme.Icon(side: IconSize.Huge);

    public Picture IconImg { get; } = Theme.Icon(side: IconSize.Huge);

    public Label cntText { get; } = Theme.Bright();

    public int DecoIdx { get; private set; }

    private int curCnt;

    public void Init(int idx)
    {
        DecoIdx = idx;
        if (Tables.Get<SpecialDayDeco>().GetData(idx) is not { } row)
            return;
        EmptyImg.Sprite = row.icon + "Off";
        IconImg.Sprite = row.icon;
    }

    public void SetCnt(int cnt, bool showEffect)
    {
        IconImg.Active = cntText.Active = cnt > 0;
        cntText.Text = ProjectUtility.GetThousandCommaText(cnt);
        // A count that falls, as a claim's does, pops nothing.
        if (showEffect && cnt != curCnt && cnt > 0)
            ItemAnimator.Play(curCnt < 1 ? "GetFirst" : "Get");
        // Stored last, because the choice above needs the old count: 0 to 3 plays "GetFirst", 3 to
        // 5 plays "Get". It is stored without an effect too, so a silent update sets the base for
        // the next pop.
        curCnt = cnt;
    }
}
