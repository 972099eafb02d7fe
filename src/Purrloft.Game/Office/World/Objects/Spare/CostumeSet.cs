using System.Globalization;

namespace Purrloft.Office;

/// <summary>Says which costume, and which grade of it, an object belongs to.</summary>
public sealed class CostumeSet(string keyIdx = "101", string keyGrade = CostumeSet.EveryGrade) : Component
{
    private const string EveryGrade = "All";

    public int CostumeKey => int.Parse(keyIdx, CultureInfo.InvariantCulture);

    /// <summary>0 stands for every grade.</summary>
    public int CostumeGrade => keyGrade == EveryGrade ? 0 : int.Parse(keyGrade, CultureInfo.InvariantCulture);
}
