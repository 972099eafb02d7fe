namespace Purrloft.Office;

/// <summary>The sorting orders of what lies under the cats and the furniture, which are at 0.</summary>
public static class StageOrder
{
    public const int Ground = -30;
    public const int BehindBuilding = -20;
    public const int Weather = -15;
    public const int Facade = -12;
    public const int Shell = -10;
}
