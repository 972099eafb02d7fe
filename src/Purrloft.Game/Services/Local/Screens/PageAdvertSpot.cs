/*
 * Plays one advert spot as a page in front of the loading screen and reports whether it was
 * watched to the end. Play stores the callback and builds the stage; Update then advances the
 * clock, poses the stage and refreshes the bar and countdown. Time running out, the close button
 * and Escape all lead to End, which answers once and hides the page. Hiding also destroys it, so
 * each spot needs a new page.
 */
using System.Globalization;
using Purrloft.Core.Screens;

namespace Purrloft.Services.Local.Screens;

/// <summary>A few seconds of advert over everything else, with a countdown and a close button.</summary>
public sealed class PageAdvertSpot : UIBase
{
    public const float Seconds = 5;

    private readonly Backdrop Ground = Theme.Backdrop().Drifting();
    private readonly Widget Screen = Stack();
    private readonly Chip Countdown = Theme.Chip(null, Tone.Cream, "Common_Icon_Time");
    private readonly ProgressBar Progress = Theme.ThinBar(Tone.Gold);
    /// <summary>
    /// Doubles as the running flag: Update does nothing while it is null, which is before Play and
    /// after End.
    /// </summary>
    private Action<bool>? onEnded;
    private SpotStage? stage;
    private AdvertSpot? playing;
    /// <summary>
    /// Assigned in Layout, so Layout must have run before Play calls Build.
    /// </summary>
    private Widget overlay = null!;
    private float elapsed;
    private int secondsShown;

    public LipButton SkipBtn { get; } = Theme.SignButton("Icon_Cross", Tone.Coral);

    public override UIBaseType UIType => UIBaseType.Page;

    /// <param name="onEnded">Hears whether the spot ran to its end.</param>
    public void Play(AdvertSpot spot, Action<bool> onEnded)
    {
        this.onEnded = onEnded;
        Ground.Tone = spot.Tone;
        // Build returns early without a spot, so this has to be set before the call.
        playing = spot;
        Build(PageFrame.IsWideWindow);
        SortingOrder = Loading.InFrontOrder;
        Active = true;
    }

    /// <summary>Sets the spot for a window of this shape, as wide as the window lets it run.</summary>
    private void Build(bool wide)
    {
        if (playing is null)
            return;
        Screen.Refill(stage = new SpotStage(playing, wide));
        overlay.Width(Math.Max(Canvas.ReferenceSize.X, SpotStage.WidthFor(wide) + 2 * Space.Huge));
    }

    protected override Widget Layout() =>
        Stack(
                Ground,
                overlay = Theme
                    .Overlay(
                        Row(
                            Theme.Chip("str_spot_label", Tone.Gold, "HUD_Icon_Ads"),
                            Spacer(),
                            Countdown,
                            SkipBtn.OnClick(Skip)
                        ),
                        Screen,
                        Progress,
                        Theme.Note("str_spot_watch")
                    )
                    .At(Anchor.Center)
            )
            .Cover();

    protected override void Update()
    {
        if (onEnded is null)
            return;

        // Unscaled time keeps the countdown independent of the game's time scale.
        elapsed += Time.UnscaledDelta;
        // A window widened or narrowed mid-spot sets it anew, at the moment it has reached.
        if (stage?.Wide != PageFrame.IsWideWindow)
        {
            Build(PageFrame.IsWideWindow);
            // Build leaves a new stage at its opening pose, so it is brought forward to the
            // elapsed time, silently.
            stage?.CatchUp(elapsed);
        }
        stage?.Pose(elapsed);
        Progress.Value = Math.Min(1, elapsed / Seconds);
        // Rounding up keeps 1 on show until the full time has passed: at 4.1 seconds 0.9 is left
        // and shows as 1, and 0 comes only at 5.
        var left = Math.Max(0, (int)MathF.Ceiling(Seconds - elapsed));
        if (left != secondsShown)
            Countdown.Text = (secondsShown = left).ToString(CultureInfo.InvariantCulture);

        // Tested before Escape, so a key pressed on the final frame still counts as watched.
        if (left == 0)
            End(watched: true);
        else if (Keyboard.WasPressed(Key.Escape))
            Skip();
    }

    protected override void OnHideAfter()
    {
        base.OnHideAfter();
        Loader.Later(Destroy);
    }

    private void Skip() => End(watched: false);

    /// <summary>
    /// The callback is taken and cleared before anything else runs, so a second End finds null and
    /// cannot answer again.
    /// </summary>
    private void End(bool watched)
    {
        (var once, onEnded) = (onEnded, null);
        Hide();
        once?.Invoke(watched);
    }
}
