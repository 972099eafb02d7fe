namespace Purrloft.Hud.Screens;

/// <summary>A small heads-up page at one edge of the screen, which makes way for pop-ups or rises above them.</summary>
public abstract class SidePage : UIBase, IScreenAction
{
    protected SidePage(HUDType side)
    {
        HudType = [HUDType.All, side];
        Slide = Attach(new HudSlide());
    }

    public override UIBaseType UIType => UIBaseType.Page;

    public HUDType[] HudType { get; }

    public bool IsScreenAction => Slide.IsWanted;

    protected HudSlide Slide { get; }

    protected virtual int RestingOrder => UISystem.START_PAGE_SORTING_NUMBER;

    public void ScreenAction(bool value) => Slide.Move(value);

    public bool IsScreenTopOn() => SortingOrder == UISystem.START_TOP_SORTING_NUMBER;

    public void ScreenTopOn(bool value) => SortingOrder = value ? UISystem.START_TOP_SORTING_NUMBER : RestingOrder;

    public override void CustomSortingOrder() => SortingOrder = RestingOrder;
}
