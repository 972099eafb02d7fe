namespace Purrloft.Seasons.Screens;

/// <summary>One line of the coin ranking: place, portrait, name and score, the player's own marked.</summary>
public sealed class ItemSeasonalSlotRank : Widget
{
    private readonly Card card;

    public ItemSeasonalSlotRank()
    {
        card = Theme.Card(
            Row(
                    Stack(imgRank, textRank).Width(IconSize.Medium),
                    imgProfile,
                    Column(textName, myRankObj).Gap(Space.Tiny).Left().Grow(),
                    textScore
                )
                .Gap(Space.Medium)
        );
        this.With(card);
    }

    public Picture imgRank { get; } = Theme.Icon(side: IconSize.Medium);

    public FramedPicture imgProfile { get; } = Theme.Avatar(side: IconSize.Medium);

    public Label textRank { get; } = Theme.Title();

    public Label textName { get; } = Theme.Heading().Left();

    public IconText textScore { get; } = Theme.Amount("Seasonal_Icon_Arcade");

    /// <summary>Marks the player's own line.</summary>
    public Chip myRankObj { get; } = Theme.Chip("str_seasonal_rank_me", Tone.Coral).Hug();

    public bool IsMe { get; private set; }

    public void Set(SeasonalCoinRankUserData? user)
    {
        if (user is null)
            return;
        IsMe = user.Me;
        textRank.Text = $"{user.Rank}";
        // The first three places wear their cup behind the number.
        imgRank.Active = user.Rank is >= 1 and <= 3;
        if (imgRank.Active)
            imgRank.Sprite = SeasonalCoinRankReward.GradeSprite(user.Rank);
        imgProfile.Sprite = Config.GetDynamicImg(user.ProfileImgPath);
        // A rival keeps the name it was given when the ranking began.
        if (user.Me)
            ProjectUtility.ShowCeoName(textName);
        else
            ProjectUtility.ShowGivenName(textName, user.Name);
        textScore.Text = ProjectUtility.GetThousandCommaText(user.CurScore);
        myRankObj.Active = user.Me;
        card.Toned(user.Me ? Tone.Gold : Tone.Cream);
    }
}
