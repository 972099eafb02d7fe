using static Purrloft.Companies.EmployeeMoodSystem;

namespace Purrloft.Office;

/// <summary>What floats over an employee: a remark, where it is going, experience earned, or a face. One at a time.</summary>
[FloatUIPath("UI/InGame/EmployeeUI")]
[FloatingDepth(9)]
public sealed class InGameEmployeeUI : InGameFloatingUI
{
    public enum Remark
    {
        Plain = -1,
        Displeased = 0,
        Pleased = 1,
    }

    private const float EvaluationSeconds = 1;
    private const float WidestRemark = 480;

    /// <summary>What a remark covers, in world units.</summary>
    private static readonly Vector2 RemarkRoom = new(5.5f, 1.8f);

    private static readonly SKColor GoodFrame = Palette.Green.Lighter(0.85f);
    private static readonly SKColor BadFrame = Palette.Coral.Lighter(0.85f);

    private readonly Bubble MsgRoot = Theme.Bubble();
    private readonly Label MsgText = Theme.Body();
    private readonly Picture MsgMood = Theme.Icon(side: IconSize.Small);
    private readonly IconText ExpRoot = Theme.BrightAmount("Common_Icon_EXP");
    private readonly Bubble ActivityRoot = Theme.Bubble();
    private readonly Picture ActivityIcon = Theme.Icon(side: IconSize.Small);
    private readonly Picture DebuffObj = Theme.Icon("Icon_Arrow_Down", IconSize.Tiny).Pin(Anchor.TopRight);
    private readonly Picture Evaluation = Theme.Icon();
    private float secondsLeft;

    public static int MessageSeconds => Game.CompanySystem.speachbubble_duration_time;

    public override int BubbleRank => MsgRoot.Active ? UISystem.RemarkBubble : UISystem.MarkBubble;

    /// <summary>The remark on show; empty while the bubble shows something else.</summary>
    public string Message => MsgRoot.Active ? MsgText.Text : "";

    public void ShowExp(int exp)
    {
        if (IsAfterHours)
            return;
        ExpRoot.Text = $"+{ProjectUtility.GetThousandCommaText(exp)}";
        Present(ExpRoot, MessageSeconds);
    }

    /// <param name="text">Put together again whenever the language changes while the remark shows.</param>
    public void ShowMessage(Func<string> text, Remark remark) =>
        ShowMessage(text, remark == Remark.Plain ? null : Emoji(remark == Remark.Pleased), remark == Remark.Pleased);

    /// <param name="text">Put together again whenever the language changes while the remark shows.</param>
    public void ShowMessage(Func<string> text, Mood mood) =>
        ShowMessage(text, Tables.Get<MoodInfo>().Require((int)mood).icon, mood >= Mood.Good);

    /// <summary>Stays until another bubble replaces it, the cat is called in or the working day ends.</summary>
    public void ShowActivity(Config.OfficeType type)
    {
        if (IsAfterHours)
            return;
        var kind = Tables.Get<OfficeTypeInfo>().Require((int)type);
        ActivityIcon.Sprite = kind.activity_icon;
        DebuffObj.Active = kind.debuff > 0;
        Present(ActivityRoot, float.PositiveInfinity);
    }

    public void ShowEvaluation(bool isgood)
    {
        if (IsAfterHours)
            return;
        Evaluation.Sprite = Emoji(isgood);
        Present(Evaluation, EvaluationSeconds);
    }

    protected override Widget Layout()
    {
        IgnoresInput = true;
        MsgRoot.MaxWidth = WidestRemark;
        return Column(
            MsgRoot.With(Row(MsgMood, MsgText)),
            ExpRoot,
            ActivityRoot.With(ActivityIcon, DebuffObj),
            Evaluation
        );
    }

    protected override void Update()
    {
        secondsLeft -= Time.Delta;
        if (FollowTrans is not { IsLive: true })
            Active = false;
        // A cat's work stops with the working day, and so does what it showed of it, such as the coffee it went for.
        else if (secondsLeft <= 0 || IsAfterHours)
            Hide();
    }

    /// <summary>Nobody has anything to say outside working hours, whoever asks.</summary>
    private static bool IsAfterHours => !Game.DaySystem.isWorkTime();

    private static string Emoji(bool isGood) => isGood ? "Common_Emoji_Happy" : "Common_Emoji_Bad";

    private void ShowMessage(Func<string> text, string? icon, bool isGood)
    {
        if (IsAfterHours)
            return;
        // Two remarks on top of each other could not be read: whoever spoke first may finish.
        if (Game.UISystem.GetAllActiveFloatingUIs<InGameEmployeeUI>().Exists(WouldCover))
        {
            Active = false;
            return;
        }

        MsgText.Compose(text);
        MsgMood.Sprite = icon;
        MsgMood.Active = icon is not null;
        MsgRoot.Fill = isGood ? GoodFrame : BadFrame;
        Present(MsgRoot, MessageSeconds);
    }

    private bool WouldCover(InGameEmployeeUI other)
    {
        var apart = Vector2.Abs(other.WorldPosition - WorldPosition);
        return other != this
            && other is { IsHide: false, Message: not "" }
            && apart.X < RemarkRoom.X
            && apart.Y < RemarkRoom.Y;
    }

    private void Present(Widget shown, float seconds)
    {
        foreach (var group in (ReadOnlySpan<Widget>)[MsgRoot, ExpRoot, ActivityRoot, Evaluation])
            group.Active = group == shown;
        secondsLeft = seconds;
        Show();
    }
}
