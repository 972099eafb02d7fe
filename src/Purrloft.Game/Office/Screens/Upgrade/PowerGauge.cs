namespace Purrloft.Office.Screens;

/// <summary>The power room's card: the power that is left, and a dial of how much is in use.</summary>
public sealed class PowerGauge : Card
{
    private const int Percent = 100;
    private const int PercentPerBand = 20;
    private const float NeedleSeconds = 1;

    private static readonly ImmutableArray<string> powercolorkey =
    [
        "Default_Green",
        "Default_LightGreen",
        "Default_Yellow",
        "Default_Orange",
        "Default_Red",
    ];

    private readonly Dial dial = new();
    private readonly IconText PowerValue = Theme.BrightAmount();
    private readonly Label PowerLoadRatio = Theme.Value();
    private float load;

    public PowerGauge()
        : base(Palette.White, Palette.Sand)
    {
        PowerValue.Label.Style = TextStyles.Title with { Outline = TextStyles.Title.Outline / 2 };
        var figures = Column(
            Theme.Stat("str_office_power_left", PowerValue),
            Theme.Stat("str_office_power_load", PowerLoadRatio),
            LeakPowerObj.Left()
        );
        this.With(
            Row(dial.Sized(IconSize.Feature, IconSize.Feature * 0.6f), figures.Gap(Space.Tiny).Grow()).Gap(Space.Large)
        );
    }

    public Label LeakPowerObj { get; } = Theme.Note("str_office_power_low").Colored(Theme.Bad);

    /// <summary>Whether so little is left that the last band of the dial, where power runs out, holds the load.</summary>
    public static bool IsLow(int left, int total) => BandOf(left, total) == powercolorkey.Length - 1;

    private static int BandOf(int left, int total)
    {
        var percent = total > left ? (total - left) * Percent / Math.Max(1, total) : 0;
        return Math.Clamp((percent + PercentPerBand - 1) / PercentPerBand, 1, powercolorkey.Length) - 1;
    }

    /// <summary>The band of the dial that is lit, from 0; -1 while no power is in use.</summary>
    public int LitBand => dial.Band;

    /// <summary>Part of the power in use, from 0 to 1, where the needle is going.</summary>
    public float Load => load;

    /// <summary>Where the needle points now, from 0 to 1.</summary>
    public float Needle => dial.Needle;

    /// <summary>Puts the needle where it is going at once, as a room that has just been opened shows it.</summary>
    public void Settle()
    {
        this.KillTweens();
        dial.Needle = load;
    }

    public void Show(int left, int total)
    {
        var percent = total > left ? (total - left) * Percent / Math.Max(1, total) : 0;
        var band = BandOf(left, total);
        PowerValue.Sprite = ProjectUtility.GetRewardIconImg(
            (int)Config.RewardType.Currency,
            (int)Config.CurrencyID.Power,
            (int)Config.RegionType.Active
        );
        (PowerValue.Text, PowerValue.Label.Color) = (
            $"{left}",
            Theme.Outlined(Config.GetTextColor(powercolorkey[band]))
        );
        PowerLoadRatio.Text = $"{percent}%";
        LeakPowerObj.Active = band == powercolorkey.Length - 1;
        // Nothing in use lights no band: the first covers a load above nothing up to a fifth.
        dial.Band = percent > 0 ? band : -1;
        // The needle follows the exact load; the text and the bands its whole percent.
        SwingTo(total > left ? Math.Clamp((float)(total - left) / Math.Max(1, total), 0, 1) : 0);
    }

    private void SwingTo(float share)
    {
        if (share == load)
            return;
        load = share;
        this.KillTweens();
        this.TweenValue(dial.Needle, share, NeedleSeconds, value => dial.Needle = value).Ease(Ease.OutBounce);
    }

    [DrawnFromItsValues]
    private sealed class Dial : Widget
    {
        private const float HalfTurn = 180;
        private const float BandWidth = 44;
        private const float HubRadius = 20;
        private const float NeedleWidth = 12;

        public int Band
        {
            get;
            set => DrawingChanged(ref field, value);
        }

        /// <summary>From 0, pointing left, to 1, pointing right.</summary>
        public float Needle
        {
            get;
            set => DrawingChanged(ref field, value);
        }

        protected override void Draw(Painter painter)
        {
            var hub = new SKPoint(Rect.Center.X, Rect.Min.Y + HubRadius);
            var radius = (Rect.Width - BandWidth) / 2 - Theme.Outline;
            var ring = new SKRect(hub.X - radius, hub.Y - radius, hub.X + radius, hub.Y + radius);
            var sweep = HalfTurn / powercolorkey.Length;
            // All of it follows from the band and the needle, so the card around it is kept while the needle rests.
            var reach = SKRect.Inflate(ring, BandWidth / 2 + Theme.Outline * 2, BandWidth / 2 + Theme.Outline * 2);
            var canvas = painter.Noted(reach, this, new Vector4(Band, Needle, 0, 0), smoothEdged: true);
            DrawArc(canvas, painter, ring, -2.5f, HalfTurn + 5, Palette.Ink, BandWidth + Theme.Outline * 2);
            for (var i = 0; i < powercolorkey.Length; i++)
            {
                var colour = Config.GetTextColor(powercolorkey[i]).Lighter(i == Band ? 0 : 0.45f);
                DrawArc(canvas, painter, ring, HalfTurn - sweep * (i + 1) + 0.8f, sweep - 1.6f, colour, BandWidth);
            }
            var (sin, cos) = MathF.SinCos(MathF.PI * (1 - Needle));
            var tip = hub + new SKPoint(cos * radius, sin * radius);
            canvas.DrawLine(hub, tip, painter.Stroke(Palette.Ink, NeedleWidth));
            canvas.DrawCircle(hub, HubRadius, painter.Fill(Palette.Ink));
            canvas.DrawCircle(hub, HubRadius - Theme.Outline, painter.Fill(Palette.Gold));
        }

        private static void DrawArc(
            SKCanvas canvas,
            Painter painter,
            SKRect ring,
            float start,
            float sweep,
            SKColor colour,
            float width
        )
        {
            var pen = painter.Stroke(colour, width);
            (var usualCap, pen.StrokeCap) = (pen.StrokeCap, SKStrokeCap.Butt);
            canvas.DrawArc(ring, start, sweep, useCenter: false, pen);
            pen.StrokeCap = usualCap;
        }
    }
}
