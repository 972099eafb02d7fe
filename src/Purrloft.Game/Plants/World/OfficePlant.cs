namespace Purrloft.Plants.World;

/// <summary>The place of one plant in the front garden. It stays empty until the player owns the plant.</summary>
public sealed class OfficePlant() : SceneObject("OfficePlant")
{
    private const string ImagePrefix = "BG_Office_Pet";

    private SpriteVisual? plantSprite;

    /// <summary>The plant shown; 0 while nothing is.</summary>
    public int CurIdx { get; private set; }

    public void Init(int idx)
    {
        if (plantSprite is null)
        {
            // The sprite's pivot is the top corner of its cell.
            var corner = -IsoGrid.CentreOf(default);
            plantSprite = AddChild(new SpriteVisual { Position = corner, DepthBias = corner.Y });
        }
        Active = false;
        CurIdx = 0;
        if (Tables.Get<PlantInfo>().GetData(idx) is not null && PlantSystem.GetPlant(idx) is { Level: >= 1 })
        {
            CurIdx = idx;
            Show();
        }
    }

    /// <summary>Shows the picture of the plant's current level.</summary>
    public void Show()
    {
        if (CurIdx < 1 || plantSprite is null || PlantSystem.GetPlant(CurIdx)?.LevelRow is not { } level)
            return;
        Active = true;
        plantSprite.Sprite = ImagePrefix + level.img;
        // TODO(plants): the gem plant's reward widget (InGamePlantRewardUI)
    }
}
