/*
 * Checks when ContentsOpenSystem opens a content and calls those who subscribed to it. A test
 * writes a rule row that ties a content to a condition, subscribes a callback, then changes the
 * player's or the stage's data and looks at which callbacks ran. Where the condition concerns
 * rooms, the rooms and the rule are set up before Init, and the changes that should meet the
 * condition come after it.
 */
using static Purrloft.Player.ContentsOpenSystem;

namespace Purrloft.Tests.Player;

public sealed class UnlockTests : IDisposable
{
    private const int Content = 900;
    private const int Room = 77;
    private const int Item = 9901;

    private readonly TestGame game = TestGame.Start();

    private ContentsOpenSystem Unlocks => game.Root.ContentsOpenSystem;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// One jump to 910 passes the thresholds 908 and 910, and the lower one is called first; 901
    /// and 902 share 910 and follow in the order they were subscribed. Going on to 911 adds only
    /// 904, since callbacks that have run are not run again.
    /// </summary>
    [Fact]
    public void A_jump_in_level_runs_each_passed_callback_once_newest_threshold_first()
    {
        var calls = new List<int>();
        foreach (var (content, level) in new[] { (901, 910), (902, 910), (903, 908), (904, 911), (905, 909) })
        {
            Rule(OpenConditionType.Level, level, content);
            Action note = () => calls.Add(content);
            Unlocks.Subscribe(content, note);
            // The same callback is subscribed twice but may run only once, and for 905 a single
            // UnScribe has to silence both.
            Unlocks.Subscribe(content, note);
            if (content == 905)
                Unlocks.UnScribe(content, note);
        }

        game.Player.Level.Value = 910;
        Assert.Equal([903, 901, 902], calls);

        game.Player.Level.Value = 911;
        Assert.Equal([903, 901, 902, 904], calls);
    }

    /// <summary>
    /// The body meets the conditions of all the cases one after another, and only the rule's type
    /// decides which change counts. The list must end as a single true: the callback ran once, and
    /// the content was already open when it did.
    /// </summary>
    [Theory]
    [InlineData(OpenConditionType.OfficeOpen, Room)]
    [InlineData(OpenConditionType.OfficeOpenStart, Room)]
    [InlineData(OpenConditionType.OfficeContract, Room)]
    [InlineData(OpenConditionType.OfficeItemPurchase, Item)]
    [InlineData(OpenConditionType.Building, 900)]
    [InlineData(OpenConditionType.ManagerLevel, 3)]
    public void Meeting_a_condition_opens_the_content_and_tells_those_who_wait(OpenConditionType type, int value)
    {
        var office = AddRoom(Room);
        Rule(type, value);
        Unlocks.Init();
        var openWhenTold = new List<bool>();
        Unlocks.Subscribe(Content, () => openWhenTold.Add(Unlocks.isContentsOpen(Content)));
        Assert.False(Unlocks.isContentsOpen(Content));

        office.OpenCompleteTime = game.Now.AddMinutes(1);
        office.OpenRemainTime.Value = 60;
        office.IsOpen.Value = true;
        office.Items.Add(new OfficeItemData(Item, 1, level: 1));
        // The record of the room's first contract is written before the tenant is set, so it is
        // there when the change of tenant is noticed.
        game.Player.SetRecordValue(Config.RecordKeys.FirstContractCompany, 1, Room);
        office.CompanyIdx.Value = 1;
        game.Player.WorldmapData.BuildingList.Add(900);
        game.Player.ManagerData.Add(new ManagerCardData());
        // Both levels lie above the required 3, the first by a jump, so the second rise checks
        // that the callback is not repeated.
        game.Player.ManagerData[0].ManagerLevel.Value = 4;
        game.Player.ManagerData[0].ManagerLevel.Value = 5;

        Assert.Equal([true], openWhenTold);
    }

    [Fact]
    public void An_item_for_every_room_waits_for_the_last_room()
    {
        // At level 0 an item lies in the room but does not count as bought, so raising
        // LevelProperty is what buys it.
        OfficeItemData[] items = [new(Item, 1, level: 0), new(Item, 1, level: 0)];
        AddRoom(Room).Items.Add(items[0]);
        AddRoom(Room + 1).Items.Add(items[1]);
        Rule(OpenConditionType.AllFloorOfficeItemPurchase, Item);
        Unlocks.Init();
        var calls = 0;
        Unlocks.Subscribe(Content, () => calls++);

        items[0].LevelProperty.Value = 1;
        Assert.Equal((0, false), (calls, Unlocks.isContentsOpen(Content)));

        items[1].LevelProperty.Value = 1;
        Assert.Equal((1, true), (calls, Unlocks.isContentsOpen(Content)));
    }

    private void Rule(OpenConditionType type, int value, int content = Content) =>
        game.Tables.SetRows(
            new ContentsOpenData
            {
                idx = content,
                type = (int)type,
                type_value = value,
            }
        );

    private OfficeData AddRoom(int number)
    {
        game.Tables.SetRows(
            new StageOfficeData
            {
                stage = 1,
                office = number,
                type = Item / 100,
            }
        );
        return game.Stage.Offices[number] = new OfficeData();
    }
}
