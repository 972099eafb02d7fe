/*
 * Draws one worker place as a stack of four pictures, of which SetIconState leaves one active. The
 * facility widget creates the slots, chooses their state from its counts and supplies the handler
 * for a tap on the paused picture.
 */
namespace Purrloft.Seasons.Screens;

/// <summary>One worker place: taken and working, taken but waiting for inputs, free to hire, or not yet allowed.</summary>
public sealed class ItemWorkshopWorkerFacilitySlot : Widget
{
    private const float Side = 84;

    public enum E_SlotState
    {
        None = 0,
        Hired = 1,
        UnableHire = 2,
        CanBeHired = 3,
        PauseProduction = 4,
    }

    public ItemWorkshopWorkerFacilitySlot()
    {
        PauseProductionButton = Theme.Tappable(
            Theme
                .Icon("Seasonal_Icon_Worker", Side)
                .With(Theme.Icon("Icon_Hourglass", IconSize.Tiny).Pin(Anchor.BottomRight))
        );
        // The handler is looked up at the moment of the tap, so it can be assigned after
        // construction, as the facility does.
        PauseProductionButton.OnClick(() => OnClickedPauseProductionButtonEvent?.Invoke());
        HiredObj = Theme.Icon("Seasonal_Icon_Worker", Side);
        CanBeHireObj = Stack(Theme.Icon("Icon_Plus", Side / 2)).Sized(Side);
        UnableHireObj = Stack(Theme.Icon("Icon_Lock", Side / 2)).Sized(Side);
        // The paused picture is the button itself, so it can be tapped only while that state is
        // shown.
        PauseProductionObj = PauseProductionButton;
        this.With(Theme.Well(Stack(HiredObj, CanBeHireObj, UnableHireObj, PauseProductionObj))).Hug();
    }

    public Widget HiredObj { get; }

    public Widget CanBeHireObj { get; }

    public Widget UnableHireObj { get; }

    public Widget PauseProductionObj { get; }

    public GameButton PauseProductionButton { get; }

    public Action? OnClickedPauseProductionButtonEvent { get; set; }

    public E_SlotState State { get; private set; }

    /// <summary>
    /// Must hold every picture that SetIconState can choose, since one left out would never be
    /// switched on or off. It is built on first use, after the constructor has set them.
    /// </summary>
    private List<Widget> ObjList => objList ??= [HiredObj, CanBeHireObj, UnableHireObj, PauseProductionObj];

    private List<Widget>? objList;

    /// <summary>Shows exactly the state's own picture; an unknown state changes nothing.</summary>
    public void SetIconState(E_SlotState slotState)
    {
        var shown = slotState switch
        {
            E_SlotState.Hired => HiredObj,
            E_SlotState.CanBeHired => CanBeHireObj,
            E_SlotState.UnableHire => UnableHireObj,
            E_SlotState.PauseProduction => PauseProductionObj,
            _ => null,
        };
        if (shown is null)
            return;
        State = slotState;
        foreach (var obj in ObjList)
            obj.Active = obj == shown;
    }
}
