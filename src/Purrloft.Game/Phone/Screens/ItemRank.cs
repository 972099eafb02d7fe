namespace Purrloft.Phone.Screens;

/// <summary>One place in the rich list: a rival, or the player.</summary>
public sealed class ItemRank : Widget
{
    private const int TrophyPlaces = 3;

    private readonly Picture TrophyImg = Theme.Icon(side: IconSize.Medium);
    private readonly Label RankText = Theme.Title();
    private readonly FramedPicture Icon = Theme.Avatar(side: IconSize.Medium);
    private readonly Label NameText = Theme.Heading().Left();
    private readonly IconText PointText = Theme.Amount("Dynamic_Icon_Goods_Point");
    private readonly Card card;

    public ItemRank()
    {
        card = Theme.Card(
            Row(Stack(TrophyImg, RankText).Width(IconSize.Medium), Icon, NameText.Grow(), PointText).Gap(Space.Medium)
        );
        this.With(card);
    }

    public int Rank { get; private set; }

    public bool IsPlayer { get; private set; }

    public string Shown => NameText.Text;

    /// <summary>The cup of the first three places, or null below them.</summary>
    public string? Trophy => TrophyImg.Active ? TrophyImg.Sprite : null;

    /// <summary>Shows a rival at a place, or the player where <paramref name="rival"/> is below 1; -1 also marks the line as the player's own.</summary>
    public void Set(int rank, int rival)
    {
        (Rank, IsPlayer) = (rank, rival < 0);
        RankText.Text = $"{rank}";
        // The first three places wear their cup behind the number.
        TrophyImg.Active = rank is >= 1 and <= TrophyPlaces;
        if (TrophyImg.Active)
            TrophyImg.Sprite = $"Common_Icon_Rank_Grade_{rank}";
        card.Toned(IsPlayer ? Tone.Gold : Tone.Cream);
        if (rival < 1)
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
