/*
 * Runs the chat app's two views, the contact list and one open conversation, with SelectChat
 * deciding which is visible. ShowChatTab either refills the contacts or lays out the conversation
 * with SetChats and then starts the routine that plays it. Cells are pooled: they are hidden and
 * filled again instead of being removed, so an inactive cell means a free one. ChatScreen has to
 * build the views before ShowChatTab is called, and StopChat ends a running routine.
 */
using static Purrloft.Phone.MassengerSystem;

namespace Purrloft.Phone.Screens;

// The chat app: the contacts, one conversation, and the routine that plays it line by line.
public sealed partial class PopupPhone
{
    private readonly List<ItemChatContact> contactCells = [];
    private readonly List<ItemChatStranger> strangerCells = [];
    private readonly Widget strangersHeading = Theme.Section("str_phone_strangers").Hidden();
    private readonly List<ItemChatMessage> messageCells = [];
    private readonly List<ItemChatDesc> descCells = [];
    private readonly ScrollView Chat_ContactScroll = Theme.Scroll().Grow();
    private readonly Label Chat_AudienceName = Theme.Heading();
    private readonly Label Chat_NextMyChat = Theme.Body().Left();
    private readonly ScrollView Chat_ChatScroll = Theme.Scroll().Grow();
    /// <summary>
    /// Null until ChatScreen has run, as are the conversation's root and the two input bars.
    /// </summary>
    private Widget Chat_ContactRoot = null!;
    private Widget Chat_ChatRoot = null!;
    private Routine? ChatCoroutine;

    /// <summary>The contact whose conversation is open; -1 for the list.</summary>
    public int SelectChat { get; private set; } = -1;

    /// <summary>Set once the player has acted on the line that the routine waits for.</summary>
    public bool SendChat { get; private set; }

    public LipButton ContractBackBtn { get; } = BackButton();
    public LipButton ChatBackBtn { get; } = BackButton();
    public Widget Chat_InsesrtObj { get; private set; } = null!;
    public Widget Chat_SelectObj { get; private set; } = null!;
    public LipButton Chat_SelectBtn1 { get; } = Theme.Button(null, Tone.Sky);
    public LipButton Chat_SelectBtn2 { get; } = Theme.Button(null, Tone.Plum);
    public LipButton Chat_SendBtn { get; } = Theme.SignButton("Icon_Arrow_Right", Tone.Teal);
    public Picture Chat_SendArrow { get; } = Theme.Icon("Icon_Hand", IconSize.Small);

    /// <summary>The player's next line, as the input bar shows it.</summary>
    public string NextMyChat => Chat_NextMyChat.Text;

    /// <summary>
    /// Leaves out pooled cells that are hidden, and builds a new list at each read.
    /// </summary>
    public IReadOnlyList<ItemChatContact> Contacts => [.. contactCells.Where(cell => cell.Active)];

    /// <summary>The lines of the open conversation that are in view, from the top.</summary>
    public IEnumerable<Widget> ShownLines =>
        Chat_ChatScroll.Content.Children.OfType<Widget>().Where(cell => cell.Active);

    /// <summary>
    /// The cells of the open conversation by line order, refilled by SetChats. A choice has no cell
    /// and so no entry.
    /// </summary>
    public Dictionary<int, Widget> ChatObjs { get; } = [];

    private Widget ChatScreen()
    {
        Chat_ContactRoot = Column(
            Header(ContractBackBtn.OnClick(OnClickGotoMain), Theme.Heading("str_phone_app_chat")),
            Chat_ContactScroll,
            PhotoFeed.Footnote(CatMove.Phone, "str_phone_chat_more")
        );
        Chat_InsesrtObj = Theme.Well(
            Row(Chat_NextMyChat.Grow(), Stack(Chat_SendBtn.OnClick(OnSendChat), Chat_SendArrow.Pin(Anchor.Top)))
                .Gap(Space.Medium)
        );
        Chat_SelectObj = Theme.Buttons(
            Chat_SelectBtn1.OnClick(() => OnClickSelect(0)),
            Chat_SelectBtn2.OnClick(() => OnClickSelect(1))
        );
        // The input bar and the two answer buttons take the same place, so the answers start
        // hidden.
        Chat_ChatRoot = Column(
            Header(ChatBackBtn.OnClick(OnClickGotoChat), Chat_AudienceName),
            Theme.Well(Chat_ChatScroll).Grow(),
            Stack(Chat_InsesrtObj, Chat_SelectObj.Hidden())
        );
        return Stack(Chat_ContactRoot, Chat_ChatRoot);
    }

