using Purrloft.Events.World;
using static Purrloft.Core.DaySystem;

namespace Purrloft.Office;

/// <summary>The special day's dressing of the building: its garden, its decorations, the bus, the music and the staff's costumes.</summary>
public sealed partial class InGameOfficeStage
{
    /// <summary>The hours in which a special day's decorations are lit.</summary>
    private static readonly ImmutableArray<DayStatus> LampHours = [DayStatus.InWorkNight, DayStatus.GetOffWorkTime];

    private Surroundings bgRoot = null!;

    /// <summary>The everyday things that a special day's garden takes the place of.</summary>
    private IReadOnlyList<SceneObject> OriginThemeObjs => bgRoot.Hedge;

    /// <summary>Counts the dressings, so that one overtaken before its pieces arrive drops them.</summary>
    private int themeRun;

    private SpecialDayBackdrop? specialBG;
    private SpecialDayDecor? specialBGDeco;

    /// <summary>The lights of the special day's decorations, while they are up.</summary>
    public FarsightedObject? SpecialDayFarsightedObjs { get; private set; }

    /// <summary>Whether the day's garden and decorations stand; they come a frame after the routine starts.</summary>
    public bool IsSpecialThemeShown => specialBG is { IsDestroyed: false } || specialBGDeco is { IsDestroyed: false };

    /// <summary>
    /// Puts up the entered special day's dressing, or takes it down when none is entered. Only the costumes are
    /// waited for; the garden and the decorations appear when they have loaded.
    /// </summary>
    public IEnumerator<Wait> UpdateSpecialTheme()
    {
        var day = Game.UserData.SpecialDayData.SpecialDayIdx;
        var isSpecialTheme = day > 0;
        // A second dressing replaces the first rather than standing on top of it.
        RemoveSpecialTheme();
        themeRun++;
        if (isSpecialTheme)
            LoadSpecialTheme(day, themeRun);
        UpdateFarsightedObjs(CurrentLight.LampsLit);
        Bus.UpdateSpecialTheme(isSpecialTheme);
        PlayMusic();
        if (DressStaff(isSpecialTheme))
            Game.UserData.Save(true);
        yield break;
    }

    private void LoadSpecialTheme(int day, int run)
    {
        Loader.Load(
            $"BG_SpecialDay_{Plan.Stage:D3}_{day}",
            () => new SpecialDayBackdrop(Plan, day),
            backdrop =>
            {
                if (IsDestroyed || run != themeRun)
                    return;
                specialBG = bgRoot.AddChild(backdrop);
                foreach (var origin in OriginThemeObjs)
                    origin.Active = false;
                UpdateFarsightedObjs(CurrentLight.LampsLit);
            }
        );
        Loader.Load(
            $"BG_SpecialDay_{Plan.Stage:D3}_Decor",
            () => new SpecialDayDecor(Plan),
            decor =>
            {
                if (IsDestroyed || run != themeRun)
                    return;
                decor.Theme(day);
                if (
                    decor.Tree(includeInactive: true).FirstOrDefault(o => o.Name == SpecialDayDecor.LampLight) is
                    { } lamp
                )
                    SpecialDayFarsightedObjs = new FarsightedObject(LampHours, lamp, On: true);
                specialBGDeco = bgRoot.AddChild(decor);
                UpdateFarsightedObjs(CurrentLight.LampsLit);
            }
        );
    }

    private void RemoveSpecialTheme()
    {
        foreach (var origin in OriginThemeObjs)
            origin.Active = true;
        specialBG?.Destroy();
        specialBGDeco?.Destroy();
        (specialBG, specialBGDeco, SpecialDayFarsightedObjs) = (null, null, null);
    }

    /// <summary>
    /// Cats without a company uniform wear one of the day's costumes, kept on their record for the day, and lose it
    /// once no day is entered; those at work in the active region change at once.
    /// </summary>
    /// <returns>Whether any record changed.</returns>
    private bool DressStaff(bool isSpecialTheme)
    {
        var changed = false;
        var player = Game.UserData.CurMode;
        foreach (var (region, data) in player.RegionDatas)
        foreach (var (officeIdx, office) in data.StageData.Offices)
        foreach (var record in office.Employees)
        {
            if (!Employee.WearsCostumes(record))
                continue;
            var was = record.ViewIdx;
            record.ViewIdx =
                !isSpecialTheme ? 0
                : record.ViewIdx > 0 ? record.ViewIdx
                : Game.SpecialDaySystem.GetSpecialEmployeeViewIdx();
            changed |= record.ViewIdx != was;
            if (record.ViewIdx == was || region != player.ActiveRegion)
                continue;
            Office.GetEmployees(officeIdx).FirstOrDefault(cat => cat.SeatIdx == record.Seat)?.LoadChar(record.ViewIdx);
        }
        return changed;
    }

    /// <summary>Shown in the hours listed when <paramref name="On"/>, hidden in them otherwise.</summary>
    public sealed record FarsightedObject(ImmutableArray<DayStatus> Time, SceneObject Obj, bool On)
    {
        public void Update(DayStatus status) => Obj.Active = Time.Contains(status) == On;
    }
}
