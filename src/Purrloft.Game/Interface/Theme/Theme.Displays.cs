namespace Purrloft.Interface;

public static partial class Theme
{
    public static Picture Icon(string? sprite = null, float side = IconSize.Medium) => new Picture(sprite).Sized(side);

    /// <summary>A picture in an outlined frame: a face or a logo.</summary>
    public static FramedPicture Portrait(string? sprite = null, float side = IconSize.Large) =>
        new FramedPicture(sprite, Tone.Coral, side) { BorderWidth = ThinOutline };

    /// <summary>A picture in an outlined circle.</summary>
    public static FramedPicture Avatar(string? sprite = null, float side = IconSize.Large) =>
        new FramedPicture(sprite, Tone.Cream, side) { BorderWidth = Outline, CornerRadius = Pill };

    /// <summary>A picture on a pale patch: the thing that a card is about.</summary>
    public static FramedPicture Tile(string? sprite = null, float side = IconSize.Feature) =>
        new(sprite, Tone.Teal, side);

    /// <summary>A picture that takes the width of its slot and is cropped to this height.</summary>
    public static Picture Banner(string? sprite = null, float height = IconSize.Feature) =>
        new(sprite)
        {
            Mode = PictureMode.Cover,
            Height = height,
            CornerRadius = CardRadius,
        };

    /// <summary>Turning rays of light behind a prize.</summary>
    public static Sunburst Rays(params IEnumerable<Widget> prize) => new Sunburst().With(prize);

    /// <summary>Short rays, for a prize that has neighbours.</summary>
    public static Sunburst Glow(params IEnumerable<Widget> prize) => new Sunburst { Reach = 1.35f }.With(prize);

    /// <summary>A small picture and a number.</summary>
    public static IconText Amount(string? icon = null) => new(Icon(icon, IconSize.Small), Value());

    /// <summary>A small picture and a white outlined number.</summary>
    public static IconText BrightAmount(string? icon = null) => new(Icon(icon, IconSize.Small), Bright());

    /// <summary>A clock and the time left.</summary>
    public static IconText Timer() => new(Icon("Common_Icon_Time", IconSize.Tiny), Small());

    /// <summary>A HUD counter: a dark strip with its currency over the left end.</summary>
    public static CounterPill Counter(string? icon = null) => new(icon);

    /// <summary>A small outlined tag, such as a level. <see cref="Tone.Cream"/> with an icon is the HUD's light strip.</summary>
    public static Chip Chip(string? key = null, Tone tone = Tone.Gold, string? icon = null) => new(key, tone, icon);

    public static ProgressBar Bar(Tone tone = Tone.Green) => new(tone);

    /// <summary>A bar too thin for a caption, as over a room.</summary>
    public static ProgressBar ThinBar(Tone tone = Tone.Sky) => Bar(tone).Height(34);

    public static StarRow Stars(int count = 0, float side = IconSize.Tiny) => new(side) { Count = count };

    public static RewardCell RewardCell(string? icon = null, Tone tone = Tone.Gold) => new(icon, tone);

    /// <summary>The red dot, on the top-right corner of whatever it is added to.</summary>
    public static Box Badge() =>
        new BadgeDot
        {
            Name = nameof(Badge),
            BorderColor = Palette.White,
            BorderWidth = ThinOutline,
            CornerRadius = Pill,
        }
            .Sized(IconSize.Tiny)
            .Pin(Anchor.TopRight, new Vector2(-Space.Small));

    /// <summary>A small picture, such as an arrow, a lock or a tick, on the top-right corner of whatever it is added to.</summary>
    public static Picture Mark(string icon) => Icon(icon, 60).Pin(Anchor.TopRight, new Vector2(-Space.Large));

    /// <summary>
    /// A cat, the secretary unless another is named, saying a line in a bubble beside it. On a wide page it keeps
    /// a phone's width, so that cat and bubble stay together.
    /// </summary>
    public static LineBox Remark(Label text, CatMove move, string look = CatLooks.Secretary)
    {
        var remark = Row(
                new CatWidget(look, move, Facing.SouthEast).Height(IconSize.Huge),
                new Bubble { TailAt = Anchor.Left }
                    .With(text.Left())
                    .Wide()
                    .Grow()
            )
            .Gap(Space.Tiny);
        remark.MaxWidth = Canvas.ReferenceSize.X;
        return remark;
    }
}