    /// <summary>Opens a contact's conversation.</summary>
    public void OnSelectChat(int group)
    {
        SelectChat = group;
        UpdateTab();
    }

    /// <summary>
    /// Null when nothing is selected or when the contact has no chat stored yet.
    /// </summary>
    private ChatData? Selected => Game.UserData.PhoneData.ChatDatas.GetValueOrDefault(SelectChat);

    private void ShowChatTab()
    {
        Chat_ContactRoot.Active = SelectChat < 1;
        Chat_ChatRoot.Active = SelectChat >= 1;
        if (SelectChat < 1)
        {
            UpdateContact();
            return;
        }
        // The cells come first, so that ChatObjs already holds this conversation's lines when the
        // routine starts.
        SetChats();
        ChatCoroutine = StartRoutine(StartChat());
    }

    private void UpdateContact()
    {
        var chats = Game.UserData.PhoneData.ChatDatas;
        // All are hidden first, so cells beyond the number of chats stay out of sight.
        foreach (var cell in contactCells)
            cell.Active = false;
        while (contactCells.Count < chats.Count)
            contactCells.Add(Chat_ContactScroll.Content.AddChild(new ItemChatContact { Active = false }));

        // The second sort decides and the first only breaks ties, because LINQ's sorting is
        // stable. Contacts with a chat under way come first, by rising chat number, and the rest
        // follow: CurChat values of 5, 0 and 3 come out as 3, 5, 0.
        var ordered = chats.OrderBy(chat => chat.Value.CurChat).OrderByDescending(chat => chat.Value.CurChat > 0);
        foreach (var (place, (group, _)) in ordered.Index())
        {
            var cell = contactCells[place];
            cell.Active = true;
            cell.Set(group);
            cell.SelectCb = OnSelectChat;
        }
        UpdateStrangers();
    }

    /// <summary>Under the contacts, those who have not written yet, each with what will make them write.</summary>
    private void UpdateStrangers()
    {
        var chats = Game.UserData.PhoneData.ChatDatas;
        // A stranger is a chat group with no stored chat; groups without a first row in
        // MessengerInfo are left out, as there would be nothing to fill the cell from.
        var waiting = Game
            .MassengerSystem.ChatGroups.Keys.Where(group => !chats.ContainsKey(group))
            .Select(group => (group, first: Tables.Get<MessengerInfo>().GetData(group, 1)))
            .Where(stranger => stranger.first is not null)
            .ToList();
        var content = Chat_ContactScroll.Content;
        if (strangersHeading.Parent != content)
            content.AddChild(strangersHeading);
        while (strangerCells.Count < waiting.Count)
            strangerCells.Add(content.AddChild(new ItemChatStranger { Active = false }));
        // New contact cells are added at the end of the same content, possibly behind older
        // strangers. Moving the heading and then each stranger to the end restores the order:
        // contacts, heading, strangers.
        strangersHeading.MoveToLast();
        foreach (var (place, cell) in strangerCells.Index())
        {
            cell.MoveToLast();
            // The place is tested first, so spare cells do not read past the end of waiting. Set
            // has a say too: a cell for which it returns false stays hidden.
            cell.Active = place < waiting.Count && cell.Set(waiting[place].group, waiting[place].first!);
        }
        // Goes by the cells actually shown and not by waiting.Count, since Set may have turned
        // some down.
        strangersHeading.Active = strangerCells.Any(cell => cell.Active);
    }

