namespace Purrloft.Tutorial;

/// <summary>Lets a layout name its anchors in passing.</summary>
public static class TutorialAnchors
{
    public static T Anchored<T>(this T target, TutorialIdent id)
        where T : SceneObject
    {
        TutorialRegister.AddData(target, id);
        return target;
    }
}
