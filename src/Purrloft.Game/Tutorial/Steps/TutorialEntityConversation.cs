using Purrloft.Tutorial.Screens;

namespace Purrloft.Tutorial.Steps;

/// <summary>Plays lines in the dialogue box, each until the player taps.</summary>
public sealed class TutorialEntityConversation : TutorialEntity
{
    /// <summary>Seconds before a line can be tapped away, so that none is lost to a double tap.</summary>
    private const float ReadingSeconds = 1;

    private bool isNext;

    public TutorialEntityConversation() => activeList = Prop.Dialogue;

    public List<Conversation> Conversations { get; } = [];

    public override Area? ClickAble => Props.Dialogue.IsPrompting ? Map.ScreenRect : null;

    public override IEnumerable<string> TextKeys => Conversations.Select(line => line.Script);

    public override void StartEntity() => StartRoutine(Play());

    public override void OnTap(Vector2 point) => isNext = true;

    private IEnumerator<Wait> Play()
    {
        foreach (var line in Conversations)
        {
            Props.Dialogue.Set(line.Type, line.Script, line.isShowImg);
            Props.Dialogue.IsPrompting = false;
            yield return Wait.Seconds(ReadingSeconds);
            (isNext, Props.Dialogue.IsPrompting) = (false, true);
            yield return Wait.Until(() => isNext);
        }
        Done();
    }

    /// <summary>One line: who says it, and its text key.</summary>
    public sealed record Conversation(Config.AudienceType Type, string Script, bool isShowImg);
}
