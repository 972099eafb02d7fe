namespace Purrloft.Player;

/// <summary>An owned plant.</summary>
public sealed class PlantData(int idx, int level = 1, float exp = 0)
{
    public int Idx { get; } = idx;
    public ReactiveProperty<int> LevelProperty { get; } = new SavedProperty<int>(level);
    public ReactiveProperty<float> ExpProperty { get; } = new SavedProperty<float>(exp);

    /// <summary>Spare copies.</summary>
    public int Count { get; set; }

    /// <summary>Satiation left, by the experience bonus in percent of the tonic that gave it.</summary>
    public OrderedDictionary<int, float> Fulls { get; } = [];

    /// <summary>When its gems were last claimed.</summary>
    public DateTime AbilityUseTime { get; set; }

    public int Level => LevelProperty.Value;
    public float Exp => ExpProperty.Value;

    // TODO(plants): the values derived from level and satiation, and the level-up
}
