/*
 * Builds the stage's rooms, keeps them by office number, and loads the company's sign and the
 * guide arrow. InitRooms needs the floors to exist; until it has run, the room lists are empty and
 * CeoRoom and TechnicalRoom throw. LoadSigns comes after it in the set-up, and until its callbacks
 * have stored the sign and the arrow, the methods that use them do nothing.
 */
using Purrloft.Player.Screens;
using Purrloft.Tutorial;

namespace Purrloft.Office;

public sealed partial class InGameOfficeStage
{
    private const int FirstOffice = 1;
    private const int SecondOffice = 2;

    private static readonly Vector2 SignTapArea = new(4.5f, 1.6f);

    private readonly OrderedDictionary<int, Room> rooms = [];

    /// <summary>Every room, in the order of the stage's plan. Empty until the set-up has begun.</summary>
    public IEnumerable<Room> Rooms => rooms.Values;

    public IEnumerable<OfficeRoom> Offices => Rooms.OfType<OfficeRoom>();

    public IEnumerable<WaitingRoom> WaitingRooms => Rooms.OfType<WaitingRoom>();

    public CeoRoom CeoRoom => Rooms.OfType<CeoRoom>().First();

    public TechnicalRoom TechnicalRoom => Rooms.OfType<TechnicalRoom>().First();

    /// <summary>The sign with the company's name, once loaded.</summary>
    public InGameCompanyNameUI? NameUI { get; private set; }

    /// <summary>The guide arrow, once loaded.</summary>
    public InGameArrow? Arrow { get; private set; }

    /// <summary>
    /// Null when the stage has no room of that number.
    /// </summary>
    public Room? GetOfficeRoom(int officeIdx) => rooms.GetValueOrDefault(officeIdx);

    public void UpdateCompanyName() => NameUI?.UpdateName();

    /// <summary>Over a piece of furniture the arrow stands clear of it.</summary>
    public void ShowArrow(SceneObject target)
    {
        Arrow?.Init((target as OfficeItem)?.ArrowTrans ?? target);
        Arrow?.Show();
    }

    public void HideArrow() => Arrow?.Hide();

    private void InitRooms()
    {
        // Office numbers must be unique within the plan, as Add throws on a repeated key.
        foreach (var plan in Plan.Rooms)
            rooms.Add(plan.Office, GetFloor(plan.Floor).AddChild(Room.Create(plan)));
        // A second pass, so that every room is registered and on its floor before the first Init
        // runs.
        foreach (var room in Rooms)
            room.Init();
        GetOfficeRoom(FirstOffice)?.Anchored(TutorialIdent.TutoStart_FirstOfficeDesk);
        GetOfficeRoom(SecondOffice)?.Anchored(TutorialIdent.TutoStart_Office2);
    }

    private static void OnClickEditCompanyName() =>
        Game.UISystem.OpenUI<PopupEditName>(popup => popup.Show(PopupEditName.NameType.CompanyName));

    private IEnumerator<Wait> LoadSigns()
    {
        Street.NameTrans.Attach(Collider.Box(Vector2.Zero, SignTapArea));
        Street.NameTrans.Attach(new ClickCallback()).AddCallback(OnClickEditCompanyName);
        Game.UISystem.LoadFloatingUI<InGameCompanyNameUI>(sign =>
        {
            NameUI = sign;
            sign.Init(Street.NameTrans);
            sign.UpdateName();
        });
        // Switched off on arrival, since it has no target until ShowArrow gives it one.
        Game.UISystem.LoadFloatingUI<InGameArrow>(arrow => (Arrow, arrow.Active) = (arrow, false));
        // The two loads may finish in either order; the set-up goes on only when both have.
        yield return Wait.Until(() => NameUI is not null && Arrow is not null);
    }
}
