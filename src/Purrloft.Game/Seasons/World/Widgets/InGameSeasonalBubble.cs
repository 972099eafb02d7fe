/*
 * Puts a play button over the arcade machine and lets a notification badge decide when it is seen:
 * Init subscribes Active to the badge, and a tap asks the seasonal system to select the machine.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.World;

/// <summary>The bubble over the arcade machine while a spin is waiting; a tap on it selects the machine.</summary>
[FloatUIPath("UI/InGame/Seasonal/InGameSeasonalBubble")]
[FloatingDepth(10)]
public sealed class InGameSeasonalBubble : InGameFloatingUI
{
    private const float Enlargement = 1.3f;

    private readonly LipButton button = Theme.SignButton("Icon_Play", Tone.Gold);

    public InGameSeasonalBubble() => Scale = new Vector2(Enlargement);

    public override int BubbleRank => UISystem.CallingBubble;

    public override void Init(SceneObject parent, GameType type = GameType.Main)
    {
        base.Init(parent, type);
        // Hidden before the badge is looked up, so without a badge the bubble stays out of sight.
        Active = false;
        if (Game.GameNotification.GetData(NotificationCategory.SeasonalPossibleUseArcadeMachine, -1, -1) is { } badge)
            Own(badge.on.Subscribe(on => Active = on));
    }

    public void OnClickBtn() => Game.SeasonalSystem.ReqSelectBuilding(E_BuildingType.ArcadeMachine, 0);

    protected override Widget Layout() => button.OnClick(OnClickBtn);
}
