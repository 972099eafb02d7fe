namespace Purrloft.Art;

/// <summary>A piece of furniture in the world, in layers that cats sort between. Its origin is its top corner.</summary>
public sealed class FurnitureVisual : SceneObject
{
    private const float PreviewAlpha = 0.55f;
    private const float JustNearer = 0.01f;

    private readonly int region;
    private readonly SpriteVisual rug;
    private readonly SpriteVisual back;
    private readonly SpriteVisual loose;
    private readonly SpriteVisual front;

    public FurnitureVisual(FurniturePlan plan, int region)
        : base($"Furniture_{plan.Item}")
    {
        (Plan, this.region) = (plan, region);
        rug = AddChild(new SpriteVisual());
        back = AddChild(new SpriteVisual { DepthBias = plan.BackDepth });
        loose = AddChild(new SpriteVisual { DepthBias = plan.BackDepth + JustNearer });
        front = AddChild(new SpriteVisual { DepthBias = plan.FrontDepth });
    }

    public FurniturePlan Plan { get; }

    /// <summary>While a cat uses the piece, what it has picked up is gone from it.</summary>
    public bool InUse
    {
        get => !loose.Visible;
        set => loose.Visible = !value;
    }

    /// <summary>How solid a <see cref="Preview"/> looks.</summary>
    public float GhostAlpha
    {
        get => front.Alpha;
        set => front.Alpha = value;
    }

    /// <summary>The middle of the footprint, from the origin.</summary>
    public Vector2 Centre => IsoGrid.ToWorld(Plan.Size.X / 2f, Plan.Size.Y / 2f);

    /// <summary>Shows the look of a level; level 0 shows nothing.</summary>
    public void Show(int level)
    {
        Set(rug, level, FurnitureLayer.Rug);
        Set(back, level, FurnitureLayer.Back);
        Set(loose, level, FurnitureLayer.Loose);
        Set(front, level, FurnitureLayer.Front);
        GhostAlpha = 1;
    }

    /// <summary>Shows a level as a see-through ghost, until the next <see cref="Show"/>.</summary>
    public void Preview(int level)
    {
        Show(0);
        Set(front, level, FurnitureLayer.Whole);
        front.Alpha = PreviewAlpha;
    }

    private void Set(SpriteVisual visual, int level, FurnitureLayer layer) =>
        visual.Sprite =
            level < 1 || Plan.PainterOf(layer) is null || Plan.Map == ""
                ? null
                : Furniture.Sprite(region, Plan, level, layer);
}
