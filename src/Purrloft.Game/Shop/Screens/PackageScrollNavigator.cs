namespace Purrloft.Shop.Screens;

/// <summary>One page dot of a package scroll: a tap brings its package into view, and the dot of the one shown is lit.</summary>
public sealed class PackageScrollNavigator : GameButton
{
    private const float Side = 30;
    private const float InnerSide = 16;

    private readonly Box outerImg = new(Config.GetImageColor("ShopNavi_Default_Outer")) { CornerRadius = Side / 2 };
    private readonly Box innerImg = new(Config.GetImageColor("ShopNavi_Default_Inner"))
    {
        CornerRadius = InnerSide / 2,
    };

    private int idx;
    private Action<int>? clickAction;

    public PackageScrollNavigator()
    {
        this.With(outerImg.Sized(Side).With(innerImg.Sized(InnerSide).Centered())).Padded(Space.Tiny).Hug();
        Clicked = OnClickDot;
    }

    public void Init(int idx, Action<int> clickAction) => (this.idx, this.clickAction) = (idx, clickAction);

    /// <summary>Whether this dot's package is the one in view.</summary>
    public bool IsFocused { get; private set; }

    public void SetFocus(bool isFocus)
    {
        IsFocused = isFocus;
        outerImg.Color = Config.GetImageColor(isFocus ? "ShopNavi_Now_Outer" : "ShopNavi_Default_Outer");
        innerImg.Color = Config.GetImageColor(isFocus ? "ShopNavi_Now_Inner" : "ShopNavi_Default_Inner");
    }

    private void OnClickDot() => clickAction?.Invoke(idx);
}
