namespace Purrloft.Tarot.Screens;

/// <summary>The tarot's odds: how likely each pick is to find the special card, and every card of both decks.</summary>
[UIPath("UI/Popup/PopupGuideMagicalTarot")]
public sealed class PopupGuideMagicalTarot : UIBase
{
    public enum Tab
    {
        None = 0,
        Normal = 1,
        Special = 2,
    }

    private const float PercentPerRate = 100;

    private readonly TabBar Tabs = Theme.Tabs("str_tarot_guide_tab_normal", "str_tarot_guide_tab_special");
    private readonly LineBox NormalCardItems = Column().Gap(Space.Tiny);
    private readonly LineBox SpecialCardItems = Column().Gap(Space.Tiny);

    public ScrollView NormalCardScroll { get; }

    public ScrollView SpecialCardScroll { get; }

    public ItemRatioRow SpecialRewardInfo { get; } = new("str_tarot_guide_special_row", Tone.Gold);

    public ItemRatioRow NormalRewardInfo { get; } = new("str_tarot_guide_normal_row", Tone.Plum);

    public Tab CurTab { get; private set; } = Tab.None;

    public Interface.Tab NormalTab => Tabs[0];

    public Interface.Tab SpecialTab => Tabs[1];

    public PopupGuideMagicalTarot()
    {
        NormalCardScroll = Theme.Scroll(NormalCardItems);
        SpecialCardScroll = Theme.Scroll(SpecialCardItems);
    }

    /// <summary>
    /// On a phone the odds head both decks, one below the other; a wide window stands the odds and the special deck
    /// beside the everyday deck.
    /// </summary>
    protected override Widget Layout()
    {
        Tabs.OnChange(index => OnClickChangeTab(index == 0 ? Tab.Normal : Tab.Special));
        var frame = Theme.Popup(
            "str_tarot_guide_title",
            Tabs,
            Theme.Note("str_tarot_guide_desc"),
            Theme
                .FrameColumns(
                    Theme.Part(
                        Theme.Card(
                            Row(Spacer().Width(ItemRatioRow.NameWidth), Pick(1), Pick(2), Pick(3)).Gap(Space.Small),
                            SpecialRewardInfo,
                            NormalRewardInfo
                        ),
                        Theme.Section("str_tarot_guide_special_deck"),
                        SpecialCardScroll
                    ),
                    Theme.Part(Theme.Section("str_tarot_guide_normal_deck"), NormalCardScroll.Grow()).Grow()
                )
                .Grow()
        );
        // A wide window holds both decks whole, so the frame is only as tall as they are.
        return PageFrame.IsWideWindow ? frame.Spread() : frame.Tall();
    }

    private static Label Pick(int order)
    {
        var label = Theme.Small().Centered().Grow();
        label.Format("str_tarot_guide_pick", order);
        return label;
    }

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        var tarot = Game.TarotSystem;
        tarot.SetRewardList();
        List(SpecialCardItems, tarot.SpecialRewardList);
        List(NormalCardItems, tarot.NormalRewardList);
        CurTab = Tab.None;
        OnClickChangeTab(Tab.Normal);
        Game.WaitEndFrameCallback(() => NormalCardScroll.Offset = SpecialCardScroll.Offset = 0);
    }

    public void OnClickChangeTab(Tab tab)
    {
        if (tab == CurTab)
            return;
        CurTab = tab;
        Tabs.Selected = tab == Tab.Special ? 1 : 0;
        Game.WaitEndFrameCallback(SetOdds);
    }

    /// <summary>A special ticket doubles each pick's chance of the special card.</summary>
    private void SetOdds()
    {
        var tarot = Game.TarotSystem;
        var perPercent = CurTab == Tab.Special ? PercentPerRate / 2 : PercentPerRate;
        float[] special =
        [
            tarot.TarotFirstDrawRate / perPercent,
            tarot.TarotSecondDrawRate / perPercent,
            tarot.TarotThirdDrawRate / perPercent,
        ];
        SpecialRewardInfo.SetTarotRatio(special);
        NormalRewardInfo.SetTarotRatio([.. special.Select(share => 100 - share)]);
    }

    /// <summary>Fills the rows of a deck, reusing those there are, each card with an equal share.</summary>
    private static void List(LineBox rows, List<int> deck)
    {
        while (rows.Children.Count < deck.Count)
            rows.With(new ItemRatioRow("", Tone.Cream, showsReward: true));
        for (var i = 0; i < rows.Children.Count; i++)
        {
            var row = (ItemRatioRow)rows.Children[i];
            row.Active = i < deck.Count;
            if (row.Active && Tables.Get<TarotRewardInfo>().GetData(deck[i]) is { } card)
            {
                row.Set(card.info_reward_name, 100f / deck.Count);
                row.ShowReward(card);
            }
        }
    }

    /// <summary>A name and one or more shares in percent.</summary>
    public sealed class ItemRatioRow : LineBox
    {
        public const float NameWidth = 360;

        /// <summary>A card's reward tile: large enough that its count stays inside it.</summary>
        private const float RewardSide = 104;

        private readonly Label name = Theme.Subheading().Left();
        private readonly LineBox shares = Row().Gap(Space.Small);

        /// <summary>What the card pays, in front of its name: a deck's row shows it, an odds row has none.</summary>
        private readonly ItemArticle reward = new(side: RewardSide);

        /// <param name="showsReward">A card's row, which pictures what the card pays beside its name.</param>
        public ItemRatioRow(string key, Tone tone, bool showsReward = false)
            : base(vertical: false)
        {
            name.Key = key.Length > 0 ? key : null;
            reward.Active = showsReward;
            this.With(reward, name.Width(NameWidth), shares.Grow())
                .Gap(Space.Small)
                .Padded(new Insets(Space.Small, Space.Tiny));
            Tone = tone;
        }

        /// <summary>Pictures a card's reward in the active region, counted as the card pays it.</summary>
        public void ShowReward(TarotRewardInfoData card) =>
            reward.Set(
                card.reward_type,
                card.reward_idx,
                (int)Config.RegionType.Active,
                card.reward_value,
                isTimeRevenue: true
            );

        public Tone Tone { get; }

        public IEnumerable<Chip> Shares => shares.Children.OfType<Chip>().Where(chip => chip.Active);

        public void Set(string key, float percent)
        {
            name.Key = key;
            SetTarotRatio([percent]);
        }

        public void SetTarotRatio(IReadOnlyList<float> percents)
        {
            while (shares.Children.Count < percents.Count)
                shares.With(Theme.Chip(tone: Tone).Grow());
            for (var i = 0; i < shares.Children.Count; i++)
            {
                var chip = (Chip)shares.Children[i];
                chip.Active = i < percents.Count;
                if (chip.Active)
                    chip.Text = string.Format(NumberForms.Current, "{0:0.##}%", percents[i]);
            }
        }
    }
}
