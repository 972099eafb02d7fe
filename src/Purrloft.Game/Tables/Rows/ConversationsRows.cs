/*
 * Holds the rows of contact chats, seller conversations and tutorials. Beside each record stands a
 * table class that hands Table the function giving a row's key. A MessengerInfo row says which
 * chat opens and under what condition; MessengerChat holds the chat's lines, and MessengerChar
 * holds the speakers those lines refer to. The rows are set once through init and hold no logic.
 */
namespace Quorvane;

/// <summary>A chat of a contact group and when it opens.</summary>
public sealed record MessengerInfoData
{
    public int chat_group { get; init; }
    public int order { get; init; }
    public int chat_type { get; init; }
    public int open_type { get; init; }
    /// <summary>
    /// Starts as an empty array because a default ImmutableArray throws when its Length is read.
    /// </summary>
    public ImmutableArray<int> type_value { get; init; } = [];
    public int chat_idx { get; init; }
}

/// <summary>
/// The order needs to be unique only inside its group: (3, 1) and (4, 1) are two different rows.
/// </summary>
public sealed class MessengerInfo() : Table<MessengerInfoData, (int, int)>(row => (row.chat_group, row.order));

/// <summary>A line of a chat.</summary>
public sealed record MessengerChatData
{
    public int idx { get; init; }
    public int order { get; init; }
    public int type { get; init; }

    /// <summary>The chat that each answer leads to.</summary>
    public ImmutableArray<int> choice_value { get; init; } = [];

    [TextKey]
    public ImmutableArray<string> btn_text { get; init; } = [];

    /// <summary>0 is the player.</summary>
    [KeyOf<MessengerChar>]
    public int chat_char { get; init; }

    [TextKey]
    public string chat_text { get; init; } = "";
    public int reward_type { get; init; }
    public int reward_idx { get; init; }
    public int reward_region { get; init; }
    public int reward_value { get; init; }
}

/// <summary>
/// One idx covers a whole chat, so a single line is found only with its order as well.
/// </summary>
public sealed class MessengerChat() : Table<MessengerChatData, (int, int)>(row => (row.idx, row.order));

/// <summary>A chat contact.</summary>
public sealed record MessengerCharData
{
    public int idx { get; init; }

    [TextKey]
    public string name { get; init; } = "";

    [SpriteName]
    public string icon { get; init; } = "";
}

public sealed class MessengerChar() : Table<MessengerCharData, int>(row => row.idx);

/// <summary>A line of a seller's conversation.</summary>
public sealed record OutGameConversationData
{
    public int situation { get; init; }
    public int order { get; init; }
    public int char_idx { get; init; }

    [TextKey]
    public string salesman_speech { get; init; } = "";
}

/// <summary>
/// Lines of one situation differ by order, so (2, 1) and (2, 2) are two lines of the same
/// conversation.
/// </summary>
public sealed class OutGameConversation()
    : Table<OutGameConversationData, (int, int)>(row => (row.situation, row.order));

/// <summary>Whether a tutorial can be skipped, and its reward.</summary>
public sealed record TutorialData
{
    public int idx { get; init; }
    public int skip { get; init; }
    public int wait { get; init; }
    public int reward_type { get; init; }
    public int reward_idx { get; init; }
    public int reward_value { get; init; }
}

public sealed class Tutorial() : Table<TutorialData, int>(row => row.idx);
