using Purrloft.Companies.Screens;
using Purrloft.Hud.Screens;
using Purrloft.Managers;
using Purrloft.Managers.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Plants.Screens;

/// <summary>
/// The grounds at a glance, in three tabs: the managers at work, with how many of the stage's rented offices have one
/// and those that still wait for one; the plants the player grows; and every plant there is, those not won yet in
/// grey. It opens on the managers.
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

    public PageManageForest()
    {
        unmanagedPart = Column(Theme.Section("str_manage_forest_unmanaged"), UnmanagedRoot).Gap(Space.Small);
        idlePart = Column(Theme.Section("str_manage_forest_idle"), IdleRoot).Gap(Space.Small);
    }

    public LineBox WorkerRoot { get; } = Column().Gap(Space.Small);

    /// <summary>How many of the stage's rented offices have a manager.</summary>
    public ProgressBar ManagedBar { get; } = Theme.Bar(Tone.Teal);

    /// <summary>The rented offices of the stage that have no manager yet.</summary>
    public LineBox UnmanagedRoot { get; } = Column().Gap(Space.Small);

    /// <summary>The managers that the player holds who work in no office, each a tap from the offices to hire into.</summary>
    public LineBox IdleRoot { get; } = Column().Gap(Space.Small);

    private readonly LineBox unmanagedPart;
    private readonly LineBox idlePart;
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
                    Theme.Scroll(
                        // The offices to fill stand beside those at work and those in hand, in a wide window.
                        Theme.Columns(
                            Column(ManagedSummary(), WorkerRoot, NoWorkerText, idlePart).Gap(Space.Small),
                            unmanagedPart
                        )
                    ),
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

    private Widget ManagedSummary() =>
        Theme.Card(
            Row(
                    Theme.Icon("Icon_Briefcase", IconSize.Large),
                    Column(
                            Theme.Subheading("str_manager_hire_list_title"),
                            ManagedBar,
                            Theme.Note("str_manager_hire_list_desc")
                        )
                        .Gap(Space.Tiny)
                        .Left()
                        .Grow()
                )
                .Gap(Space.Medium)
        );

    private void FillWorkers()
    {
        var working = Game
            .UserData.ManagerData.Where(card => ManagerCardSystem.GetOffice(card.ManagerIdx) > 0)
            .ToList();
        var cells = GrowCells<ItemManagerCardMin>(WorkerRoot, working.Count, () => new(listed: true));
        foreach (var (cell, card) in cells.Zip(working))
            cell.Set(card.ManagerIdx, card.ManagerLevel.Value, null);
        NoWorkerText.Active = working.Count == 0;

        var mode = Game.UserData.CurMode;
        var rented = mode
            .StageData.Offices.Where(pair =>
                ProjectUtility.GetRoomType(mode.ActiveRegion, pair.Key) == OfficeType.Office
                && pair.Value.IsOpen.Value
                && Tables.Get<CompanyInfo>().GetData(pair.Value.CompanyIdx.Value) is { } tenant
                && tenant.region == mode.ActiveRegion
            )
            .ToList();
        var unmanaged = rented.Where(pair => pair.Value.Manager.Value < 1).ToList();
        ManagedBar.Set(rented.Count - unmanaged.Count, rented.Count);
        unmanagedPart.Active = unmanaged.Count > 0;
        foreach (
            var (cell, (office, data)) in GrowCells<UnmanagedOffice>(UnmanagedRoot, unmanaged.Count, () => new())
                .Zip(unmanaged)
        )
            cell.Set(mode.StageData.StageIdx, office, data, Refill);

        var idle = Game.UserData.ManagerData.Where(card => ManagerCardSystem.GetOffice(card.ManagerIdx) < 1).ToList();
        idlePart.Active = idle.Count > 0;
        foreach (
            var (cell, card) in GrowCells<ItemManagerCardMin>(IdleRoot, idle.Count, () => new(listed: true)).Zip(idle)
        )
        {
            var manager = card.ManagerIdx;
            cell.Set(
                manager,
                card.ManagerLevel.Value,
                () =>
                    Game.UISystem.OpenUI<PageManagerHireList>(page => page.TargetManagerIdx = manager, onClose: Refill)
            );
        }
    }

    private void Refill()
    {
        if (Active)
            FillWorkers();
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

    /// <summary>A rented office that has no manager yet: its name, its tenant, and the way to hire one for it.</summary>
    public sealed class UnmanagedOffice : Widget
    {
        private readonly Label office = Theme.Heading();
        private readonly CompanyLogo logo = new(IconSize.Medium, graded: false);
        private readonly Label tenant = Theme.Subheading();
        private Action refill = () => { };

        public UnmanagedOffice() =>
            this.With(
                Theme.Card(
                    Row(
                            logo,
                            Column(office.Left(), tenant.Left(), Theme.Note("str_manager_hire_list_empty").Left())
                                .Gap(Space.Tiny)
                                .Left()
                                .Grow(),
                            HireBtn.OnClick(OnClickHire)
                        )
                        .Gap(Space.Small)
                )
            );

        public LipButton HireBtn { get; } = Theme.Button("str_manager_hire_btn", Tone.Teal, "Icon_Plus").Compact();

        public int OfficeIdx { get; private set; } = -1;

        /// <param name="refill">Called once the player has been to the hiring list, which may have filled the office.</param>
        public void Set(int stage, int officeIdx, OfficeData data, Action refill)
        {
            (OfficeIdx, this.refill) = (officeIdx, refill);
            office.Key = Tables.Get<StageOffice>().GetData(stage, officeIdx)?.office_name ?? "";
            var info = Tables.Get<CompanyInfo>().Require(data.CompanyIdx.Value);
            logo.Set(info);
            tenant.Key = info.name;
        }

        private void OnClickHire()
        {
            var target = OfficeIdx;
            Game.UISystem.OpenUI<PageManagerHireList>(page => page.TargetOfficeIdx = target, onClose: () => refill());
        }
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
