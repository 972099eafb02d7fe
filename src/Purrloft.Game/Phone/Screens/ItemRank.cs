namespace Purrloft.Phone.Screens;

/// <summary>One place in the rich list: a rival, or the player.</summary>
public sealed class ItemRank : Widget
{
    private readonly Label RankText = Theme.Title();
    private readonly FramedPicture Icon = Theme.Avatar(side: IconSize.Medium);
    private readonly Label NameText = Theme.Heading().Left();
    private readonly IconText PointText = Theme.Amount("Dynamic_Icon_Goods_Point");
    private readonly Card card;

    public ItemRank()
    {
        card = Theme.Card(Row(RankText.Width(IconSize.Medium), Icon, NameText.Grow(), PointText).Gap(Space.Medium));
        this.With(card);
    }

    public int Rank { get; private set; }

    public bool IsPlayer { get; private set; }

    public string Shown => NameText.Text;

    /// <summary>Shows a rival at a place, or the player where <paramref name="rival"/> is -1.</summary>
    public void Set(int rank, int rival)
    {
        (Rank, IsPlayer) = (rank, rival < 0);
        RankText.Text = $"{rank}";
        card.Toned(IsPlayer ? Tone.Gold : Tone.Cream);
        if (IsPlayer)
        {
            Icon.Sprite = PhoneLooks.CeoFace;
            ProjectUtility.ShowCeoName(NameText);
            PointText.Text = ProjectUtility.GetThousandCommaText(Game.UserData.CurMode.StageData.Point.Value);
            return;
        }

        var row = Tables.Get<RichRankInfo>().Require(Game.UserData.CurMode.ActiveRegion, rival);
        Icon.Sprite = row.icon;
        NameText.ReadsTags = true;
        NameText.Key = row.name;
        PointText.Text = ProjectUtility.GetThousandCommaText(row.rich_point);
    }
}
