using Purrloft.Services;

namespace Purrloft.Seasons.Screens;

/// <summary>Hands over what the town earned while the player was away, once, plain or multiplied by an advert.</summary>
[UIPath("UI/Seasonal/PopupSeasonalOffline")]
public sealed class PopupSeasonalOffline : UIBase
{
    private const int ShownCells = 3;

    private readonly CatWidget Mayor = new(CatLooks.Secretary, CatMove.Wave, Facing.SouthEast);
    private readonly Label MaxOfflineTimeText = Theme.Small().Colored(Theme.Muted);
    private readonly LineBox OfflineRewardBox = Row().Gap(Space.Medium);

    public Dictionary<int, BigInteger> OfflineRewardMap_PerMile { get; private set; } = [];

    /// <summary>What of the gains the town has paid already, as they were counted: a receipt pays only the rest.</summary>
    public Dictionary<int, BigInteger> PaidMap_PerMile { get; private set; } = [];

    public List<ItemArticle> ItemArticleList { get; } = [];

    /// <summary>The gains of this opening have been received.</summary>
    public bool isRewarded { get; private set; }

    public Label CurOfflineTimeText { get; } = Theme.Subheading();
    public ProgressBar OfflineTimeRatio { get; } = Theme.Bar(Tone.Plum);
    public LipButton RewardReceiveBtn { get; } = Theme.Button("str_get", Tone.Green);
    public LipButton MultipleRewardReceiveBtn { get; } = Theme.AdButton(null);
    public Label MultipleRewardReceiveText => MultipleRewardReceiveBtn.Caption;

    /// <summary>Where the received gains start their flight: the cells that showed them.</summary>
    public Widget RewardGoodsEffectStartTr => OfflineRewardBox;

