using Purrloft.Services;

namespace Purrloft.Events.Screens;

/// <summary>After the last round: each round for both sides, the points won, a clean sweep's bonus and a tip.</summary>
[UIPath("UI/Popup/PopupAuctionResultWin")]
public sealed class PopupAuctionResultWin : UIBase
{
    private const int Tips = 3;
    private const int MaxRounds = 5;

    /// <summary>One round's row: the player's mark, the round and the rival's mark.</summary>
    public sealed record Rounds(Widget Root, Label RoundText, AuctionMarker StatusRoot, AuctionMarker EnemyStatusRoot);

    public PopupAuctionResultWin()
    {
        RoundObjs =
        [
            .. Enumerable
                .Range(0, MaxRounds)
                .Select(_ =>
                {
                    var (text, mine, theirs) = (Theme.Subheading(), new AuctionMarker(), new AuctionMarker());
                    return new Rounds(Row(mine, text.Grow(), theirs).Gap(Space.Medium), text, mine, theirs);
                }),
        ];
        ConfirmBtn.OnClick(Hide);
        AllWinObj = Theme.Card(
            Tone.Gold,
            Row(Theme.Icon(AuctionScreens.WinPointIcon, IconSize.Medium), AllWinText).Gap(Space.Small)
        );
    }

    public LipButton ConfirmBtn { get; } = Theme.Button("str_yes", Tone.Teal);

    public ImmutableArray<Rounds> RoundObjs { get; }

    public Label TotalWinRound { get; } = Theme.Heading();

    public Widget AllWinObj { get; }

    public Label AllWinText { get; } = Theme.Heading();

    public Label TipText { get; } = Theme.Note();

    public Label MyName { get; } = Theme.Subheading();

    public Label NpcName { get; } = Theme.Subheading();

    public Chip PassActiveObj { get; } = Theme.Chip("str_auctionhouse_pass_active", Tone.Gold, "HUD_Icon_Pass");

    /// <summary>The winner's emblem in its light, over a game that the player took more rounds of than the rival.</summary>
    public Widget WonHeader { get; } = Theme.Rays(Theme.Icon(AuctionScreens.WinPointIcon, IconSize.Feature));

    /// <summary>The secretary's word on a game drawn, in place of the winner's emblem.</summary>
    public Widget DrawHeader { get; } = Theme.Remark(Theme.Body("str_auctionhouse_result_draw_desc"), CatMove.Talk);

    /// <summary>The secretary's word on a game lost, in place of the winner's emblem.</summary>
    public Widget LostHeader { get; } = Theme.Remark(Theme.Body("str_auctionhouse_result_fail_desc"), CatMove.Sad);

    protected override Widget Layout() =>
        Theme.Popup(
            "str_auctionhouse_result_title",
            WonHeader,
            DrawHeader,
            LostHeader,
            Theme.Card(
                Row(MyName.Left().Grow(), Theme.Small("str_auctionhouse_versus"), NpcName.Right().Grow())
                    .Gap(Space.Small),
                Column(RoundObjs.Select(row => row.Root)).Gap(Space.Tiny)
            ),
            Row(TotalWinRound, PassActiveObj).Gap(Space.Small),
            AllWinObj,
            TipText.Wrapping(),
            ConfirmBtn
        );

    /// <param name="npcNameKey">The text key of the rival's name, so that it follows the player's language.</param>
    public void Set(string npcNameKey, int spyCount)
    {
        var auction = Game.AuctionSystem;
        var data = Game.UserData.AuctionData;
        TipText.Key = $"str_auctionhouse_result_tip_{Rng.Range(1, Tips + 1)}";
        var n = AuctionSystem.RoundCount;
        foreach (var (i, row) in RoundObjs.Index())
        {
            row.Root.Active = i < n;
            if (i >= n)
                continue;
            row.RoundText.Format("str_auctionhouse_title_2", i + 1);
            var result = auction.AuctionOrganizeResult.GetValueOrDefault(i + 1, -1);
            row.StatusRoot.Show(result, forRival: false);
            row.EnemyStatusRoot.Show(result, forRival: true);
        }
        PassActiveObj.Active = data.AuctionPassActive;
        var won = auction.GetWinCount();
        var points = data.AuctionPassActive ? won * 2 : won;
        var text = data.AuctionPassActive ? $"<color=#D9324E>+{points}</color>" : $"<color=#0E0B24>+{points}</color>";
        TotalWinRound.Format("str_auctionhouse_result_reward_desc_1", text);
        AllWinText.Format("str_auctionhouse_result_winpint_x2", points);
        AllWinObj.Active = won == n;
        ShowOutcome(won, auction.GetLoseCount());
        ProjectUtility.ShowCeoName(MyName);
        NpcName.Key = npcNameKey.Length > 0 ? npcNameKey : null;
        Analytics.Send(
            "m_auction_result",
            [
                .. Analytics.Context,
                new("premium", data.AuctionPassActive ? 1 : 0),
                new("grade", auction.AuctionTier),
                new("type", auction.AuctionLevel),
                new("result", won),
                new("cnt", spyCount),
                new("accum", data.AuctionScore),
            ]
        );
    }

    /// <summary>The pop-up closes every game, lost ones too: only a game won shows the winner's emblem.</summary>
    private void ShowOutcome(int won, int lost)
    {
        WonHeader.Active = won > lost;
        DrawHeader.Active = won == lost;
        LostHeader.Active = won < lost;
    }
}
