namespace Purrloft.Seasons.World;

/// <summary>A puff of dust where something new is placed; it goes after two seconds, to be used again.</summary>
[FloatUIPath("UI/InGame/Fx_Seasonal_Object_Smoke")]
[FloatingDepth(10)]
public sealed class Fx_Seasonal_Object_Smoke : InGameFloatingUI
{
    private const float ShowSeconds = 2;

    public override void Show()
    {
        base.Show();
        Active = true;
        After(ShowSeconds, () => Active = false);
    }

    protected override Widget Layout()
    {
        IgnoresInput = true;
        return new ParticleWidget(Sparks.Puffs, Sparks.Twinkles).Sized(160);
    }
}