    protected override Widget Layout()
    {
        for (var i = 0; i < ShownCells; i++)
            ItemArticleList.Add(new ItemArticle(showName: true));
        OfflineRewardBox.With(ItemArticleList);
        MultipleRewardReceiveBtn.OnClick(() => OnClickedRewardReceiveBtn(true));
        RewardReceiveBtn.OnClick(Hide);
        return Theme.Popup(
            "str_seasonal_offline_title",
            Theme.Card(
                Tone.Gold,
                Row(Mayor.Height(IconSize.Feature), Theme.Body("str_seasonal_offline_desc").Left().Grow()),
                OfflineRewardBox
            ),
            Theme.Card(
                Row(
                    Theme.Icon("HUD_Icon_Moon", IconSize.Small),
                    Theme.Small("str_offline_reward_time").Left().Grow(),
                    MaxOfflineTimeText
                ),
                OfflineTimeRatio
            ),
            Theme.Buttons(RewardReceiveBtn, MultipleRewardReceiveBtn)
        );
    }

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        isRewarded = false;
    }

    /// <summary>The seconds of absence that this opening pays.</summary>
    public int OfflineTimeSec { get; private set; }

    /// <param name="paid">What of the gains is paid already; a receipt pays the rest, up to the advert's multiple.</param>
    public void Init(
        int offlineTimeSec,
        Dictionary<int, BigInteger> offlineRewardMap_PerMile,
        IReadOnlyDictionary<int, BigInteger>? paid = null
    )
    {
        OfflineTimeSec = offlineTimeSec;
        OfflineRewardMap_PerMile = offlineRewardMap_PerMile;
        PaidMap_PerMile = paid is null ? [] : new(paid);
        SetMultipleRewardReceiveText(SeasonalTableHelper.OFFLINE_REWARD_AD_MULTIPLE);
        SetOfflineTimeInfo(
            Math.Min(offlineTimeSec, SeasonalTableHelper.OFFLINE_REWARD_MAX_TIME_SEC),
            SeasonalTableHelper.OFFLINE_REWARD_MAX_TIME_SEC
        );
        SetOfflineRewardSlots(offlineRewardMap_PerMile);
    }

    public void SetMultipleRewardReceiveText(int multipleValue) =>
        MultipleRewardReceiveText.Format("str_offline_reward_btn_2", multipleValue);

    public void SetOfflineTimeInfo(int curTimeSec, int maxTimeSec)
    {
        CurOfflineTimeText.Text = ProjectUtility.GetTimeStringFormattingLong(curTimeSec);
        OfflineTimeRatio.Caption.Text = CurOfflineTimeText.Text;
        MaxOfflineTimeText.Format(
            "str_offline_reward_max_time",
            ProjectUtility.GetTimeStringFormattingLong(maxTimeSec)
        );
        OfflineTimeRatio.Value = maxTimeSec > 0 ? (float)curTimeSec / maxTimeSec : 1;
    }

    public void SetOfflineRewardSlots(IReadOnlyDictionary<int, BigInteger> revenue)
    {
        while (ItemArticleList.Count < revenue.Count)
        {
            var cell = new ItemArticle(showName: true);
            ItemArticleList.Add(cell);
            OfflineRewardBox.With(cell);
        }
        var entries = revenue.ToList();
        for (var i = 0; i < ItemArticleList.Count; i++)
        {
            var cell = ItemArticleList[i];
            cell.Active = i < entries.Count && entries[i].Key >= 1;
            if (cell.Active)
                cell.Set(new Rewards.RewardItemData_Seasonal(entries[i].Key, entries[i].Value));
        }
    }

    /// <summary>Pays the gains once per opening: a tap during the hide, after an advert's receipt, pays nothing more.</summary>
    public void OnClickedRewardReceiveBtn(bool isAd)
    {
        if (isRewarded)
            return;
        if (!isAd)
        {
            Receive(1);
            return;
        }
        Game.PluginSystem.ADProp.ShowRewardAD(
            AdRewardType.Offline_reward_Seasonal,
            watched =>
            {
                if (!watched || isRewarded)
                    return;
                Receive(SeasonalTableHelper.OFFLINE_REWARD_AD_MULTIPLE);
                if (!Game.ShopSystem.NoAds)
                    SendAdvertEvent();
                Hide();
            }
        );
    }

    // Never inlined: what paid a grant is told by this frame in its stack, as the grant watch reads it.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private void Receive(int multiple)
    {
        var flights = new Dictionary<int, BigInteger>();
        foreach (var (idx, amount) in OfflineRewardMap_PerMile)
        {
            var paid = PaidMap_PerMile.GetValueOrDefault(idx);
            var addable = SeasonalHelper.CalculateCurrencyAddableLimit_PerMile(idx, amount * multiple - paid);
            if (addable > 0)
                SeasonalHelper.IncreaseHasCurrency_PerMile(idx, addable);
            var received = paid + BigInteger.Max(0, addable);
            if (received > 0)
                flights[idx] = received;
        }
        ProjectUtility.SeasonalGetEffect(flights, RewardGoodsEffectStartTr.WorldPosition);
        isRewarded = true;
    }

    /// <summary>
    /// Pays the gains of an absence as they are counted, in the step that counts them from the town's last stamp:
    /// the pop-up that shows them loads later, and a window closed meanwhile would otherwise lose them.
    /// </summary>
    /// <returns>What each currency took, up to its storage limit.</returns>
    // Never inlined: what paid a grant is told by this frame in its stack, as the grant watch reads it.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    public static Dictionary<int, BigInteger> PayAbsence(IReadOnlyDictionary<int, BigInteger> gains)
    {
        var paid = new Dictionary<int, BigInteger>();
        foreach (var (idx, amount) in gains)
        {
            var addable = SeasonalHelper.CalculateCurrencyAddableLimit_PerMile(idx, amount);
            if (addable <= 0)
                continue;
            SeasonalHelper.IncreaseHasCurrency_PerMile(idx, addable);
            paid[idx] = addable;
        }
        return paid;
    }

    private static void SendAdvertEvent() =>
        Analytics.Send(
            "m_offline_reward",
            [
                new("time", Game.UserData.CurMode.OfflineData.TotalOfflineTime),
                .. Analytics.Context,
                new("receive_all", 0),
            ]
        );

    protected override void OnHideBefore()
    {
        base.OnHideBefore();
        if (!isRewarded)
            OnClickedRewardReceiveBtn(false);
    }
}
