namespace Quorvane.Automation.Selectors;

/// <summary>Where an object is on the screen, in pixels from the bottom-left corner. The world is flat, so Z is 0.</summary>
internal static class QvFindObjectViaRayCast
{
    private static readonly Vector3 Nowhere = new(-1);

    public static IEnumerable<Camera> EnabledCameras =>
        Runtime.Current.Renderer.LiveCameras.Where(camera => camera.Enabled);

    /// <summary>The first camera that has the object on screen, else the last one there is.</summary>
    public static Camera? FindCameraThatSeesObject(SceneObject target) =>
        EnabledCameras.FirstOrDefault(camera => IsOnScreen(GetObjectScreenPosition(target, camera)))
        ?? EnabledCameras.LastOrDefault();

    public static Vector3 GetObjectScreenPosition(SceneObject target, Camera? camera)
    {
        if (target is Widget { RootCanvas: not null } widget)
            return new Vector3(widget.ScreenRect.Center, 0);
        var point = target.Find<Collider>()?.WorldCentre ?? target.WorldPosition;
        return camera is null ? Nowhere : new Vector3(camera.WorldToScreen(point), 0);
    }

    private static bool IsOnScreen(Vector3 point)
    {
        var size = Runtime.Current.Host.ScreenSize;
        return point.X > 0 && point.X < size.X && point.Y > 0 && point.Y < size.Y;
    }
}
