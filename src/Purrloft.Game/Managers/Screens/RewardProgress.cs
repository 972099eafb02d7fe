using static Purrloft.Core.Config;

namespace Purrloft.Managers.Screens;

/// <summary>
/// The one bar that shows where gems spent and keys won are going: spent gems fill toward the next premium keys,
/// keys fill toward the next box they open. Each call replaces the one before.
/// </summary>
public sealed class RewardProgress : Canvas
{
    public const string Address = "UI/Component/RewardProgress";

    public enum ProgressType
    {
        None = 0,
        Gem = 1,
        NormalKey = 2,
        PremiumKey = 3,
    }

    private const string ShowState = "Show";
    private const string HideState = "Hide";
    private const float progressTime = 0.6f;
    private const float hideTime = 1.4f;
    private const float HideSeconds = 5f / 12;
    private const float padding = 300;
    private const float PanelWidth = 640;

    /// <summary>The narrowest that the bar is squeezed to, to find room between the HUD's columns.</summary>
    private const float NarrowestPanel = 480;

    /// <summary>Canvas units between one place tried for the bar and the next, down the screen.</summary>
    private const float SearchStep = 40;

    /// <summary>Canvas units that the bar keeps from the HUD's pieces, so that it never reads as stuck to one.</summary>
    private const float HudClearance = Space.Small;

    private readonly Animator animator;
    private readonly Widget panel;
    private Sequence? CurSeq;

    public RewardProgress()
    {
        (Name, IgnoresInput, SortingOrder) = (nameof(RewardProgress), true, UISystem.START_TOP_SORTING_NUMBER - 1);
        Bar.Caption.Active = true;
        panel = Theme
            .Panel(Row(ProgressIcon, Bar.Grow(), Stack(RewardIcon, HitObj).Hug(), RewardText).Gap(Space.Small))
            .Width(PanelWidth)
            .Pin(Anchor.Top, new Vector2(0, -padding));
        AddChild(panel);
        animator = Attach(new Animator { RealTime = true });
        animator.State(ShowState, 0.3f, t => (panel.Alpha, panel.Scale) = (t, new Vector2(Ease.OutBack.At(t))));
        animator.State(HideState, HideSeconds, t => panel.Alpha = 1 - t);
        Active = false;
    }

    public Picture ProgressIcon { get; } = Theme.Icon(null, IconSize.Small);
    public ProgressBar Bar { get; } = Theme.Bar(Tone.Sky);
    public Picture RewardIcon { get; } = Theme.Icon(null, IconSize.Medium);
    public ParticleWidget HitObj { get; } = new(Sparks.Twinkles, Sparks.Ripple) { Active = false };
    public Label RewardText { get; } = Theme.Value();

    public ProgressType curType { get; private set; } = ProgressType.None;
    public int needValue { get; private set; }
    public int rewardValue { get; private set; }
    public string Caption => Bar.Caption.Text;

    /// <summary>
    /// Where the progress icon stands once the bar has come into sight: read anew, since the bar moves to keep clear
    /// of the HUD, but at the bar's full size, so that a key flying to it while it grows lands on the icon.
    /// </summary>
    public Vector2 GetProgressIconPos()
    {
        var scale = panel.Scale;
        panel.Scale = Vector2.One;
        var at = ProgressIcon.WorldPosition;
        panel.Scale = scale;
        return at;
    }

    public void SetGemToKey()
    {
        if (curType == ProgressType.Gem)
            return;
        curType = ProgressType.Gem;
        (needValue, rewardValue) = (Define.Value("premium_key_need_gem_count"), Define.Value("premium_key_count"));
        ProgressIcon.Sprite = ProjectUtility.GetRewardIconImg((int)RewardType.Currency, (int)CurrencyID.Cash, 0);
        RewardIcon.Sprite = ProjectUtility.GetRewardIconImg((int)RewardType.Item, (int)ItemIdx.Manager_Key2, 0);
        RewardText.Text = $"x{rewardValue}";
    }

