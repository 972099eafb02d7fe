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
        rowHomes = [.. RewardItems.Select(row => Stack(row).Grow())];
        var levels = Enumerable
            .Range(0, Floors)
            .Reverse()
            .Select(i => Row(itemOnetimeFloors[i], rowHomes[i]).Gap(Space.Small));
        this.With(
            Column([
                    Row(
                        exitT.With(new Picture(Art.OneTimeArt.Roof(theme)).Width(TowerWidth * 0.9f)).Width(TowerWidth),
                        besideRoof
                    ),
                    .. levels,
                    Row(new Picture(Art.OneTimeArt.Door(theme)).Width(TowerWidth * 1.1f), besideDoor),
                ])
                .Gap(Space.None)
        );
        currencyParticle.Active = false;
    }

    /// <summary>Each level's place for its reward row beside its storey, as a phone shows them.</summary>
    private readonly ImmutableArray<Widget> rowHomes;
    private readonly Widget besideRoof = Spacer().Grow();
    private readonly Widget besideDoor = Spacer().Grow();

    /// <summary>The reward rows, highest level first, where a wide window lists them apart from the tower.</summary>
    public LineBox Track { get; } = Column().Gap(Space.Small);

    /// <summary>Whether the rows stand in <see cref="Track"/> rather than beside their storeys.</summary>
    public bool IsLaidWide { get; private set; }

    /// <summary>
    /// Sets each reward row beside its storey, as on a phone, or, in a wide window, all of them in the track, so that
    /// the tower stands alone.
    /// </summary>
    public void Lay(bool wide)
    {
        IsLaidWide = wide;
        for (var i = Floors - 1; i >= 0; i--)
        {
            (wide ? Track : rowHomes[i]).AddChild(RewardItems[i]);
            rowHomes[i].Active = !wide;
        }
        besideRoof.Active = besideDoor.Active = !wide;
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
