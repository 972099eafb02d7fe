namespace Purrloft.Shop.Screens;

/// <summary>One offer on a HUD: its picture with a countdown or a caption, which opens its package page.</summary>
public sealed class HudPackageItem : IconButton
{
    private readonly CompositeDisposable disposables = [];

    public HudPackageItem(bool isHUD = true)
        : base(null, null)
    {
        this.isHUD = isHUD;
        TimeRoot = Caption;
        SaleRoot = Theme.Chip(null, Tone.Coral);
        SaleText = SaleRoot.Label;
        this.With(SaleRoot.Pin(Anchor.TopRight, new Vector2(Space.Small)).Hidden());
        this.OnClick(OnClickBtn);
    }

    public Widget Btn => this;
    public Label TimeRoot { get; }
    public Label TimeText => Caption;
    public Chip SaleRoot { get; }
    public Label SaleText { get; }

    /// <summary>Off for an icon outside a HUD, which opens its package alone from the pop-up place.</summary>
    public bool isHUD { get; }

    public int PackageIdx { get; private set; }

    private static bool IsSeasonal => Game.CurGameType == GameType.Seasonal;

    public void Set(int idx)
    {
        PackageIdx = idx;
        // TODO(seasons): in the seasonal mode the season's lists
        if (!ShopSystem.IsOffered(idx))
        {
            Active = false;
            return;
        }
        var row = Tables.Get<ShopPackage>().Require(idx);
        Icon.Sprite = row.hud_icon;
        Active = true;
        TimeRoot.Active = false;
        if (row.hud_display_name.Length > 0)
        {
            TimeRoot.Active = true;
            TimeText.Key = row.hud_display_name;
        }
        else
            FollowCountdown(row);
        UpdateSaleText();
    }

    /// <summary>The highest sale of the group, shown only in the seasonal mode.</summary>
    public void UpdateSaleText()
    {
        SaleRoot.Active = false;
        // TODO(seasons): the highest sale among the group's offered seasonal packages
    }

    /// <summary>Another package of the group is still offered; only the seasonal strip asks.</summary>
    public bool CheckRemainSameGroupPackage(int group)
    {
        if (!IsSeasonal)
            return false;
        // TODO(seasons): another held, unexpired seasonal package of the group
        return false;
    }

    public void OnClickBtn() =>
        ProjectUtility.ShowPagePackage(
            isHUD ? ShopSystem.InAppPurchaseLocation.hud : ShopSystem.InAppPurchaseLocation.popup,
            PackageIdx,
            () =>
            {
                if (Game.UserData.ShopData.ExpirePackage.Contains(PackageIdx))
                    Destroy();
            },
            ignoreGroup: !isHUD
        );

    protected override void OnDisable()
    {
        base.OnDisable();
        disposables.Clear();
    }

    protected override void OnDestroy()
    {
        disposables.Dispose();
        base.OnDestroy();
    }

    /// <summary>The countdown of whichever offer of the group runs out first.</summary>
    private void FollowCountdown(ShopPackageData row)
    {
        var group = row.package_group;
        var candidates =
            group == -1 ? [row] : Tables.Get<ShopPackage>().DataList.Where(other => other.package_group == group);
        var first = candidates
            .Where(other => ShopSystem.IsOffered(other.idx))
            .Select(other => ShopSystem.GetHeld(other.idx)!)
            .Where(held => held.EndTime != default)
            .MinBy(held => held.EndTime);
        disposables.Clear();
        if (first is null)
            return;
        TimeRoot.Active = true;
        disposables.Add(
            first.RemainTimeProperty.Subscribe(left =>
            {
                TimeText.Text = ProjectUtility.GetTimeStringFormattingTwoDigit(Math.Max(0, left));
                if (left >= 0)
                    return;
                Active = CheckRemainSameGroupPackage(group);
                UpdateSaleText();
            })
        );
    }
}