    public void SetNormalKeyToBox() => SetKeyToBox(ProgressType.NormalKey, 5, ItemIdx.Manager_Key1);

    public void SetPremiumKeyToBox() => SetKeyToBox(ProgressType.PremiumKey, 6, ItemIdx.Manager_Key2);

    private void SetKeyToBox(ProgressType type, int costType, ItemIdx key)
    {
        if (
            curType == type
            || Tables.Get<ShopGoods>().DataList.FirstOrDefault(row => row.cost_type == costType) is not { } box
        )
            return;
        (curType, needValue) = (type, box.cost_value);
        ProgressIcon.Sprite = ProjectUtility.GetRewardIconImg((int)RewardType.Item, (int)key, 0);
        RewardIcon.Sprite = box.img;
    }

    /// <summary>Where a spend of gems leaves the count toward the next premium keys, and the keys that it earns.</summary>
    public readonly record struct GemSpend(int Start, int Total, int Need, int Keys);

    /// <summary>
    /// Counts a spend of gems toward premium keys and, with <paramref name="setReward"/>, earns the keys and keeps the
    /// rest at once, whether or not the bar is there yet to show it.
    /// </summary>
    /// <param name="useGem">Gems just spent, as a positive number.</param>
    /// <param name="customInitGem">Where the count starts; below 1, at the gems kept from before.</param>
    public static GemSpend EarnKeys(int useGem, int customInitGem, bool setReward)
    {
        var data = Game.UserData.ManagerKeyAddData;
        var start = customInitGem >= 1 ? customInitGem : data.UseGemCount;
        var need = Math.Max(1, Define.Value("premium_key_need_gem_count"));
        var total = useGem + start;
        var keys = total / need * Define.Value("premium_key_count");
        if (setReward)
        {
            data.UseGemCount = total % need;
            if (keys > 0)
                Game.UserData.SetReward((int)RewardType.Item, (int)ItemIdx.Manager_Key2, RegionType.Active, keys);
            Game.UserData.Save(false);
        }
        return new(start, total, need, keys);
    }

    /// <summary>Shows a spend that <see cref="EarnKeys"/> has counted.</summary>
    public void ShowGemProgress(GemSpend spend, bool showProgress)
    {
        CurSeq?.Kill();
        SetGemToKey();
        if (showProgress)
            Appear();
        else
            Active = false;
        HitObj.Active = false;
        if (!showProgress)
            return;

        var (start, total, need, keys) = spend;
        animator.Play(ShowState);
        Bar.Value = (float)start / need;
        Bar.Caption.Text = ProjectUtility.GetCountOfText(total, need);
        CurSeq = this.Sequence().Wait(0.2f).Then(Fill(Bar.Value, Math.Min(1, (float)total / need)));
        if (total >= need)
            CurSeq.Call(() =>
            {
                HitObj.Play();
                ProjectUtility.PlayGoodsEffect(
                    RewardText.WorldPosition,
                    (int)RewardType.Item,
                    (int)ItemIdx.Manager_Key2,
                    0,
                    keys
                );
                ShowKeyProgress((int)ItemIdx.Manager_Key2, keys, null);
            });
        else
            CloseLater(hideTime);
    }

