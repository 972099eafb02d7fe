using Purrloft.Office;
using Purrloft.WorldMap.Screens;

namespace Purrloft.WorldMap.World;

/// <summary>The world map mode: it shows the active region in front of the running office.</summary>
public sealed class InGameWorldmap() : OutGameMode(GameType.WorldMap)
{
    /// <summary>A zone of this index is announced on the map, but cannot be opened yet.</summary>
    public const int NotOpenZone = 19;

    private const float LoadingLingerSeconds = 2;

    public static InGameWorldmap? Current => Game.InGameSystem.CurOutGame as InGameWorldmap;

    /// <summary>Null until the map has loaded, a frame after the mode.</summary>
    public InGameWorldmapRegion? Region { get; private set; }

    public override void Load()
    {
        base.Load();
        var region = Game.UserData.CurMode.ActiveRegion;
        Loader.Load(
            $"Worldmap_{region:D2}",
            () => new InGameWorldmapRegion(this, region),
            map =>
            {
                if (Current != this)
                    return;
                AddChild(map).Init(NotOpenZone);
                Region = map;
                After(LoadingLingerSeconds, Game.Loading.Hide);
            }
        );
    }

    public override void LoadUI()
    {
        base.LoadUI();
        Game.UISystem.SetFloatingUIActiveAll(false);
        Game.UISystem.OpenUI<HUDWorldmap>();
    }

    public override void UnLoad()
    {
        base.UnLoad();
        Region?.Destroy();
        Region = null;
        Game.UISystem.UnLoadFloatingUI(GameType.WorldMap);
        Game.UISystem.UnLoadUIAll(keepWorld: true);
    }

    public void SetGuideStage(int stage) => WaitRegionCb(region => region.ShowGuide(stage));

    /// <summary>Runs at once when the region is there, else as soon as it is.</summary>
    public void WaitRegionCb(Action<InGameWorldmapRegion> Cb)
    {
        if (Region is { } region)
            Cb(region);
        else
            After(Wait.Until(() => Region is not null), () => WaitRegionCb(Cb));
    }
}
