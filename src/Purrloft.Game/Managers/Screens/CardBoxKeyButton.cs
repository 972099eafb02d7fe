namespace Purrloft.Managers.Screens;

/// <summary>
/// The button that opens a card box: the keys held against the keys a box costs, or the adverts left today, the
/// cooldown or the time to the daily reset. It opens the box itself, and is off until the opening is over.
/// </summary>
public sealed class CardBoxKeyButton : LipButton
{
    private readonly CompositeDisposable disposables = [];
    private int shownKeys;

    public CardBoxKeyButton()
        : base(Tone.Gold)
    {
        Own(disposables);
        this.Compact().OnClick(OnClickKey);
    }

    public int GoodsIdx { get; private set; }

    /// <summary>Runs once a box has been opened and its page has closed, or when no box opened.</summary>
    public Action? Opened { get; set; }

    public void Set(ShopGoodsData goods)
    {
        disposables.Clear();
        GoodsIdx = goods.idx;
        if (goods.cost_type == CardBoxPurchase.AdBox)
        {
            FollowAdverts(goods);
            return;
        }
        var key = CardBoxPurchase.KeyOf(goods);
        IconSprite = ProjectUtility.GetItemImg(key);
        Interactable = true;
        ShowKeys(goods, CardBoxPurchase.KeysHeld(key));
        disposables.Add(
            Game.UserData.ItemData.ObserveEach()
                .Where(item => item.ItemIdx == key)
                .SelectMany(item => item.CountProperty)
                .Subscribe(count => ShowKeysWhenFree(goods, count))
        );
    }

    /// <summary>
    /// While the box page is open its grants would spoil the surprise, so a rise waits for it to close; the keys that
    /// the box itself took, as its page opens, show at once.
    /// </summary>
    private void ShowKeysWhenFree(ShopGoodsData goods, int count)
    {
        if (Game.UISystem.GetUI<PageGacha>() is { Active: true } page && count > shownKeys)
            page.OnUIHideAfter += () => ShowKeys(goods, CardBoxPurchase.KeysHeld(CardBoxPurchase.KeyOf(goods)));
        else
            ShowKeys(goods, count);
    }

    private void ShowKeys(ShopGoodsData goods, int count)
    {
        shownKeys = count;
        Caption.Text = ProjectUtility.GetCountOfText(count, goods.cost_value);
    }

    private void FollowAdverts(ShopGoodsData goods)
    {
        var shop = Game.ShopSystem;
        disposables.Add(
            shop.RemainADManagerBoxCoolTime.CombineLatest(
                    shop.RemainADManagerBoxResetTime,
                    (cool, reset) => (cool, reset)
                )
                .Subscribe(times =>
                {
                    var used = CardBoxPurchase.AdvertsUsed;
                    IconSprite = "HUD_Icon_Ads";
                    if (used >= goods.cost_value)
                    {
                        Interactable = false;
                        Caption.Text = ProjectUtility.GetTimeStringFormattingShort(Math.Max(0, times.reset));
                    }
                    else if (times.cool > 0)
                    {
                        Interactable = false;
                        IconSprite = null;
                        Caption.Text = ProjectUtility.GetTimeStringFormattingShort(times.cool);
                    }
                    else
                    {
                        Interactable = true;
                        Caption.Text = ProjectUtility.GetCountOfText(goods.cost_value - used, goods.cost_value);
                    }
                })
        );
    }

    private void OnClickKey()
    {
        // An advert box follows its own timers; a key box is off from the tap until its page has closed.
        var keys = Tables.Get<ShopGoods>().GetData(GoodsIdx) is not { cost_type: CardBoxPurchase.AdBox };
        if (keys)
            Interactable = false;
        CardBoxPurchase.OnClickKey(
            GoodsIdx,
            () =>
            {
                if (keys)
                    Interactable = true;
                Opened?.Invoke();
            }
        );
    }
}
