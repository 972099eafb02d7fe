namespace Purrloft.Events.Screens;

/// <summary>
/// A present that drifts across the office from one side to the other, at a new height each time, until it is put
/// away. It waits for a running lesson to end before it comes.
/// </summary>
public sealed class HUDSpecialDaySurprise : Widget
{
    private const float PopSeconds = 0.3f;

    /// <summary>Its going takes this long, as its animation does.</summary>
    private const float HideSeconds = 8f / 15;

    private readonly object sequence = new();
    private float minWidth;
    private float maxWidth;
    private float minHeight;
    private float maxHeight;
    private bool isRight;

    public HUDSpecialDaySurprise()
    {
        SurpriseAnimator = Attach(new Animator { DefaultState = "Idle" });
        SurpriseAnimator.State("Idle");
        SurpriseAnimator.State("Init", PopSeconds, t => Scale = Scale with { Y = Ease.OutBack.At(t) }).Then("Idle");
        SurpriseAnimator.State("Hide", HideSeconds, t => Scale = Scale with { Y = 1 - t });
        this.With(SurpriseBtn).Hug().Pin(Anchor.BottomLeft);
        Active = false;
    }

    public GameButton SurpriseBtn { get; } = Theme.Tappable(Theme.Icon("Icon_Gift", IconSize.Large));

    public Animator SurpriseAnimator { get; }

    /// <summary>How far past either edge a crossing starts and ends, in canvas units.</summary>
    public int WidthPadding { get; init; } = 160;

    /// <summary>How far above and below the middle of the screen a crossing may run.</summary>
    public int HeightRange { get; init; } = 360;

    /// <summary>Seconds for one crossing.</summary>
    public float Duration { get; init; } = 9;

    public void Show()
    {
        if (Game.TutorialSystem.IsActive())
        {
            Game.TutorialSystem.OnActiveTutoEnd += Show;
            return;
        }
        Active = true;
        SurpriseAnimator.Play("Init");
        isRight = Rng.Range(0, 2) == 0;
        SetPosition();
    }

    public void SetPosition()
    {
        MeasureBounds();
        var y = Rng.Range((int)minHeight, (int)maxHeight);
        var x = isRight ? maxWidth : minWidth;
        Scale = Scale with { X = isRight ? -1 : 1 };
        Place(new Vector2(x, y));
        SetMove();
    }

    public void SetMove()
    {
        Tweens.Kill(sequence);
        DoMove(isRight ? minWidth : maxWidth);
    }

    public void DoMove(float targetX) =>
        this.TweenValue(() => Spot.X, x => Place(Spot with { X = x }), targetX, Duration)
            .WithId(sequence)
            .OnComplete(() =>
            {
                isRight = !isRight;
                SetPosition();
            });

    public void Hide()
    {
        Tweens.Kill(sequence);
        SurpriseAnimator.Play("Hide");
        After(
            HideSeconds,
            () =>
            {
                if (!IsDestroyed)
                    Active = false;
            }
        );
    }

    public void HideByTutorial()
    {
        Tweens.Kill(sequence);
        Active = false;
        Game.TutorialSystem.OnActiveTutoEnd += () =>
        {
            if (!IsDestroyed)
                Show();
        };
    }

    /// <summary>Where it stands, from the HUD's bottom left corner, in canvas units.</summary>
    private Vector2 Spot => Anchors?.Offset ?? Vector2.Zero;

    private void Place(Vector2 spot) => this.Pin(Anchor.BottomLeft, spot);

    /// <summary>The crossing spans the HUD from just past one edge to just past the other, about its middle.</summary>
    private void MeasureBounds()
    {
        var room = Parent is Widget holder ? holder.Rect.Size : new Vector2(1080, 1920);
        (minWidth, maxWidth) = (-WidthPadding, room.X + WidthPadding);
        var middle = room.Y / 2;
        (minHeight, maxHeight) = (middle - HeightRange, middle + HeightRange);
    }
}
