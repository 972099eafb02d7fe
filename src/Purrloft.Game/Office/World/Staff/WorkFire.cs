namespace Purrloft.Office;

/// <summary>The flames behind a cat that is working on fire.</summary>
internal static class WorkFire
{
    private const float JustBehind = -0.01f;

    private static readonly ParticleStyle Flames = new("Fx_Flame")
    {
        Rate = 22,
        Life = (0.5f, 0.75f),
        Offset = new(0, 52),
        Area = new(36, 24),
        Angle = (80, 100),
        Speed = (40, 90),
        Gravity = -120,
        Size = (0.6f, 0.95f),
    };

    private static readonly ParticleStyle Blaze = Flames with
    {
        Sprites = ["Fx_Flame_Blue"],
        Rate = 30,
        Size = (0.7f, 1.15f),
    };

    /// <param name="blazing">The hotter, blue fire of the best mood.</param>
    public static ParticleVisual Behind(CatFigure cat, bool blazing) =>
        new(blazing ? Blaze : Flames)
        {
            SortingOrder = cat.SortingOrder,
            SortsWith = cat,
            DepthBias = JustBehind,
        };
}
