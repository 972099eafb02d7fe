/*
 * Shows a manager's remark for a limited time, with a face and frame colour that match its mood.
 * Manager loads the bubble, ties it to the worker and then calls ShowMessage, which fills it and
 * starts the countdown that Update runs down.
 */
using Purrloft.Office;

namespace Purrloft.Managers;

/// <summary>The speech bubble over a manager: pleased with the desk, or asking for a better one.</summary>
[FloatUIPath("UI/InGame/InGameManagerUI")]
[FloatingDepth(9)]
public sealed class InGameManagerUI : InGameFloatingUI
{
    private const float WidestRemark = 480;

    private static readonly SKColor GoodFrame = Palette.Green.Lighter(0.85f);
    private static readonly SKColor BadFrame = Palette.Coral.Lighter(0.85f);

    private readonly Bubble MsgRoot = Theme.Bubble();
    private readonly Label MsgText = Theme.Body();
    private readonly Picture MsgMood = Theme.Icon(side: IconSize.Small);
    private float secondsLeft;

    /// <summary>
    /// Empty unless both the bubble and its frame are active, so text left from an earlier remark
    /// is not reported.
    /// </summary>
    public string Message => MsgRoot.Active && Active ? MsgText.Text : "";
    public bool IsGood { get; private set; }

    public override int BubbleRank => UISystem.RemarkBubble;

    protected override Widget Layout()
    {
        IgnoresInput = true;
        MsgRoot.MaxWidth = WidestRemark;
        return MsgRoot.With(Row(MsgMood, MsgText));
    }

    /// <param name="msg">Put together again whenever the language changes while the remark shows.</param>
    /// <param name="isgood">1 pleased, 0 displeased, below 0 no face.</param>
    public void ShowMessage(Func<string> msg, int isgood)
    {
        if (!Game.DaySystem.isWorkTime())
            return;
        MsgText.Compose(msg);
        MsgMood.Active = isgood >= 0;
        IsGood = isgood == 1;
        MsgMood.Sprite = IsGood ? "Common_Emoji_Happy" : "Common_Emoji_Bad";
        // Only 1 gives the green frame; with -1 the face is hidden, but the frame is the same as
        // for 0.
        MsgRoot.Fill = IsGood ? GoodFrame : BadFrame;
        MsgRoot.Active = true;
        UpdatePos();
        secondsLeft = InGameEmployeeUI.MessageSeconds;
        Show();
    }

    protected override void Update()
    {
        secondsLeft -= Time.Delta;
        // A lost worker or the end of work time switches the bubble off at once, whatever time is
        // left; a remark that runs out goes through Hide, and the IsHide check keeps that from
        // being repeated every frame.
        if (FollowTrans is not { IsLive: true } || !Game.DaySystem.isWorkTime())
            Active = false;
        else if (secondsLeft <= 0 && !IsHide)
            Hide();
    }
}
