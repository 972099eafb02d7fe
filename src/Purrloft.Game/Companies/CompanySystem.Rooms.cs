using Purrloft.Tutorial;

namespace Purrloft.Companies;

public sealed partial class CompanySystem
{
    /// <summary>The seconds that building a room takes for this player.</summary>
    public static int BuildTimeOf(StageOfficeData room) =>
        Game.ABTestSystem.CheckABTest(ABTestSystem.E_ABTestType.Build1sec2) ? 1 : room.buildtime;

    /// <summary>Raises one item by a level, with the employee, moods and room experience that come with it.</summary>
    public void LevelUpItem(int office, int type, int idx)
    {
        var room = Stage.Offices[office];
        if (room.FindItem(type, idx) is not { } item)
            room.Items.Add(item = new OfficeItemData(type, idx, level: 0));
        item.LevelProperty.Value++;

        if (item is { Type: Config.DESK_IDX, Level: 1 })
            Hire(room, seat: idx);
        Game.MoodSystem.UpdateMood(office);
        PlayerLevels.CreditItem(room, Stage.Room(office), item, Game.UserData.mainData.ActiveRegion);
    }

    /// <summary>Starts building a room.</summary>
    public void StartOpen(int office)
    {
        var room = Stage.Offices[office];
        var seconds = BuildTimeOf(Stage.Room(office));
        room.OpenCompleteTime = TimeSystem.GetCurTime().AddSeconds(seconds);
        room.OpenRemainTime.Value = seconds;

        OfficeEvents.RoomBought(office);
        if (Stage.Room(office).Kind == Config.OfficeType.TechnicalRoom)
            Game.TutorialSystem.TutoClear(TutorialSystem.Tutorial_Maintenance);
        Game.UserData.Save(false);
    }

    /// <summary>Completes a room.</summary>
    public void OpenCompany(int officeIdx)
    {
        var room = Stage.Offices[officeIdx];
        room.IsOpen.Value = true;
        room.OpenRemainTime.Value = -1;
        room.OpenCompleteTime = default;

        // Whoever observes the items sees those that came with the room appear now.
        foreach (var item in room.Items.ToArray())
        {
            var level = item.Level;
            item.LevelProperty.Value = 0;
            item.LevelProperty.Value = level;
        }
        Game.UserData.Save(false);
    }
}
