namespace Purrloft.Services.Local.Screens;

/// <summary>The picture of a spot, acted in three beats: the question, the product, and the tenant's logo.</summary>
public sealed class SpotStage : Widget
{
    private const float Side = 940;

    /// <summary>
    /// The set's width on the screen: in a wide window the scene runs on to both sides of the square one, as wide as
    /// the window leaves it, up to three times as wide as it is tall.
    /// </summary>
    public static float WidthFor(bool wide) =>
        wide ? Math.Clamp(Room.X - 4 * Space.Huge, Side * ScaleFor(wide), 3 * Side * ScaleFor(wide)) : Side;

    /// <summary>Canvas units of a wide window's height that the spot's heading, signature, bar and note keep.</summary>
    private const float AroundHeight = 540;

    private static Vector2 Room => Runtime.Current.Host.ScreenSize / Canvas.PixelsPerUnit;

    /// <summary>
    /// How much larger than its drawing a wide window shows the set, so that it takes the window's height as well as
    /// its width rather than stand as a strip across a patterned ground; a phone shows it as drawn.
    /// </summary>
    private static float ScaleFor(bool wide) =>
        wide ? Math.Clamp(Math.Min((Room.Y - AroundHeight) / Side, (Room.X - 4 * Space.Huge) / Side), 1, 2) : 1;

    private const float Frame = 9;
    private const float ProductAt = 1.4f;
    private const float DropSeconds = 0.5f;
    private const float LogoAt = 3.3f;
    private const float PopSeconds = 0.35f;
    private const float DropHeight = 420;

    private readonly AdvertSpot spot;
    private readonly CatWidget cat;
    private readonly Picture product;
    private readonly Label line;
    private readonly Widget bubble;
    private readonly Widget logo;
    private readonly Widget signature;
    private readonly ParticleWidget hearts = new ParticleWidget(Sparks.Hearts, Sparks.Twinkles).Hidden();

    /// <summary>Whether the set was laid for a wide window.</summary>
    public bool Wide { get; }

    /// <summary>While a set made anew catches up with the spot, its beats make no sound.</summary>
    private bool quiet;

    public SpotStage(AdvertSpot spot, bool wide)
    {
        this.spot = spot;
        Wide = wide;
        cat = new CatWidget(spot.Look, spot.Before, Facing.SouthEast).Height(560);
        product = Theme.Icon(spot.Product, IconSize.Feature).Hidden();
        line = Theme.Heading(spot.QuestionKey).Wrapping();
        bubble = Theme.Bubble(line).Width(Side - 140);
        logo = Theme.Rays(Theme.Icon(spot.Logo, 280)).Hidden();
        signature = Column(Theme.Display(spot.Tenant.name), Theme.Body(spot.Tenant.desc));

        var scale = ScaleFor(wide);
        var width = WidthFor(wide) / scale;
        var set = new Picture(wide ? spot.WideSet : spot.Set) { Mode = PictureMode.Cover, CornerRadius = 40 };
        var actors = Stack(
                cat.At(Anchor.BottomLeft).Margin(new Insets(90, 50)),
                Stack(product, hearts).At(Anchor.BottomRight).Margin(new Insets(110, 80)),
                logo.At(Anchor.TopRight).Margin(new Insets(100, 160)),
                bubble.At(Anchor.Top).Margin(new Insets(Space.Huge))
            )
            .Sized(Side - 2 * Frame)
            .At(Anchor.Center);
        var picture = new Box(Palette.Ink)
        {
            CornerRadius = 48,
            Padding = new Insets(Frame),
            Scale = new Vector2(scale),
        }
            .Sized(width, Side)
            .With(set.Sized(width - 2 * Frame, Side - 2 * Frame), actors)
            .At(Anchor.Center);
        this.With(Column(Stack(picture).Sized(width * scale, Side * scale).Hug(), signature).Gap(Space.Large));
        Pose(0);
    }

    /// <summary>Shows the spot as it is this many seconds in, without sounding the beats that it passes.</summary>
    public void CatchUp(float seconds)
    {
        quiet = true;
        Pose(seconds);
        quiet = false;
    }

    /// <summary>Shows the spot as it is this many seconds in.</summary>
    public void Pose(float seconds)
    {
        var landed = seconds >= ProductAt + DropSeconds;
        if (seconds >= ProductAt && !product.Active)
            DropProduct();
        if (landed && !hearts.Active)
            Rejoice();
        if (seconds >= LogoAt && !logo.Active)
            Sign();

        product.Position = new Vector2(0, Ease.OutBounce.Lerp(DropHeight, 0, Part(seconds - ProductAt, DropSeconds)));
        product.Rotation = landed ? 4 * Easing.Wave(seconds) : 0;
        bubble.Scale = Pop(seconds - (landed ? ProductAt + DropSeconds : 0));
        logo.Scale = Pop(seconds - LogoAt);
        signature.Alpha = Part(seconds - ProductAt, DropSeconds);
    }

    private static float Part(float seconds, float of) => Math.Clamp(seconds / of, 0, 1);

    private static Vector2 Pop(float seconds) => new(Ease.OutBack.Lerp(0.4f, 1, Part(seconds, PopSeconds)));

    private void DropProduct()
    {
        product.Active = true;
        cat.Actor.Play(CatMove.Surprised, Facing.SouthEast);
    }

    private void Rejoice()
    {
        hearts.Play();
        line.Key = spot.AnswerKey;
        cat.Actor.Play(spot.After, Facing.SouthEast);
        if (!quiet)
            SoundPlayer.Instance.PlaySound("effect_reward_popup");
    }

    private void Sign()
    {
        (logo.Active, bubble.Active) = (true, false);
        if (!quiet)
            SoundPlayer.Instance.PlaySound("effect_stamp");
    }
}
