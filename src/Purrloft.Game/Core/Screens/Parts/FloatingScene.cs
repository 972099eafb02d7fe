/*
 * Bobs a sprite over a still halo: Update sets the offset from the sine of the real clock, up to
 * 14 either way, one bob taking 2π / 1.8, about 3.5 seconds.
 */
namespace Purrloft.Core.Screens;

/// <summary>A picture of <see cref="LoadingArt"/> that bobs in front of a halo.</summary>
public sealed class FloatingScene : Widget
{
    public const float Side = 960;

    private const float BobHeight = 14;
    private const float BobRadiansPerSecond = 1.8f;

    private readonly Picture picture = new();

    public FloatingScene() => this.Sized(Side).With(new Picture(LoadingArt.Halo).Cover(), picture.Cover());

    public string? Sprite
    {
        get => picture.Sprite;
        set => picture.Sprite = value;
    }

    protected override void Update() =>
        picture.Position = new Vector2(0, BobHeight * (float)Math.Sin(Time.RealSeconds * BobRadiansPerSecond));
}
