/*
 * Shows how many friends have joined, the reward for each goal and the button that shares the
 * invite. Each showing draws the figures already known and, if the network is reachable and the
 * last request is old enough, asks for a new count that draws them again. Refresh is the common
 * path: it updates the number, every row and the free gem chip, and is also handed to the sharing
 * call.
 */
using static Purrloft.Core.Config;

namespace Purrloft.Services.Screens;

/// <summary>Shares the invite link, and pays for the friends who have joined.</summary>
[UIPath("UI/Popup/PopupRecommend")]
public sealed class PopupRecommend : UIBase
{
    private const int SecondsBetweenRequests = 10;

    private readonly Label InviteCntTxt = Theme.Display();
    private readonly Chip FreeGemObj = Theme.Chip(null, Tone.Sky, GetCurrencyImg(CurrencyID.Cash));
    /// <summary>
    /// Starts at the earliest possible date, so the first showing passes the interval test.
    /// </summary>
    private DateTime reqTime;

    public LipButton InviteBtn { get; } = Theme.Button("str_invite_share", Tone.Green, "Icon_Share");

    public GameButton InfoBtn { get; } = Theme.InfoButton();

    /// <summary>
    /// The rows are made once from the table and kept; Refresh updates them in place.
    /// </summary>
    public IReadOnlyList<ItemRecommendReward> itemList { get; } =
    [.. Tables.Get<InviteFriendInfo>().DataList.Select(row => new ItemRecommendReward(row))];

    public void Refresh()
    {
        InviteCntTxt.Text = $"{InviteRewards.Friends}";
        foreach (var item in itemList)
            item.UpdateItem();
        RefreshFreeGem();
    }

    public void RefreshFreeGem()
    {
        // The chip advertises the gems until the save says they have been received. A value of 30
        // would read "+30".
        FreeGemObj.Active = !Game.UserData.InviteData.Invitegemreceive;
        FreeGemObj.Text = $"+{Define.Value("invite_button_gem")}";
    }

    protected override Widget Layout() =>
        Theme
            .Popup(
                "str_invite_title",
                Theme.Card(
                    Tone.Pink,
                    Row(
                        Friend(4, CatMove.Wave, Facing.SouthEast),
                        Column(Theme.Body("str_invite_count"), InviteCntTxt).Grow(),
                        Friend(7, CatMove.Cheer, Facing.SouthWest),
                        InfoBtn.OnClick(OpenInfo).Top()
                    )
                ),
                Theme.Scroll(itemList),
                Theme.Buttons(
                    InviteBtn
                        .With(FreeGemObj.Pin(Anchor.TopRight, new Vector2(-IconSize.Medium, 0)))
                        .OnClick(OnClickInvite)
                )
            )
            .Toned(Tone.Pink);

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        var now = TimeSystem.GetCurTime();
        // The gap must be longer than the limit: reopening after exactly 10 seconds asks nothing,
        // after 11 it does.
        if (Game.Outside.Device.IsNetworkReachable && (now - reqTime).TotalSeconds > SecondsBetweenRequests)
        {
            // Stamped when the request is sent, not when it is answered, so an unanswered one also
            // holds back the next.
            reqTime = now;
            PluginSystem.GetFriendCount(Refresh);
        }

        // Does not wait for the answer, so the pop-up opens with the known figures, offline too.
        Refresh();
        if (Game.UserData.GetRecordValue(RecordKeys.FirstRecommend) > 0)
            return;
        // Opens the explanation unasked on the first visit only; the record set next makes later
        // showings return above.
        OpenInfo();
        Game.UserData.SetRecordValue(RecordKeys.FirstRecommend, 1);
    }

    private static CatWidget Friend(int number, CatMove move, Facing facing) =>
        new CatWidget(CatLooks.Staff(1, number), move, facing).Height(IconSize.Huge);

    private static void OpenInfo() => Game.UISystem.OpenUI<PageRecommendInfo>();

    private void OnClickInvite() => ProjectUtility.FriendInvite(Refresh, null, isPopup: true);
}
