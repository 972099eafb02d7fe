/*
 * Keeps one number, CurIdx, as the choice, and redraws cats, cards, mottos and arrows from it.
 * OnShowBefore starts each showing at the first CEO; after that the arrows and the cards go
 * through Browse, which counts the move and calls GotoChar. Nothing reaches the player's data
 * until OnClickSelect stores the choice, reports it, saves and hides the page.
 */
using Purrloft.Services;

namespace Purrloft.Tutorial.Screens;

/// <summary>The first screen of a new game, where the player picks one of three CEOs. It closes only on a choice.</summary>
[UIPath("UI/Popup/PageCharacterSelect")]
public sealed class PageCharacterSelect : UIBase
{
    private const int CeoCount = 3;
    private const float StepSeconds = 0.5f;
    private const float HopHeight = 40;

    /// <summary>Every CEO's motto in one place, the chosen one in sight: the panel is as tall as the longest, so it holds still.</summary>
    private readonly Label[] Mottos =
    [
        .. Enumerable.Range(1, CeoCount).Select(idx => Theme.Body($"str_select_ceo_motto_{idx}").Centered()),
    ];

    public PageCharacterSelect()
    {
        DontCloseInteraction = true;
        Cats =
        [
            .. Enumerable.Range(1, CeoCount).Select(idx => new CatWidget(CatLooks.Ceo(idx), facing: Facing.SouthEast)),
        ];
        // Built after Cats, since each card wraps the cat of the same place. Places count from 0
        // and CEOs from 1, so the card at place 2 picks CEO 3.
        Cards =
        [
            .. Cats.Select(
                (cat, place) => Theme.CardButton(cat.Height(IconSize.Feature)).OnClick(() => Pick(place + 1))
            ),
        ];
    }

    public IReadOnlyList<CatWidget> Cats { get; }

    public IReadOnlyList<CardButton> Cards { get; }

    public LipButton SelectBtn { get; } = Theme.Button("str_select_ceo_confirm", Tone.Green);

    public LipButton LeftBtn { get; } = Theme.SignButton("Icon_Chevron_Left", Tone.Cream);

    public LipButton RightBtn { get; } = Theme.SignButton("Icon_Chevron_Right", Tone.Cream);

    /// <summary>From 1.</summary>
    public int CurIdx { get; private set; } = 1;

    /// <summary>How often the player browsed before choosing.</summary>
    public int click_cnt { get; private set; }

    public void OnClickPrev() => Browse(Math.Max(CurIdx - 1, 1));

    public void OnClickNext() => Browse(Math.Min(CurIdx + 1, CeoCount));

    /// <summary>
    /// CeoIdx must be set before Save, or the saved game would lack the choice.
    /// </summary>
    public void OnClickSelect()
    {
        Game.UserData.CeoData.CeoIdx = CurIdx;
        Analytics.Send("m_select_chr", [new("chr", CurIdx), new("click", click_cnt)]);
        Game.UserData.Save(false);
        Game.Loading.Show();
        Hide();
    }

    protected override Widget Layout() =>
        Theme
            .Popup(
                "str_select_ceo_title",
                Theme.Body("str_select_ceo_desc").Centered(),
                Row(LeftBtn.OnClick(OnClickPrev), Row(Cards).Gap(Space.Small), RightBtn.OnClick(OnClickNext))
                    .Gap(Space.Small),
                Theme.Well(Stack(Mottos)),
                SelectBtn.OnClick(OnClickSelect)
            )
            .WithoutClose();

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        click_cnt = 0;
        GotoChar(1, init: true);
    }

    /// <summary>
    /// Counts every call, even one that the clamping in the arrow handlers leaves on the same CEO;
    /// the opening GotoChar in OnShowBefore bypasses it and so is not counted.
    /// </summary>
    private void Browse(int idx)
    {
        click_cnt++;
        GotoChar(idx, init: false);
    }

    /// <summary>
    /// A tap on the card already chosen is ignored, so it neither adds to click_cnt nor replays the
    /// hop.
    /// </summary>
    private void Pick(int idx)
    {
        if (idx != CurIdx)
            Browse(idx);
    }

    // Hidden but in place, so that the cards hold still.
    private static void ShowIf(LipButton button, bool shown) =>
        (button.Alpha, button.Interactable) = (shown ? 1 : 0, shown);

    /// <summary>
    /// Expects idx from 1 to CeoCount, which its callers ensure. With init set, the chosen cat
    /// waves but doesn't hop; otherwise it drops from HopHeight to 0. At idx 1 the left arrow is
    /// hidden, at 3 the right one.
    /// </summary>
    private void GotoChar(int idx, bool init)
    {
        CurIdx = idx;
        foreach (var (place, card) in Cards.Index())
        {
            var isPicked = place + 1 == CurIdx;
            card.Selected = isPicked;
            Cats[place].Actor.Play(isPicked ? CatMove.Wave : CatMove.Idle, Facing.SouthEast);
            if (isPicked && !init)
                Cats[place].TweenY(0, StepSeconds).From(HopHeight).Ease(Ease.OutBounce);
        }
        foreach (var (place, motto) in Mottos.Index())
            motto.Alpha = place + 1 == CurIdx ? 1 : 0;
        ShowIf(LeftBtn, CurIdx > 1);
        ShowIf(RightBtn, CurIdx < CeoCount);
    }
}
