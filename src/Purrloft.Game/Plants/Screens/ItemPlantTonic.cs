namespace Purrloft.Plants.Screens;

/// <summary>One of the three tonics on a plant's page: its bottle, how many are held, and whether it is chosen.</summary>
public sealed class ItemPlantTonic : Widget
{
    public ItemPlantTonic()
    {
        Btn = Theme.CardButton(Column(Icon, Count).Gap(Space.Tiny));
        Btn.OnClick(OnClickItem);
        this.With(Btn);
    }

    public CardButton Btn { get; }
    public Picture Icon { get; } = Theme.Icon(null, IconSize.Medium);
    public Label Count { get; } = Theme.Value();

    /// <summary>The selection shows as the chosen card.</summary>
    public CardButton SelectObj => Btn;

    public Action<int>? ClickCb { get; set; }

    /// <summary>The tonic item shown.</summary>
    public int Idx { get; private set; }

    public void Set(int idx, CompositeDisposable group)
    {
        Idx = idx;
        Icon.Sprite = Tables.Get<ItemInfo>().GetData(idx)?.icon;
        var items = Game.UserData.ItemData;
        if (items.FirstOrDefault(item => item.ItemIdx == idx) is { } held)
            Follow(held);
        else
        {
            Count.Text = "0";
            group.Add(items.ObserveAdd().Where(item => item.ItemIdx == idx).Take(1).Subscribe(Follow));
        }

        void Follow(Player.ItemData item) =>
            group.Add(item.CountProperty.Subscribe(count => Count.Text = ProjectUtility.GetThousandCommaText(count)));
    }

    public void Select(bool on) => SelectObj.Selected = on;

    public void OnClickItem() => ClickCb?.Invoke(Idx);
}
