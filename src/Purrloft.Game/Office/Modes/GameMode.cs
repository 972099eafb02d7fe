namespace Purrloft.Office;

/// <summary>The one object at the top of a mode's scene. It owns the scene's camera; its content goes below it.</summary>
public abstract class GameMode : SceneObject
{
    /// <summary>How much further than its resting size the player may zoom out.</summary>
    private const float ZoomOutMargin = 5;

    /// <summary>
    /// Seconds that a scripted camera move takes here. The player can neither tap nor drag meanwhile, and most of an
    /// eased move is over well before its end, so a long one only holds the player up.
    /// </summary>
    private const float FocusSeconds = 1;

    private readonly int sceneLayer;

    /// <param name="sceneLayer">Keeps scenes that are loaded together out of each other's sight; the higher is in front.</param>
    private protected GameMode(int sceneLayer)
    {
        this.sceneLayer = sceneLayer;
        MainCamera = AddChild(
            new Camera("Main Camera")
            {
                LayerMask = 1u << sceneLayer,
                Priority = sceneLayer,
                Background = Palette.Grass,
            }
        );
        IngameCamera = MainCamera.Attach(new PanAndZoom(MainCamera) { focusMoveDuration = FocusSeconds });
    }

    public Camera MainCamera { get; }

    public PanAndZoom IngameCamera { get; }

    public float CamPixelWidth => Runtime.Current.Host.ScreenSize.X;

    public float CamPixelHeight => Runtime.Current.Host.ScreenSize.Y;

    /// <summary>What the camera bounds given to this mode are measured from.</summary>
    private protected abstract Vector2 BoundsOrigin { get; }

    public static GameMode? Of(SceneRoot? scene) => scene?.Children.OfType<GameMode>().FirstOrDefault();

    public void PlaceIn(SceneRoot scene)
    {
        scene.Layer = sceneLayer;
        scene.AddChild(this);
    }

    /// <summary>Makes this the current mode and loads it, once its whole scene is awake.</summary>
    public void Enter()
    {
        Register();
        Load();
    }

    /// <summary>An override calls this first and then loads its content.</summary>
    public virtual void Load() => LoadUI();

    public virtual void UnLoad() => UnLoadUI();

    public virtual void LoadUI() { }

    public virtual void UnLoadUI() { }

    public void SetCameraZoom(float value)
    {
        MainCamera.Size = IngameCamera.zoomOutSizeDefault = IngameCamera.zoomOutSize = value;
        IngameCamera.maxZoomOutSize = value + ZoomOutMargin;
        IngameCamera.SetFixX();
    }

    public void SetCameraBound(float minX, float minY, float maxX, float maxY)
    {
        IngameCamera.boundMinX = BoundsOrigin.X + minX;
        IngameCamera.boundMaxX = BoundsOrigin.X + maxX;
        SetCameraBoundMinY(minY);
        SetCameraBoundMaxY(maxY);
    }

    public void SetCameraBoundMinY(float value) => IngameCamera.boundMinY = BoundsOrigin.Y + value;

    public void SetCameraBoundMaxY(float value) => IngameCamera.boundMaxY = BoundsOrigin.Y + value;

    private protected abstract void Register();
}
