/*
 * Builds both sides of the conversation once, and Set fills the one that the line's speaker calls
 * for, leaving the widget hidden. ShowWriting then reveals it, with either the typing dots or the
 * words. For a gift, UpdateReward picks the button or the mark from the saved progress, and a tap
 * leads through OnClickReward to Take, which runs GetRewardAction. Set clears that action, so the
 * owner must assign it afterwards.
 */
using static Purrloft.Phone.MassengerSystem;

namespace Purrloft.Phone.Screens;

/// <summary>One spoken line of a chat: the contact's on the left, the player's on the right.</summary>
public sealed class ItemChatMessage : Widget
{
    private readonly FramedPicture Icon = Theme.Avatar(side: IconSize.Medium);
    private readonly Label Text = Theme.Body().Left();
    private readonly FramedPicture UserIcon = Theme.Avatar(side: IconSize.Medium);
    private readonly Label UserText = Theme.Body().Left();

    public ItemChatMessage()
    {
        MsgRoot = Column(Text).Left();
        WritingObj = new TypingDots();
        RewardRoot = Stack(RewardBtn.OnClick(OnClickReward), ReceivedObj).Left();
        AudienceRoot = Row(
                Icon.Top(),
                Column(new Bubble { TailAt = Anchor.Left }.With(MsgRoot, WritingObj), RewardRoot)
                    .Left()
                    .Gap(Space.Small)
            )
            .Gap(Space.Small)
            .Left();
        UserRoot = Row(
                new Bubble { TailAt = Anchor.Right, Fill = Palette.Teal.Lighter(0.72f) }.With(UserText),
                UserIcon.Top()
            )
            .Gap(Space.Small)
            .Right();
        this.With(Column(AudienceRoot, UserRoot).Padded(new Insets(0, Space.Tiny)));
        Active = false;
    }

    public Widget AudienceRoot { get; }
    public Widget MsgRoot { get; }
    public Widget WritingObj { get; }
    public Widget RewardRoot { get; }
    public LipButton RewardBtn { get; } = Theme.Button(null, Tone.Gold, "Icon_Gift").Compact().Hug();
    public Chip ReceivedObj { get; } = Theme.Chip("str_phone_messenger_received", Tone.Cream, "Icon_Check");
    public Widget UserRoot { get; }

    /// <summary>Runs when the player takes the gift; the phone lets the chat go on.</summary>
    public Action? GetRewardAction { get; set; }

    public int Group { get; private set; }
    public int Idx { get; private set; }
    public int Order { get; private set; }

    public bool IsWriting => WritingObj.Active;

    /// <summary>Whether the line holds a gift that the player has not taken.</summary>
    public bool HasGift => Active && AudienceRoot.Active && RewardRoot.Active && RewardBtn.Active;

    public string Spoken => AudienceRoot.Active ? Text.Text : UserText.Text;

    public void Set(int group, int idx, int order)
    {
        // Cleared before anything can return early, so a widget used again cannot run the action
        // of its former line.
        GetRewardAction = null;
        (Group, Idx, Order) = (group, idx, order);
        if (Tables.Get<MessengerChat>().GetData(idx, order) is not { } line)
            return;

        // Zero is the player and a positive number a contact; a negative one leaves both sides
        // hidden.
        UserRoot.Active = line.chat_char == 0;
        AudienceRoot.Active = line.chat_char > 0;
        RewardRoot.Active = false;
        if (line.chat_char > 0)
        {
            Icon.Sprite = CharOf(idx)?.icon;
            Text.Key = line.chat_text;
            // A GetReward line gets no button here; ItemChatDesc shows it as a gift received.
            RewardRoot.Active = line.type == (int)MessageType.Reward;
            if (RewardRoot.Active)
            {
                RewardBtn.Caption.Key = "str_phone_messenger_take";
                UpdateReward();
            }
        }
        else
        {
            UserIcon.Sprite = PhoneLooks.CeoFace;
            UserText.Key = line.chat_text;
        }
        // The order matters: ShowWriting also makes the widget visible, so hiding it first would
        // let the line appear before its turn.
        ShowWriting(false);
        Active = false;
    }

    /// <summary>The button until the routine has passed the line, then the "received" mark.</summary>
    public void UpdateReward()
    {
        var reached = Game.UserData.PhoneData.ChatDatas.GetValueOrDefault(Group)?.CurChatOrder ?? 0;
        RewardBtn.Active = Order >= reached;
        ReceivedObj.Active = Order < reached;
    }

    public void ShowWriting(bool on)
    {
        WritingObj.Active = on;
        MsgRoot.Active = !on;
        Active = true;
    }

    public void OnClickReward()
    {
        if (Tables.Get<MessengerChat>().GetData(Idx, Order) is not { } line)
            return;
        var isMoney =
            line is { reward_type: (int)Config.RewardType.Currency, reward_idx: (int)Config.CurrencyID.Money };
        // Only money is held against a limit. When the check answers true, Take is handed to the
        // warning popup instead of running now; any other reward is taken straight away.
        if (isMoney && ProjectUtility.CheckMoneyLimit(line.reward_region, line.reward_value))
            Game.UISystem.OpenUI<PopupMessageTwoButton>(ask =>
                ask.Show("str_warning_popup_name", "str_warning_popup_desc", Take)
            );
        else
            Take();
    }

    /// <summary>
    /// Hands out nothing itself: that is left to GetRewardAction. The button and the mark are
    /// switched directly, not through UpdateReward, so the mark shows even if the saved progress
    /// has not passed this line yet.
    /// </summary>
    private void Take()
    {
        GetRewardAction?.Invoke();
        RewardBtn.Active = false;
        ReceivedObj.Active = true;
    }
}
