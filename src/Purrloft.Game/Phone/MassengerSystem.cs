using Purrloft.Services;

namespace Purrloft.Phone;

/// <summary>
/// Which chats of the phone's contacts are open, and each contact's progress through them. Other features only report
/// what happened, through <see cref="CheckNewChat(OpenType)"/>.
/// </summary>
public sealed partial class MassengerSystem
{
    /// <summary>A chat's contact is the one whose key is the chat rounded down to this.</summary>
    public const int ContactSpan = 1000;

    private const float CentisecondsPerSecond = 100f;
    private const string TutorialArrowKey = "chat_send_btn_arrow_tuto_idx_";
    private const string RingSound = "effect_phone_ring";

    /// <summary>Chats found while the game sets itself up are waiting already; they do not ring.</summary>
    private bool isStarting;

    public enum OpenType
    {
        None = -1,
        CompanyContract = 1,
        CompleteChat_SameGroup = 2,
        MoveStage = 3,
        CompanyMaxLevel = 4,
        BuyCar = 5,
        CompleteChat_AllCheck = 6,
    }

    public enum ChatType
    {
        Automatically = 1,
        Passivity = 2,
    }

    public enum MessageType
    {
        None = -1,
        Select = 1,
        Reward = 2,
        GetReward = 3,
        UnlockCompany = 4,
        UnlockCompany_Car = 5,
    }

    /// <summary>Seconds that a contact's line shows its "writing" state.</summary>
    public float chat_delaytime { get; private set; } = 1;

    /// <summary>The number of automatic chats of each group that has any, in the order the groups were first met.</summary>
    public OrderedDictionary<int, int> ChatGroups { get; } = [];

    /// <summary>The chats whose player lines get an arrow on Send.</summary>
    public List<int> TutoChatIdx { get; } = [];

    private static OrderedDictionary<int, ChatData> Chats => Game.UserData.PhoneData.ChatDatas;

    public static MessengerCharData? CharOf(int groupOrChat) =>
        Tables.Get<MessengerChar>().GetData(groupOrChat / ContactSpan * ContactSpan);

    /// <summary>The lines of a chat, in table order.</summary>
    public static IEnumerable<MessengerChatData> LinesOf(int chat) =>
        Tables.Get<MessengerChat>().DataList.Where(line => line.idx == chat);

    public void Init()
    {
        chat_delaytime = Define.Value("chat_delaytime") / CentisecondsPerSecond;

        ChatGroups.Clear();
        foreach (var row in Tables.Get<MessengerInfo>().DataList.Where(IsAutomatic))
            ChatGroups[row.chat_group] = ChatGroups.GetValueOrDefault(row.chat_group) + 1;
        isStarting = true;
        foreach (var group in ChatGroups.Keys.ToList())
            CheckNewChat(group);
        isStarting = false;
        SoundPlayer.Instance.Prepare(RingSound);

        TutoChatIdx.Clear();
        TutoChatIdx.AddRange(
            Tables
                .Get<Define>()
                .DataList.Where(row => row.index.Contains(TutorialArrowKey, StringComparison.Ordinal))
                .Select(row => row.value)
        );
    }

    /// <summary>Opens, in order, the automatic chats of the group whose conditions hold.</summary>
    public void CheckNewChat(int group)
    {
        var chat = Chats.GetValueOrDefault(group);
        var start = chat?.NextGroupOrder ?? 1;
        var count = ChatGroups.GetValueOrDefault(group);
        for (var order = start; order <= count; order++)
        {
            if (Row(group, order) is not { } row || !IsAutomatic(row))
                continue;
            // A finished automatic chat never opens again, whatever its condition says now.
            if (chat?.CompleteChat.Contains(row.chat_idx) == true)
                continue;
            if (IsMet(row))
                AddChat(group, order);
        }
    }

