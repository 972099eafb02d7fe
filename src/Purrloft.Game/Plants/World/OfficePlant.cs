using AbilityType = Purrloft.Companies.AbilitySystem.AbilityType;

namespace Purrloft.Plants.World;

/// <summary>The place of one plant in the front garden. It stays empty until the player owns the plant; a tap opens the plants.</summary>
public sealed class OfficePlant() : SceneObject("OfficePlant")
{
    public const string ImagePrefix = "BG_Office_Pet";

    /// <summary>
    /// The pots are painted at the size of the office's own; out in the garden they stand larger, so that a plant the
    /// player grew reads as one among the hedges and beside the cats.
    /// </summary>
    public const float GardenScale = 1.35f;

    /// <summary>World units at the painted size: a grown plant's tap area, and the height at which the gem tree's widget floats.</summary>
    private static readonly Vector2 TapArea = new(1.2f, 1.8f);

    private const float RewardHeight = 1.3f;

    private SpriteVisual? plantSprite;
    private bool loadingReward;

    /// <summary>The plant shown; 0 while nothing is.</summary>
    public int CurIdx { get; private set; }

    public InGamePlantRewardUI? RewardUI { get; private set; }

    /// <summary>The sprite drawn; none while the place is empty.</summary>
    public string? Picture => Active ? plantSprite?.Sprite : null;

    /// <summary>What the gem tree's widget follows.</summary>
    public SceneObject UITrans { get; } = new("RewardPoint") { Position = new Vector2(0, RewardHeight * GardenScale) };

    /// <summary>Runs when the plant is tapped.</summary>
    public Action? Clicked { get; set; }

    public void Init(int idx)
    {
        if (plantSprite is null)
        {
            // The sprite's pivot is the top corner of its cell; enlarged about it, the pot stays on the cell's middle.
            var corner = -IsoGrid.CentreOf(default);
            var pivot = corner * GardenScale;
            plantSprite = AddChild(
                new SpriteVisual
                {
                    Position = pivot,
                    Scale = new Vector2(GardenScale),
                    DepthBias = pivot.Y,
                }
            );
            plantSprite.Attach(Collider.Box(new Vector2(0, TapArea.Y / 2) - corner, TapArea));
            plantSprite.Attach(new ClickCallback()).AddCallback(() => Clicked?.Invoke());
            AddChild(UITrans);
        }
        Active = false;
        CurIdx = 0;
        if (Tables.Get<PlantInfo>().GetData(idx) is not null && PlantSystem.GetPlant(idx) is { Level: >= 1 })
        {
            CurIdx = idx;
            Show();
        }
    }

    /// <summary>Shows the picture of the plant's current level, and the gem tree's widget.</summary>
    public void Show()
    {
        if (CurIdx < 1 || plantSprite is null || PlantSystem.GetPlant(CurIdx) is not { LevelRow: { } level } plant)
            return;
        Active = true;
        plantSprite.Sprite = ImagePrefix + level.img;
        if (RewardUI is not null || loadingReward || plant.Info?.ability_idx != (int)AbilityType.AddGem)
            return;
        loadingReward = true;
        Game.UISystem.LoadFloatingUI<InGamePlantRewardUI>(widget =>
        {
            loadingReward = false;
            if (IsDestroyed)
            {
                widget.Destroy();
                return;
            }
            RewardUI = widget;
            widget.Init(UITrans, GameType.Main);
            widget.Set(CurIdx);
        });
    }
}
