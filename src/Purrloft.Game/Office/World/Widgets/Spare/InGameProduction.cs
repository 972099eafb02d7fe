/*
 * Plays queued gains one at a time: Show stores the queue and starts Play, which fills the labels
 * and runs the entry animation, whose end calls Play again. When the queue is empty the widget
 * hides and calls the end callback.
 */
namespace Purrloft.Office;

/// <summary>Shows a queue of gains, one after another.</summary>
[FloatUIPath("UI/InGame/Production")]
public sealed class InGameProduction : InGameFloatingUI
{
    private const string ShowValue = "ShowValue";
    private const float EntrySeconds = 1;
    private const float Rise = 40;

    private readonly IconText amount = Theme.BrightAmount();
    private readonly Animator productionAni = new();
    private Queue<Sequence> direction = [];
    private Action? onEnd;

    public Label title { get; } = Theme.Caption();

    /// <summary>
    /// The queue is used directly and emptied as it plays. An empty one hides the widget and calls
    /// the callback at once.
    /// </summary>
    public void Show(Queue<Sequence> seqList, Action? end)
    {
        (Active, direction, onEnd) = (true, seqList, end);
        Play();
    }

    protected override Widget Layout()
    {
        var entry = Column(title, amount).Gap(Space.None);
        entry
            .Attach(productionAni)
            .State(ShowValue, EntrySeconds, time => entry.Position = new Vector2(0, Rise * Ease.OutBack.At(time)))
            .OnEnd(Play);
        return entry;
    }

    private void Play()
    {
        if (direction.TryDequeue(out var next))
        {
            (title.Text, amount.Sprite, amount.Text) = next;
            productionAni.Play(ShowValue);
            return;
        }
        Active = false;
        (var end, onEnd) = (onEnd, null);
        // The field is cleared before the call, so the callback can call Show again without losing
        // its new callback.
        end?.Invoke();
    }

    public sealed record Sequence(string title, string icon, string value);
}
