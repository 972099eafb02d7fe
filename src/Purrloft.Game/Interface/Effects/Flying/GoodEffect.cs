/*
 * Drives the flight of one reward along one of two paths. Set and SetPackage feed SetPlayIcon,
 * which rests at a middle point before the last leg; SetCurveMove swoops to the end without a
 * rest. Either way the sequence finishes in Land, which stops the animation and calls Arrive, and
 * the base then runs SyncCounters and the end callback. The currency recorded by Set decides
 * whether a counter is refreshed.
 */
namespace Purrloft.Interface;

/// <summary>One reward icon that is held up in a halo with its count, then flies to where it is kept.</summary>
public sealed partial class GoodEffect : FlyingEffect
{
    public const float FirstMoveTime = 0.5f;

    private const float FirstEffectTime = 0.7f;
    private const float TitleTime = 1.5f;
    private const float SecondMoveTime = 1.5f;
    private const string PackageIcon = "Icon_Gift";

    /// <summary>
    /// Null unless Set was given a currency, and then SyncCounters leaves the counters alone.
    /// </summary>
    private int? currencyIdx;

    /// <param name="viewText">A caption, for which the icon waits longer; empty for none.</param>
    /// <param name="iconSprite">Flies in place of the reward's own icon.</param>
    public void Set(
        Vector2 worldStartPos,
        Vector2 worldMiddlePos,
        Vector2 worldEndPos,
        int goodsType,
        int goodsIdx,
        int goodsRegion,
        BigInteger goodsCnt,
        Action? onEnd = null,
        float delay = 0,
        string viewText = "",
        string aniName = Show,
        string? iconSprite = null
    )
    {
        currencyIdx = goodsType == (int)Config.RewardType.Currency ? goodsIdx : null;
        var isMoney = currencyIdx == (int)Config.CurrencyID.Money;
        // A zero count of anything but money shows no text; money goes through its formatter even
        // at zero.
        var countText =
            isMoney ? QvUtility.CalculateMoneyToString(goodsCnt)
            : goodsCnt.IsZero ? ""
            : goodsCnt.ToString();
        // Must come before SetPlayIcon, which reads the caption's length to choose the wait.
        TitleText.Text = viewText;
        iconSprite ??= ProjectUtility.GetRewardIconImg(goodsType, goodsIdx, goodsRegion) ?? PackageIcon;
        SetPlayIcon(iconSprite, countText, onEnd, aniName, worldStartPos, worldMiddlePos, worldEndPos, delay);
    }

    public void SetPackage(
        Action? onEnd,
        Vector2 worldStartPos,
        Vector2 worldMiddlePos,
        Vector2 worldEndPos,
        float delay = 0
    ) => SetPlayIcon(PackageIcon, "", onEnd, Show, worldStartPos, worldMiddlePos, worldEndPos, delay);

    public void SetPlayIcon(
        string icon,
        string countText,
        Action? onEnd,
        string ani,
        Vector2 worldStartPos,
        Vector2 worldMiddlePos,
        Vector2 worldEndPos,
        float delay = 0,
        float firstTime = FirstMoveTime
    )
    {
        (Icon.Sprite, ItemCnt.Text, OnEndAction) = (icon, countText, onEnd);
        Flyer.WorldPosition = worldStartPos;
        animator.Play(ani);
        // With the default times the icon lands after 0.5 + 0.7 + 1.5 = 2.7 seconds, or 4.2 with a
        // caption, plus the delay. The pose has already started; the delay holds back only this
        // sequence.
        this.Sequence()
            .Delay(delay)
            .Then(Flyer.TweenPosition(ToLocal(worldMiddlePos), firstTime).Ease(Ease.InQuart))
            .Wait(FirstEffectTime + (TitleText.Text.Length > 0 ? TitleTime : 0))
            .Call(() => animator.Play(Hide))
            .Then(Flyer.TweenPosition(ToLocal(worldEndPos), SecondMoveTime).Ease(Ease.InQuart))
            .OnComplete(Land);
    }

    /// <summary>A quick swoop, which first swings towards the middle of the screen.</summary>
    public void SetCurveMove(
        Vector2 worldStartPos,
        Vector2 worldEndPos,
        int goodsType,
        int goodsIdx,
        int goodsRegion,
        Action? onEnd,
        float delay
    )
    {
        const float Swing = 0.4f;
        const float Swoop = 0.6f;
        OnEndAction = onEnd;
        Icon.Sprite = ProjectUtility.GetRewardIconImg(goodsType, goodsIdx, goodsRegion) ?? PackageIcon;
        Flyer.WorldPosition = worldStartPos;
        bg.Active = false;
        clothEffect.Play();

        var end = ToLocal(worldEndPos);
        // One axis swings and then swoops while the other drifts for the full second, which bends
        // the path. From X = 300 the icon goes to X = -50 in 0.4 seconds and on to the end in 0.6;
        // from the left half it is Y that swings, to -40.
        var (swing, swoop, drift) =
            Flyer.Position.X > 0
                ? (Flyer.TweenX(-50, Swing), Flyer.TweenX(end.X, Swoop), Flyer.TweenY(end.Y, Swing + Swoop))
                : (Flyer.TweenY(-40, Swing), Flyer.TweenY(end.Y, Swoop), Flyer.TweenX(end.X, Swing + Swoop));
        this.Sequence()
            .Delay(delay)
            .Then(swing.Ease(Ease.OutQuad))
            .With(Icon.TweenScale(3.5f * CurveIconScale, Swing).From(Vector2.Zero).Ease(Ease.OutExpo))
            .Then(swoop.Ease(Ease.InCubic))
            .With(Icon.TweenScale(0.3f * CurveIconScale, Swoop).Ease(Ease.InExpo))
            .Insert(0, drift.Ease(Ease.InQuad))
            .OnComplete(Land);
    }

    /// <summary>
    /// Leaves out the halo, which is a picture too and would widen the area that takes taps.
    /// </summary>
    protected override IEnumerable<Widget> Faces => [Icon];

    protected override void SyncCounters()
    {
        if (currencyIdx is { } currency)
            Game.UserData.SyncHUDCurrency(currency);
    }

    private void Land()
    {
        // PoseHide writes the icon's scale, so a running animator would fight the shrinking tween.
        animator.Enabled = false;
        clothEffect.Particles.Stop();
        Icon.TweenScale(0, 0.2f).Ease(Ease.InBack);
        Arrive();
    }
}
