using static Purrloft.Core.Config;

namespace Purrloft.Interface;

/// <summary>A short notice with an icon, and maybe a reward that flies to its counter as the notice leaves.</summary>
[UIPath("UI/Popup/PopupToastmessage")]
public class PopupToastmessage : ToastBase
{
    private const string WarningIcon = "Common_Icon_Alarm_Warning";
    private const string ShortageSound = "effect_not_enough";

    /// <summary>Seconds that a shortage stays: a tap that bought nothing is read, not glanced at.</summary>
    private const float ShortageSeconds = 3;

    private const float ShakeSeconds = 0.6f;
    private const float ShakeDegrees = 16;

    /// <summary>The panel of a shortage: rosy, so that it stands out from the world's cream and the notices' own.</summary>
    private static readonly SKColor ShortageFill = Palette.Coral.Lighter(0.8f);

    private readonly Card panel = Theme.Panel();

    private readonly Label title = Theme.Subheading();
    private readonly Label desc = Theme.Body();
    private readonly Picture icon = Theme.Icon();

    /// <summary>Where the reward flies from: the middle of the notice, taken as the toast begins to leave.</summary>
    private Vector2 rewardStart;

    /// <summary>The reward line under the notice: the reward's picture and how much of it came.</summary>
    public IconText RewardObj { get; } = new(Theme.Icon(null, IconSize.Small), Theme.Gain());

    public Picture RewardIcon => RewardObj.Icon;

    public Label RewardValue => RewardObj.Label;

    public int RewardType { get; private set; }

    public int RewardIdx { get; private set; }

    public int RewardRegion { get; private set; }

    /// <summary>What was granted, in the reward's own unit: money itself, not seconds of rent.</summary>
    public BigInteger RewardCount { get; private set; }

    public string Notice => desc.Text;

    /// <summary>The title over the notice; empty when it has none.</summary>
    public string Heading => title.Active ? title.Text : "";

    /// <summary>The usual refusal or hint.</summary>
    public static void Open(string descKey) => Game.UISystem.OpenUI<PopupToastmessage>(toast => toast.SetText(descKey));

    /// <summary>Whether the notice says that a price cannot be paid.</summary>
    public bool IsShortage => panel.Fill == ShortageFill;

    protected override Widget Layout() =>
        Theme.Overlay(panel.With(Row(icon, Column(title, desc, RewardObj.Hidden()).Gap(Space.Tiny).Left().Grow())));

    /// <summary>The texts are shown as they are; an empty title takes no room.</summary>
    public void Show(string titleText, string descText, string sprite = WarningIcon)
    {
        RewardObj.Active = false;
        panel.Fill = Palette.Panel;
        icon.Rotation = 0;
        icon.Sprite = sprite;
        title.Active = titleText.Length > 0;
        title.Text = titleText;
        desc.Text = descText;
    }

    /// <summary>A titled notice from text keys, which follows a change of language while it shows.</summary>
    public void ShowKeys(string titleKey, string descKey, params object?[] arguments)
    {
        Show("", "");
        title.Active = true;
        title.Key = titleKey;
        desc.Format(descKey, arguments);
    }

    /// <summary>
    /// A price that the player cannot pay, told so that a tap that bought nothing never passes unseen: on a rosy panel,
    /// its icon shaking, with a sound, and for longer than a glance.
    /// </summary>
    /// <param name="titleText">Put together again whenever the language changes while the notice shows.</param>
    /// <param name="arguments">Fill the placeholders of the description, such as how much more is needed.</param>
    public void ShowShortage(Func<string> titleText, string descKey, string sprite, params object?[] arguments)
    {
        Show("", "", sprite);
        title.Active = true;
        title.Compose(titleText);
        desc.Format(descKey, arguments);
        panel.Fill = ShortageFill;
        StayFor(ShortageSeconds);
        SoundPlayer.Instance.PlaySound(ShortageSound);
        icon.TweenValue(0, 1, ShakeSeconds, time => icon.Rotation = ShakeDegrees * Easing.Wobble(time));
    }

    public void SetText(string descKey, string sprite = WarningIcon)
    {
        Show("", "", sprite);
        desc.Key = descKey;
    }

    /// <summary>A notice that names things, put together again whenever the language changes while it shows.</summary>
    public void SetText(Func<string> descText, string sprite = WarningIcon)
    {
        Show("", "", sprite);
        desc.Compose(descText);
    }

    /// <summary>
    /// A notice with the reward that came with it, already granted: its line shows what came, and as the toast leaves
    /// the reward flies from it to its counter.
    /// </summary>
    public void ShowReward(string descKey, string sprite, int type, int idx, int region, BigInteger count)
    {
        SetText(descKey, sprite);
        (RewardType, RewardIdx, RewardRegion, RewardCount) = (type, idx, region, count);
        RewardObj.Sprite = ProjectUtility.GetRewardIconImg(type, idx, region);
        RewardValue.Text =
            (type, idx) == ((int)Config.RewardType.Currency, (int)CurrencyID.Money)
                ? $"+{QvUtility.CalculateMoneyToString(count)}"
                : "+" + ProjectUtility.GetThousandCommaText(count);
        RewardObj.Active = true;
    }

    protected override void OnHideBefore()
    {
        base.OnHideBefore();
        rewardStart = FindPanel()?.ScreenRect.Center ?? RewardIcon.WorldPosition;
    }

    // The one who opened the toast hears of its end once the reward has landed, as it would have from a plain toast.
    protected override void Leave(Action told)
    {
        if (!RewardObj.Active)
        {
            told();
            return;
        }
        RewardObj.Active = false;
        if (!ProjectUtility.PlayGoodsEffect(rewardStart, RewardType, RewardIdx, RewardRegion, RewardCount, onEnd: told))
            told();
    }

    public void ShowPrepareStage()
    {
        SetText("str_stage_allclear");
        icon.Sprite = "Icon_Hammer";
    }
}

/// <summary>The notice for an event whose conditions are not met.</summary>
[UIPath("UI/Popup/PopupToastmessage_EventUnfulfilled")]
public sealed class PopupToastEventUnfulfilled : PopupToastmessage;
