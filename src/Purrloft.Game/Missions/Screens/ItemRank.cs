/*
 * Fills one row of the list from a rank and an idx, taking the player's details from the save and
 * a rival's from the rank table of the active region. Set writes every varying part on each call,
 * so a row can be filled again for someone else.
 */
namespace Purrloft.Missions.Screens;

/// <summary>One row of the rich list: a rival, or the player.</summary>
public sealed class ItemRank : Widget
{
    private const int TrophyRanks = 3;

    private readonly Card Frame;

    public ItemRank()
    {
        Frame = Theme.Card(
            Row(
                    Stack(TrophyImg, Rank).Width(IconSize.Small),
                    Icon,
                    NameText.Left().Grow(),
                    MyRankObj.Hug(),
                    Point.Hug()
                )
                .Gap(Space.Small)
        );
        this.With(Frame);
    }

    public Picture TrophyImg { get; } = Theme.Icon(side: IconSize.Small);
    public Label Rank { get; } = Theme.Subheading();
    public Picture Icon { get; } = Theme.Icon(side: IconSize.Medium);
    public Label NameText { get; } = Theme.Body();
    public IconText Point { get; } = Theme.Amount("Dynamic_Icon_Goods_Point");
    public Chip MyRankObj { get; } = Theme.Chip("str_rich_info_you", Tone.Coral);

    /// <param name="idx">A rival's place in the table; below 1 the player, and -1 marks the row as the player's own.</param>
    public void Set(int rank, int idx)
    {
        var region = Game.UserData.CurMode.ActiveRegion;
        // Both 0 and -1 draw the player's name, icon and points, but only a negative idx adds the
        // chip and the coral border further down.
        if (idx < 1)
        {
            var ceo = Game.UserData.CeoData;
            Icon.Sprite = Tables.Get<CeoInfo>().GetData(ceo.CeoIdx)?.icon;
            NameText.Text = ceo.CeoName;
            Point.Text = ProjectUtility.GetThousandCommaText(Game.UserData.CurMode.StageData.Point.Value);
        }
        else
        {
            var rival = Tables.Get<RichRankInfo>().Require(region, idx);
            Icon.Sprite = rival.icon;
            NameText.Key = rival.name;
            Point.Text = ProjectUtility.GetThousandCommaText(rival.rich_point);
        }
        TrophyImg.Active = rank <= TrophyRanks;
        // The clamp keeps the picture's name within grades 1 to 3 even when the trophy is hidden:
        // rank 7 asks for grade 3, and the number is shown instead.
        TrophyImg.Sprite = $"Common_Icon_Rank_Grade_{Math.Clamp(rank, 1, TrophyRanks)}";
        Rank.Active = !TrophyImg.Active;
        Rank.Text = $"{rank}";
        MyRankObj.Active = idx < 0;
        Frame.Border = idx < 0 ? Tone.Coral.Face() : Tone.Cream.Lip();
    }
}
