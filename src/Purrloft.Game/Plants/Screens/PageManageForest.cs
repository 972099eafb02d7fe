using Purrloft.Hud.Screens;
using Purrloft.Managers;
using Purrloft.Managers.Screens;

namespace Purrloft.Plants.Screens;

/// <summary>
/// The grounds at a glance, in three tabs: the managers at work, the plants the player grows, and every plant there
/// is, those not won yet in grey. It opens on the managers.
/// </summary>
[UIPath("UI/Page/PageManageForest")]
public sealed class PageManageForest : FullScreenUI
{
    private const int PlantColumns = 4;

    private readonly HudTopComponent hud = new();
    private readonly TabBar tabs = Theme.Tabs(
        "str_manage_forest_tab_worker",
        "str_manage_forest_tab_forest",
        "str_manage_forest_tab_tree"
    );

    public enum ToggleTab
    {
        Woker = 0,
        Forest = 1,
        Tree = 2,
        Max = 3,
    }

    public ToggleTab CurrentTab { get; private set; } = ToggleTab.Woker;

    public LineBox WorkerRoot { get; } = Column().Gap(Space.Small);
    public GridBox ForestRoot { get; } = Grid(PlantColumns).Gap(Space.Small);
    public GridBox TreeRoot { get; } = Grid(PlantColumns).Gap(Space.Small);
    public Label NoWorkerText { get; } = Theme.Note("str_manage_forest_no_worker");
    public Label NoPlantText { get; } = Theme.Note("str_manage_forest_no_plant");

    /// <summary>The tab of each content, in the order of <see cref="ToggleTab"/>.</summary>
    public Button Tab(ToggleTab tab) => tabs[(int)tab];

    protected override Widget Layout() =>
        Theme
            .Page(
                "str_manage_forest_title",
                hud,
                tabs.OnChange(tab => CurrentTab = (ToggleTab)tab),
                tabs.Pages(
                    Theme.Scroll(WorkerRoot, NoWorkerText),
                    Theme.Scroll(ForestRoot, NoPlantText),
                    Theme.Scroll(TreeRoot)
                )
            )
            .Toned(Tone.Green);

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        FillWorkers();
        FillPlants();
        tabs.Selected = (int)ToggleTab.Woker;
        CurrentTab = ToggleTab.Woker;
    }

    private void FillWorkers()
    {
        var working = Game
            .UserData.ManagerData.Where(card => ManagerCardSystem.GetOffice(card.ManagerIdx) > 0)
            .ToList();
        var cells = GrowCells<ItemManagerCardMin>(WorkerRoot, working.Count, () => new(listed: true));
        foreach (var (cell, card) in cells.Zip(working))
            cell.Set(card.ManagerIdx, card.ManagerLevel.Value, null);
        NoWorkerText.Active = working.Count == 0;
    }

    private void FillPlants()
    {
        var grown = Game.UserData.PlantData.Where(plant => plant is { Info: not null, LevelRow: not null }).ToList();
        foreach (var (cell, plant) in GrowCells<PlantTile>(ForestRoot, grown.Count, () => new()).Zip(grown))
            cell.Set(plant.Info!, plant.LevelRow!, plant.Level);
        NoPlantText.Active = grown.Count == 0;

        var every = Tables
            .Get<PlantInfo>()
            .DataList.Select(info => (info, owned: PlantSystem.GetPlant(info.idx)?.Level ?? 0))
            .Select(pair =>
                (pair.info, pair.owned, level: Tables.Get<PlantLevel>().GetData(pair.info.idx, Math.Max(1, pair.owned)))
            )
            .Where(pair => pair.level is not null)
            .ToList();
        foreach (
            var (cell, (info, owned, level)) in GrowCells<PlantTile>(TreeRoot, every.Count, () => new()).Zip(every)
        )
            cell.Set(info, level!, owned);
    }

    /// <summary>Shows the first cells of a list, making those it lacks and hiding the rest; cells are never dropped.</summary>
    private static IEnumerable<T> GrowCells<T>(Widget root, int count, Func<T> make)
        where T : Widget
    {
        while (root.Children.Count < count)
            root.AddChild(make());
        var cells = root.Children.OfType<T>().ToList();
        foreach (var (i, cell) in cells.Index())
            cell.Active = i < count;
        return cells.Take(count);
    }

    /// <summary>A plant's picture, name and level; one not won yet stands in grey with a lock.</summary>
    public sealed class PlantTile : Widget
    {
        private readonly FramedPicture picture = Theme.Tile(null, IconSize.Large);
        private readonly Chip level = Theme.Chip(null, Tone.Teal);
        private readonly Label name = new Label(TextStyles.Small with { Wraps = true }).Centered();

        public PlantTile() => this.With(Theme.Card(picture, name, level.Hug()).Gap(Space.Tiny));

        public int Owned { get; private set; }

        public void Set(PlantInfoData info, PlantLevelData row, int owned)
        {
            Owned = owned;
            picture.Sprite = PlantPictures.Garden(row);
            picture.Grey = owned < 1;
            level.Tone = owned < 1 ? Tone.Grey : Tone.Teal;
            level.Sprite = owned < 1 ? "Icon_Lock" : null;
            if (owned < 1)
                level.Label.Text = "";
            else
                level.Label.Format("str_plant_level", owned);
            name.Key = info.name;
        }
    }
}