    /// <param name="gainKey">Keys just gained, already counted in the player's keys.</param>
    public void ShowKeyProgress(int keyIdx, int gainKey, Action? goodsEffect)
    {
        CurSeq?.Kill();
        if (keyIdx == (int)ItemIdx.Manager_Key2)
            SetPremiumKeyToBox();
        else if (keyIdx == (int)ItemIdx.Manager_Key1)
            SetNormalKeyToBox();
        else
            return;

        Appear();
        animator.Play(ShowState);
        HitObj.Active = false;
        var owned = Game.UserData.ItemData.FirstOrDefault(item => item.ItemIdx == keyIdx)?.ItemCount ?? 0;
        var need = Math.Max(1, needValue);
        RewardText.Text = $"x{(owned - gainKey) / need}";
        Bar.Value = 0;
        Bar.Caption.Text = ProjectUtility.GetCountOfText(owned, need);
        CurSeq = this.Sequence();
        if (goodsEffect is not null)
        {
            goodsEffect();
            CurSeq.Wait(1);
        }
        CurSeq.Wait(0.2f).Then(Fill(0, Math.Min(1, (float)owned / need)));
        if (owned >= need)
            CurSeq.Call(() =>
            {
                HitObj.Play();
                RewardText.Text = $"x{owned / need}";
            });
        CloseLater(hideTime + 0.2f);
    }

    /// <summary>Shows the bar, placed anew where it comes into sight; one in sight already stays where it is.</summary>
    private void Appear()
    {
        if (Active)
            return;
        Active = true;
        KeepClearOfTheHud();
    }

    /// <summary>
    /// Places the bar under the top of the screen, in the first band down from there where it covers none of the HUD's
    /// buttons, pills and captions, squeezed between the HUD's columns where it must and kept central where it can;
    /// where no band in the upper half has room, it stays at the top.
    /// </summary>
    private void KeepClearOfTheHud()
    {
        panel.Width = PanelWidth;
        panel.Pin(Anchor.Top, new Vector2(0, -padding));
        var hud = Game.UISystem.HudAreas;
        if (hud.Count == 0)
            return;
        var scale = panel.Scale;
        panel.Scale = Vector2.One;
        // Where the bar stands at the top, in screen pixels, and how many of them a canvas unit takes there.
        var (start, screen) = (panel.ScreenRect, Runtime.Current.Host.ScreenSize);
        var ppu = start.Width / PanelWidth;
        var clearance = HudClearance * ppu;
        var (left, right) = (Theme.HudEdge * ppu, screen.X - Theme.HudEdge * ppu);
        for (var top = start.Top; top - start.Height >= screen.Y / 2; top -= SearchStep * ppu)
        {
            var (gapLeft, gapRight) = WidestGap(hud, top - start.Height - clearance, top + clearance, left, right);
            var width = Math.Min(start.Width, gapRight - gapLeft - 2 * clearance);
            if (width < NarrowestPanel * ppu)
                continue;
            // Where the bar fills the gap, its two limits may fall a rounding apart the wrong way.
            var leftmost = gapLeft + clearance + width / 2;
            var centre = Math.Clamp(start.Center.X, leftmost, Math.Max(leftmost, gapRight - clearance - width / 2));
            panel.Width = width / ppu;
            panel.Pin(Anchor.Top, new Vector2((centre - start.Center.X) / ppu, (top - start.Top) / ppu - padding));
            break;
        }
        panel.Scale = scale;
    }

    /// <summary>The widest stretch between two screen edges, in pixels, that no piece reaching into a band touches.</summary>
    private static (float Left, float Right) WidestGap(
        IReadOnlyList<Area> pieces,
        float bottom,
        float top,
        float left,
        float right
    )
    {
        var inBand = pieces
            .Where(piece => piece.Bottom < top && piece.Top > bottom && piece.Right > left && piece.Left < right)
            .OrderBy(piece => piece.Left);
        var (best, from) = ((left, left), left);
        foreach (var piece in inBand)
        {
            if (piece.Left - from > best.Item2 - best.Item1)
                best = (from, piece.Left);
            from = Math.Max(from, piece.Right);
        }
        return right - from > best.Item2 - best.Item1 ? (from, right) : best;
    }

    private Tween Fill(float from, float to) =>
        this.TweenValue(from, to, progressTime, value => Bar.Value = value).RealTime();

    private void CloseLater(float seconds) =>
        CurSeq!.Wait(seconds).Call(() => animator.Play(HideState)).Wait(HideSeconds).Call(() => Active = false);
}
