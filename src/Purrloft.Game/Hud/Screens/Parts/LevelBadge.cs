namespace Purrloft.Hud.Screens;

/// <summary>The player's CEO in a round frame, with the player level below.</summary>
public sealed class LevelBadge : GameButton
{
    private const float Side = 148;
    private const float TagDrop = 30;

    private readonly FramedPicture Face = Theme.Avatar("Icon_Cat", Side);
    private int shownCeo = -1;

    public LevelBadge()
    {
        var tag = Theme.Chip("str_hud_level_short", Tone.Teal).Gap(-Space.Tiny).Padded(new Insets(Space.Small, 0));
        LevelText = new Label(tag.Label.Style);
        this.With(Face, tag.With(LevelText).Pin(Anchor.Bottom)).Margin(new Insets(0, 0, 0, TagDrop));
    }

    public Label LevelText { get; }

    // A new player chooses the CEO while the bar is already up.
    protected override void Update()
    {
        if (shownCeo == Game.UserData.CeoData.CeoIdx)
            return;
        shownCeo = Game.UserData.CeoData.CeoIdx;
        Face.Sprite = Tables.Get<CeoInfo>().GetData(shownCeo)?.icon ?? Face.Sprite;
    }
}
