using Purrloft.Badges;
using static Purrloft.Phone.MassengerSystem;

namespace Purrloft.Phone.Screens;

/// <summary>One contact in the phone's list: face, name and the latest line of the conversation.</summary>
public sealed class ItemChatContact : GameButton
{
    private readonly FramedPicture Icon = Theme.Avatar(side: IconSize.Large);
    private readonly Label ContactName = Theme.Heading().Left();
    private readonly Label LastChat = Theme.Note().Left();

    /// <summary>Shown until the player first opens the contact.</summary>
    private readonly Chip NewObj = Theme.Chip("str_phone_chat_new", Tone.Coral);

    public ItemChatContact()
    {
        this.With(
            Theme
                .Card(
                    Row(Icon, Column(Row(ContactName, NewObj).Gap(Space.Small), LastChat).Left().Grow())
                        .Gap(Space.Medium)
                )
                .Padded(Space.Medium),
            ReddotRegister
        );
        Clicked = () => SelectCb?.Invoke(ChatGroup);
        // A row as wide as its list stays its size under the pointer: grown, it ran past the list's edge, which cut
        // its badge.
        HoverScale = 1;
    }

    /// <summary>Shows how many chats wait for the player.</summary>
    public GameNotificationRegister ReddotRegister { get; } = new(showsCount: true);

    public Action<int>? SelectCb { get; set; }

    public int ChatGroup { get; private set; }

    public string Preview => LastChat.Text;

    public void Set(int group)
    {
        ChatGroup = group;
        if (CharOf(group) is { } contact)
        {
            Icon.Sprite = contact.icon;
            ContactName.Key = contact.name;
        }
        var chat = Game.UserData.PhoneData.ChatDatas[group];
        NewObj.Active = chat.isNew;
        if (PreviewLine(chat) is { } line)
            LastChat.Key = line.chat_text;
        ReddotRegister.Init(NotificationCategory.NewChat, group);
    }

    /// <summary>The latest plain line that the player has seen.</summary>
    public static MessengerChatData? PreviewLine(ChatData chat)
    {
        if (chat.CurChat < 0)
            return chat.CompleteChat.Count == 0 ? null : LinesOf(chat.CompleteChat[^1]).LastOrDefault(IsPlain);

        var lines = LinesOf(chat.CurChat).ToList();
        return lines.Exists(line => line.order == chat.CurChatOrder)
            ? lines.LastOrDefault(line => line.order <= chat.CurChatOrder && IsPlain(line))
            : lines.LastOrDefault();
    }

    private static bool IsPlain(MessengerChatData line) => line.type == (int)MessageType.None;
}
