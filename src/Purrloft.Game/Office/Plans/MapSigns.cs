namespace Purrloft.Office;

/// <summary>The signs of a floor's map, besides the letters of its rooms.</summary>
public static class MapSigns
{
    public const char Corridor = '=';
    public const char Hall = '|';
    public const char Lobby = '.';
    public const char Terrace = '~';
    public const char Plant = '*';
    public const char Seat = '_';
    public const char Lift = '^';
    public const char Entrance = '@';
    public const char Outside = ' ';

    public static bool IsKnown(char sign) =>
        sign is Corridor or Hall or Lobby or Terrace or Plant or Seat or Lift or Entrance;
}
