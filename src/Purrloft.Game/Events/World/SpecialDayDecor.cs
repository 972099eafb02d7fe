using Purrloft.Office;

namespace Purrloft.Events.World;

/// <summary>
/// The decorations that a stage puts up for any special day: a banner over the footpath and a garland on every street
/// lamp, with their lights after dark under <see cref="LampLight"/>. Drawn plain; a day's own colours replace each
/// sprite whose name ends in a number.
/// </summary>
public sealed class SpecialDayDecor : SceneObject
{
    public const string LampLight = nameof(LampLight);

    private const string Plain = "1";

    public SpecialDayDecor(StagePlan stage)
        : base($"BG_SpecialDay_{stage.Stage:D3}_Decor")
    {
        var street = stage.Street;
        var lights = AddChild(new SceneObject(LampLight));
        foreach (var lamp in Surroundings.LampCells(street))
        {
            var at = IsoGrid.ToWorld(lamp.X, lamp.Y);
            AddChild(new SpriteVisual($"SpecialDay_LampDeco_{Plain}") { Position = at, DepthBias = 0.02f });
            lights.AddChild(
                new SpriteVisual($"SpecialDay_Glow_{Plain}")
                {
                    Position = at,
                    DepthBias = 0.03f,
                    Glows = true,
                }
            );
        }
        AddChild(
            new SpriteVisual($"SpecialDay_Arch_{Plain}")
            {
                Position = IsoGrid.ToWorld(street.GateX, street.PavementY - 0.2f),
            }
        );
    }

    /// <summary>
    /// Gives every sprite the day's own, where there is one: a name whose last part after "_" is a number has it
    /// replaced by the day.
    /// </summary>
    public void Theme(int day)
    {
        foreach (var visual in FindAll<SpriteVisual>(includeInactive: true))
        {
            if (visual.Sprite is { } sprite && ThemedName(sprite, day) is { } themed && Sprites.Has(themed))
                visual.Sprite = themed;
        }
    }

    /// <summary>The name of a sprite's variant for a day, or null for a name that does not end in a number.</summary>
    public static string? ThemedName(string sprite, int day)
    {
        var parts = sprite.Replace("(Clone)", "", StringComparison.Ordinal).Split('_');
        if (!int.TryParse(parts[^1], System.Globalization.CultureInfo.InvariantCulture, out _))
            return null;
        parts[^1] = day.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return string.Join('_', parts);
    }
}
