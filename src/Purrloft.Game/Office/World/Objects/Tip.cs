/*
 * AddPrice piles money up in TipValue and shows the coin; a tap on the coin runs OnClick, which
 * pays the sum and empties it. Two floating labels share one anchor above the coin: ValueUI
 * follows the unpaid sum, GetValueUI shows what was just paid. Both load through callbacks and are
 * null until then, hence the null checks.
 */
namespace Purrloft.Office;

/// <summary>A coin that gathers an amount of money and pays it, times the running boost, when it is tapped.</summary>
public sealed class Tip : SceneObject
{
    private const float CoinSide = 1.2f;

    private readonly SpriteVisual TipObj;
    private readonly SceneObject ValueTrans;
    private InGameTipValue? ValueUI;
    private InGameTipValue? GetValueUI;

    public Tip()
    {
        TipObj = AddChild(new SpriteVisual(ProjectUtility.RegionalIcon(Config.CurrencyID.Money)) { Active = false });
        // The box and the click hang on the coin's sprite and not on the Tip, which itself stays
        // active while the coin is hidden.
        TipObj.Attach(Collider.Box(Vector2.Zero, new Vector2(CoinSide))).Priority = 1;
        TipObj.Attach(new ClickCallback()).AddCallback(OnClick);
        ValueTrans = AddChild(new SceneObject(nameof(ValueTrans)) { Position = new Vector2(0, CoinSide) });
    }

    public BigInteger TipValue { get; private set; }

    public bool isActive() => TipValue > 0;

    public void AddPrice(BigInteger Price)
    {
        TipValue += Price;
        ValueUI?.UpdateValue(TipValue);
        // Shown while it holds anything, so that adding nothing never hides money that is still to be collected.
        ShowCoin(isActive());
    }

    public void OnClick()
    {
        SoundPlayer.Instance.SpacePlaySound("effect_tipget", this);
        ProjectUtility.Vibrate();
        // The boost is cut to a whole number before it multiplies: 2.5 pays double. The result is
        // kept in paid because TipValue is cleared before the label needs it.
        var paid = TipValue * (int)Game.BuffSystem.GetValueForTip();
        Game.UserData.SetReward(Config.CurrencyID.Money, paid);
        TipValue = 0;
        ShowCoin(false);

        GetValueUI?.UpdateValue(paid);
        GetValueUI?.Active = true;
        GetValueUI?.Hide();
    }

    protected override void OnCreate()
    {
        Game.UISystem.LoadFloatingUI<InGameTipValue>(label => ValueUI = Bind(label));
        Game.UISystem.LoadFloatingUI<InGameTipValue>(label => GetValueUI = Bind(label));
    }

    private InGameTipValue Bind(InGameTipValue label)
    {
        label.Init(ValueTrans);
        // Hidden until there is something to show: ShowCoin brings out the one label, OnClick the
        // other.
        label.Active = false;
        return label;
    }

    private void ShowCoin(bool shown)
    {
        TipObj.Active = shown;
        ValueUI?.Active = shown;
    }
}
