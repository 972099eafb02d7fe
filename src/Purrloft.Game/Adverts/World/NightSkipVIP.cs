using Purrloft.Adverts.Screens;
using Purrloft.Office;

namespace Purrloft.Adverts;

/// <summary>The night visitor, who waits by the door while the night may be skipped.</summary>
public sealed class NightSkipVIP : SceneObject
{
    public const string Look = "Char_Visitor_03";

    private const float PopSeconds = 0.35f;
    private const float LeaveSeconds = 1;

    /// <summary>How much nearer the camera comes than its widest view.</summary>
    private const float FocusZoom = 5;

    private static readonly Vector2 TapArea = new(1.4f, 2.4f);

    /// <summary>Puts the visitor above the pop-up that the focus opens.</summary>
    private static readonly Vector2 FocusOffset = new(0, -5.5f);

    public NightSkipVIP()
        : base(nameof(NightSkipVIP))
    {
        Layer = Storeys.StreetLayer;
        Active = false;
        CharAni = AddChild(new CatFigure(Look));
        CharAni.Actor.Play(CatMove.Idle, Facing.SouthEast);
        CharAni.Attach(Collider.Box(new Vector2(0, TapArea.Y / 2), TapArea)).Priority = 1;
        CharAni.Attach(new ClickCallback()).AddCallback(OnClickVIP);
    }

    public CatFigure CharAni { get; }

    /// <summary>Shown, or on its way in; a visitor on its way out is still active for a moment.</summary>
    public bool IsShown { get; private set; }

    public void Show()
    {
        if (IsShown)
            return;
        (IsShown, Active) = (true, true);
        CharAni.KillTweens();
        CharAni.Scale = Vector2.Zero;
        CharAni.Actor.Play(CatMove.Wave, Facing.SouthEast);
        CharAni.TweenScale(1, PopSeconds).Ease(Ease.OutBack);
        SoundPlayer.Instance.SpacePlaySound("effect_night_come", this);
    }

    public void Hide()
    {
        if (!IsShown)
            return;
        IsShown = false;
        CharAni.KillTweens();
        CharAni.TweenScale(0, PopSeconds).Ease(Ease.InBack);
        SoundPlayer.Instance.SpacePlaySound("effect_night_leave", this);

        // The routine of a child would end with it; the stage outlives the visitor's leaving.
        Parent?.After(LeaveSeconds, () => Active = IsShown);
    }

    /// <summary>At work hours he only leaves; otherwise the camera goes to him and the night skip's offer opens.</summary>
    public void OnClickVIP()
    {
        // He stands before the office and in the season's town alike, each with its own day and camera.
        var inTown = Game.CurGameType == GameType.Seasonal;
        if (inTown ? Game.SeasonalSystem.DaySystem.IsWorkTime() : Game.DaySystem.isWorkTime())
        {
            Hide();
            return;
        }
        var camera = inTown ? Seasons.World.InGameSeasonal.Current?.IngameCamera : InGameOffice.Current?.IngameCamera;
        if (camera is null)
            return;

        camera.FocusPosition(WorldPosition + FocusOffset, camera.zoomOutSize - FocusZoom, isbackup: true);
        camera.OnFoucusEnd = () => Game.UISystem.OpenUI<PopupAdsNightSkip>(onClose: () => camera.FocusOutBackup());
    }
}