    /// <summary>Looks again at every group that has an automatic chat of this kind which is not already waiting.</summary>
    public void CheckNewChat(OpenType type)
    {
        foreach (var (group, count) in ChatGroups.ToList())
        {
            var waiting = Chats.GetValueOrDefault(group)?.WaitChatOrder;
            var concerned = Enumerable
                .Range(1, count)
                .Select(order => Row(group, order))
                .Any(row => row is not null && waiting?.Contains(row.order) != true && row.open_type == (int)type);
            if (concerned)
                CheckNewChat(group);
        }
    }

    /// <summary>Makes the chat of that row the current one, or queues it behind the one that plays.</summary>
    public void AddChat(int group, int order)
    {
        if (Row(group, order) is not { } row)
            return;
        if (!Chats.TryGetValue(group, out var chat))
            Chats[group] = chat = new ChatData();

        if (chat.CurChat < 1)
        {
            if (!isStarting)
                SoundPlayer.Instance.PlaySound(RingSound);
            chat.CurChat = row.chat_idx;
            chat.CurChatOrder = 1;
            // Never backwards: a chat queued out of order must not bring an earlier, finished one round again.
            chat.NextGroupOrder = Math.Max(chat.NextGroupOrder, order + 1);
        }
        else if (!chat.WaitChatOrder.Contains(order))
            chat.WaitChatOrder.Add(order);

        Game.UserData.Save(false);
        Game.GameNotification.UpdateNotification(NotificationCategory.NewChat);
    }

    /// <summary>The order of the most advanced passive chat that the player may start now; -1 for none.</summary>
    public int GetEnablePassivityChatOrder(int group)
    {
        var result = -1;
        foreach (var row in Rows(group).Where(row => row.chat_type == (int)ChatType.Passivity))
        {
            if (IsMet(row))
                result = row.order;
            if (result != row.order)
                break;
        }
        return result;
    }

    /// <summary>Finishes the group's current chat and opens the next.</summary>
    public void CompleteChat(int group)
    {
        if (!Chats.TryGetValue(group, out var chat) || chat.CurChat < 1)
            return;

        var finished = chat.CurChat;
        MarkFinished(chat, finished);
        chat.CurChat = -1;

        if (Rows(group).FirstOrDefault(row => row.chat_idx == finished && IsAutomatic(row)) is { } row)
        {
            Analytics.Send(
                "m_chat",
                [
                    Analytics.Level,
                    Analytics.Stage,
                    Analytics.MainStage,
                    new("chat_group", group),
                    new("order", row.order),
                ]
            );
            chat.CurChatOrder++;
        }

        if (chat.WaitChatOrder.Count == 0)
        {
            CheckNewChat(group);
            CheckNewChat(OpenType.CompleteChat_SameGroup);
            CheckNewChat(OpenType.CompleteChat_AllCheck);
        }
        else
        {
            var next = chat.WaitChatOrder[0];
            chat.WaitChatOrder.RemoveAt(0);
            AddChat(group, next);
        }
        Game.GameNotification.UpdateNotification(NotificationCategory.NewChat);
    }

    /// <summary>Switches the group to another chat: a passive one, or the branch that a choice leads to.</summary>
    /// <param name="completechat">The chat that held the choice, now finished; 0 or less for none.</param>
    public void SetNextChat(int group, int chat, int completechat)
    {
        if (!Chats.TryGetValue(group, out var data))
            return;
        if (completechat > 0)
            MarkFinished(data, completechat);
        data.CurChat = chat;
        data.CurChatOrder = 1;
    }

    private static void MarkFinished(ChatData chat, int idx)
    {
        chat.CompleteChat.Remove(idx);
        chat.CompleteChat.Add(idx);
    }

    private static bool IsAutomatic(MessengerInfoData row) => row.chat_type == (int)ChatType.Automatically;

    private static MessengerInfoData? Row(int group, int order) => Tables.Get<MessengerInfo>().GetData(group, order);

    private static IEnumerable<MessengerInfoData> Rows(int group) =>
        Tables.Get<MessengerInfo>().DataList.Where(row => row.chat_group == group);
}
