/*
 * Labels a zone with the name key from its ZoneInfo row, and ignores input so that it takes no
 * taps itself.
 */
namespace Purrloft.WorldMap.World;

/// <summary>A zone's name, written on the map.</summary>
[FloatUIPath("UI/OutGame/ZoneNameUI")]
[FloatingDepth(12)]
public sealed class InGameZoneName : InGameFloatingUI
{
    private readonly Label NameText = Theme.Title();

    public void Set(int zoneIdx) => NameText.Key = Tables.Get<ZoneInfo>().Require(zoneIdx).name;

    protected override Widget Layout()
    {
        IgnoresInput = true;
        return NameText;
    }
}
