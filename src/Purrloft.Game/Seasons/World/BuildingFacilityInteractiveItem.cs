namespace Purrloft.Seasons.World;

/// <summary>A seat at a restaurant table: a full plate while a worker eats there, a clean one while it is free.</summary>
public sealed class BuildingFacilityInteractiveItem : SceneObject
{
    public BuildingFacilityInteractiveItem(IEnumerable<SceneObject> useOn, IEnumerable<SceneObject> useOff)
        : base("Seat")
    {
        foreach (var on in useOn)
        {
            AddChild(on).Active = false;
            UseOnObjs.Add(on);
        }
        foreach (var off in useOff)
        {
            AddChild(off).Active = true;
            UseOffObjs.Add(off);
        }
    }

    public List<SceneObject> UseOnObjs { get; } = [];

    public List<SceneObject> UseOffObjs { get; } = [];

    public bool bOnItems { get; private set; }

    /// <summary>Shows the in-use look from the start of a meal to its end.</summary>
    public void SetOnOff(bool bOn)
    {
        if (bOn == bOnItems)
            return;
        bOnItems = bOn;
        foreach (var on in UseOnObjs)
            on.Active = bOn;
        foreach (var off in UseOffObjs)
            off.Active = !bOn;
    }
}
