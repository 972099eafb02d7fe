using static Purrloft.Core.Config;

namespace Purrloft.Shop.Screens;

/// <summary>A display's piggy-bank button: how full the bank is, a dot for a full bank or a level reward, a shake when full.</summary>
public sealed class HUDPiggyBankComponent : Widget
{
    private readonly CompositeDisposable disposables = [];
    private readonly TweenScriptComponent tween;

    public HUDPiggyBankComponent()
    {
        tween = Button.Icon.Attach(TweenScriptComponent.Rattle());
        this.With(Button.With(Reddot).OnClick(OnClickPiggyBankBtn)).Hug();
    }

    public IconButton Button { get; } = Theme.IconButton("Piggy_Hud_Empty", null).Counting("Dynamic_Icon_Goods_Gem");

    public Box Reddot { get; } = Theme.Badge();

    public Label Count => Button.Caption;

    public Picture Icon => Button.Icon;

    /// <summary>Shows the button once the piggy bank is open, and what the bank holds.</summary>
    public void SetPiggyBank()
    {
        disposables.Clear();
        var open = Game.ContentsOpenSystem.Observe(ContentsOpenType.piggybank);
        disposables.Add(open.Subscribe(isOpen => Active = isOpen));
        UpdatePiggyValue();
    }

    public void UpdatePiggyValue()
    {
        var bank = Game.UserData.ShopData;
        if (Tables.Get<CatBankInfo>().GetData(bank.PiggyLevel) is not { } row)
            return;
        var full = bank.PiggyValue >= row.max_gem_count;
        Icon.Sprite = PiggyBankLooks.HudImage(row, bank.PiggyValue);
        Reddot.Active = full || PiggyBankLooks.IsRewardWaiting();
        if (full)
            tween.Play();
        else
            tween.Pause();
        Count.Text = ProjectUtility.GetCountOfText(bank.PiggyValue, row.max_gem_count);
    }

    public void OnClickPiggyBankBtn() =>
        Game.UISystem.OpenUI<PopupPiggyBank>(_ => Game.ShopSystem.curLocation = ShopSystem.InAppPurchaseLocation.hud);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        disposables.Clear();
    }
}
