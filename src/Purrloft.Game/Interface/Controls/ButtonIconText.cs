namespace Purrloft.Interface;

/// <summary>A button with a reward's picture and a count, whose listener serves a single click.</summary>
public sealed class ButtonIconText(Tone tone) : LipButton(tone)
{
    /// <summary>Whether the button disables itself after a click, until it is shown or filled again.</summary>
    public bool OneClick { get; init; }

    /// <summary>Forgotten once it has run.</summary>
    public Action? OnNextClick { get; set; }

    public void SetData(int rewardType, int rewardIdx, BigInteger count, bool isShort)
    {
        SetIcon(ProjectUtility.GetRewardIconImg(rewardType, rewardIdx, region: 0));
        SetCnt(count, isShort);
    }

    public void SetCnt(BigInteger count, bool isShort) =>
        Caption.Text = isShort ? QvUtility.CalculateMoneyToString(count) : ProjectUtility.GetThousandCommaText(count);

    public void SetIcon(string? sprite) => (IconSprite, Interactable) = (sprite, true);

    public override void Click()
    {
        (var once, OnNextClick) = (OnNextClick, null);
        Interactable &= !OneClick;
        base.Click();
        once?.Invoke();
    }

    protected override void OnEnable() => Interactable |= OneClick;
}
