/*
 * Keeps the state of the separate data modes side by side and lets CurMode pick one by DataState.
 * Switching modes only changes the selector, so no mode's data is copied or lost.
 */
namespace Purrloft.Player;

public sealed partial class UserDataSystem
{
    public UserDataMain mainData { get; set; } = new();
    public UserDataEvent CurEventData { get; set; } = new();
    public UserDataTravel travelData { get; } = new();
    public EventData userEventData { get; private set; } = new();
    public DataState DataState { get; private set; }

    public bool IsMainState => DataState == DataState.Main;

    /// <summary>The regions of the selected data mode; the office game's while none is selected.</summary>
    public IUserDataMode CurMode =>
        DataState switch
        {
            DataState.Event => CurEventData,
            DataState.Travel => travelData,
            _ => mainData,
        };

    public void InitDataState() => DataState = DataState.None;

    public void ChangeDataMode(DataState state) => DataState = state;

    /// <summary>
    /// The objects are replaced, not emptied, so references taken earlier go on showing the old
    /// event.
    /// </summary>
    public void RemoveEventData()
    {
        userEventData = new EventData();
        CurEventData = new UserDataEvent();
        Save(false);
    }
}
