namespace Purrloft.Events.Screens;

/// <summary>A special event's tall tower: each storey with its level's rewards beside it, the crowd and its sparkle.</summary>
public sealed class ItemSpecialDayStruct : Widget
{
    public const int Floors = 14;

    private const float TowerWidth = 300;
    private const float ClimberHeight = 100;

    public ItemSpecialDayStruct(int theme)
    {
        idx = theme;
        itemOnetimeFloors = [.. Enumerable.Range(0, Floors).Select(_ => new ItemOnetimeFloor(theme, TowerWidth))];
        RewardItems = [.. Enumerable.Range(0, Floors).Select(_ => new ItemOnetimeReward(() => true))];
        CharactersAnimator = new OneTimeClimbers(ClimberHeight, "Char_Ceo_01", "Char_Staff_1_05", "Char_Staff_1_11");
        var levels = Enumerable
            .Range(0, Floors)
            .Reverse()
            .Select(i => Row(itemOnetimeFloors[i], RewardItems[i].Grow()).Gap(Space.Small));
        this.With(
            Column([
                    Row(
                        exitT.With(new Picture(Art.OneTimeArt.Roof(theme)).Width(TowerWidth * 0.9f)).Width(TowerWidth),
                        Spacer().Grow()
                    ),
                    .. levels,
                    Row(new Picture(Art.OneTimeArt.Door(theme)).Width(TowerWidth * 1.1f), Spacer().Grow()),
                ])
                .Gap(Space.None)
        );
        currencyParticle.Active = false;
    }

    /// <summary>The theme it is made for.</summary>
    public int idx { get; }

    public int Idx => idx;

    /// <summary>Bottom to top.</summary>
    public ImmutableArray<ItemOnetimeFloor> itemOnetimeFloors { get; }

    public ImmutableArray<ItemOnetimeFloor> ItemOnetimeFloors => itemOnetimeFloors;

    /// <summary>Levels 1 to 14.</summary>
    public ImmutableArray<ItemOnetimeReward> RewardItems { get; }

    public OneTimeClimbers CharactersAnimator { get; }

    public float characterTerm { get; } = 0.5f;

    public float CharacterTerm => characterTerm;

    /// <summary>Above the last storey.</summary>
    public Widget exitT { get; } = Stack();

    public Widget ExitT => exitT;

    public ParticleWidget currencyParticle { get; } = new(Sparks.Coins, Sparks.Twinkles);

    public ParticleWidget CurrencyParticle => currencyParticle;

    public void UpdateRewards()
    {
        foreach (var (i, row) in RewardItems.Index())
            row.SetRewards(i, isSpecial: true);
    }

    public void UpdateBtns()
    {
        foreach (var row in RewardItems)
            row.UpdateBtn(isInit: false);
    }

    public void PlayCharacterAnimation(string clipName) => CharactersAnimator.PlayCharacterAnimation(clipName);

    /// <summary>Every reward row puts its name bubbles away.</summary>
    public void HideInfoBubbles()
    {
        foreach (var row in RewardItems)
            row.HideAllBubble();
    }
}
