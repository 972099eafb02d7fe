namespace Purrloft.Office;

/// <summary>A price button that points at a single desk, good for one tap.</summary>
// On the world canvas, so that it zooms with what it stands on and stays under the HUD and every pop-up.
[FloatUIPath("UI/InGame/OpenDeskUI")]
[FloatingDepth(11)]
public sealed class InGameOpenDesk : InGameFloatingUI
{
    private const float TailLeft = 0.17f;
    private const float TailRight = 0.87f;

    private readonly Bubble Frame = Theme.Bubble();
    private readonly SerialDisposable moneyWatch = new();
    private Action? btnAction;

    public InGameOpenDesk() => Own(moneyWatch);

    public PriceButton OpenBtn { get; } = Theme.PriceButton().Compact();

    public int Desk { get; private set; } = -1;

    public void SetDesk(int desk) => Desk = desk;

    public void SetCallback(Action action) => btnAction = action;

    public void SetPrice(BigInteger price)
    {
        OpenBtn.Price = price;
        if (price <= 0)
            OpenBtn.Caption.Key = "str_free";
        moneyWatch.Disposable = Game.UserData.CurMode.StageData.Money.Subscribe(money =>
            OpenBtn.Interactable = money >= price
        );
    }

    /// <summary>Moves the tail to the left (negative), the middle or the right.</summary>
    public void SetDir(int dir) =>
        Pivot = Frame.TailAt = dir == 0 ? Anchor.Bottom : new Vector2(dir < 0 ? TailLeft : TailRight, 0);

    public override void Hide()
    {
        base.Hide();
        Desk = -1;
    }

    protected override Widget Layout() => Frame.With(OpenBtn.OnClick(OnClickBtn));

    private void OnClickBtn()
    {
        btnAction?.Invoke();
        (btnAction, Active, moneyWatch.Disposable) = (null, false, null);
    }
}