    private void SetChats()
    {
        Chat_NextMyChat.Text = "";
        if (CharOf(SelectChat) is { } contact)
            Chat_AudienceName.Key = contact.name;
        if (Selected is not { } chat)
            return;

        if (chat.isNew)
        {
            // Cleared before the notification is updated, so the update already finds the chat
            // marked as read.
            chat.isNew = false;
            Game.GameNotification.UpdateNotification(NotificationCategory.NewChat);
        }

        // A chat under way is shown; otherwise the last completed one, so the contact's view keeps
        // its latest conversation. With none completed the number is 0.
        var shown = chat.CurChat > 0 ? chat.CurChat : chat.CompleteChat.LastOrDefault();
        var lines = LinesOf(shown).ToList();
        // Must come before Reserve, which takes hidden cells as free; otherwise the lines of the
        // last conversation would keep their cells and new ones would be made at each opening.
        foreach (var cell in Chat_ChatScroll.Content.Children.OfType<Widget>())
            cell.Active = false;
        var pool = Reserve(lines);
        ChatObjs.Clear();
        foreach (var line in lines)
        {
            if (pool.Fill(line) is not { } cell)
                continue;
            cell.Active = chat.CurChatOrder >= line.order;
            ChatObjs[line.order] = cell;
        }
    }

    /// <summary>Makes enough hidden cells that each line of the chat has one, and hands them out in order.</summary>
    private CellPool Reserve(List<MessengerChatData> lines)
    {
        // Counts each kind apart, as the two cell types are not interchangeable. Of 10 lines with
        // 2 descriptions and 1 choice, 7 need a message cell.
        var wantedDescs = lines.Count(IsDesc);
        var wantedMessages = lines.Count(line => !IsDesc(line) && line.type != (int)MessageType.Select);
        // This loop and the next count hidden cells, so both cell types must be inactive when
        // constructed, or the loops would not end.
        while (descCells.Count(cell => !cell.Active) < wantedDescs)
            descCells.Add(Chat_ChatScroll.Content.AddChild(new ItemChatDesc()));
        while (messageCells.Count(cell => !cell.Active) < wantedMessages)
            messageCells.Add(Chat_ChatScroll.Content.AddChild(new ItemChatMessage()));
        return new CellPool(
            this,
            new Queue<ItemChatMessage>(messageCells.Where(cell => !cell.Active)),
            new Queue<ItemChatDesc>(descCells.Where(cell => !cell.Active))
        );
    }

    private static bool IsDesc(MessengerChatData line) =>
        (MessageType)line.type is MessageType.GetReward or MessageType.UnlockCompany or MessageType.UnlockCompany_Car;

    /// <summary>The hidden cells that a chat's lines take, in order; each goes to the end of the list.</summary>
    private sealed class CellPool(PopupPhone phone, Queue<ItemChatMessage> messages, Queue<ItemChatDesc> descs)
    {
        /// <summary>The cell of a line, filled but not shown; none for a choice.</summary>
        public Widget? Fill(MessengerChatData line)
        {
            if (line.type == (int)MessageType.Select)
                return null;

            Widget cell;
            if (IsDesc(line))
            {
                // Dequeue throws on an empty queue. Reserve counts with the same tests as Fill
                // uses, so a new kind of line has to be handled in both.
                var desc = descs.Dequeue();
                desc.Set(line.idx, line.order);
                cell = desc;
            }
            else
            {
                var message = messages.Dequeue();
                message.Set(phone.SelectChat, line.idx, line.order);
                // Taking the reward counts as the player's move, so it goes to the same handler as
                // the send button.
                if (line.type == (int)MessageType.Reward)
                    message.GetRewardAction = phone.OnSendChat;
                cell = message;
            }
            // The two kinds come from separate queues and may have been created in any order, so
            // this move is what puts them in the order of the lines.
            cell.MoveToLast();
            return cell;
        }
    }

    private void StopChat()
    {
        ChatCoroutine?.Stop();
        // Forgotten once stopped, so a further call does nothing until a new routine is started.
        ChatCoroutine = null;
    }

    private void ScrollToBottom() => Chat_ChatScroll.Progress = 1;
}
