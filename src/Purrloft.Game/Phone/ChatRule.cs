/*
 * Checks the chat tables in two passes: first the MessengerInfo rows, grouped by contact, then the
 * MessengerChat lines, grouped by chat. The lookup of lines serves both, since the first pass
 * follows choices through it to find gifts and the second tests that a choice's targets exist in
 * it. Each finding goes to the check with the group or chat it concerns.
 */
using static Purrloft.Phone.MassengerSystem;

namespace Purrloft.Phone;

/// <summary>
/// Each contact's chats lie in its own thousand, automatic ones first and without gaps; passive chats give nothing;
/// a chat never begins with a gift, and its lines are numbered from 1 without gaps.
/// </summary>
public sealed class ChatRule : IContentRule
{
    /// <summary>The one thousand that no contact may take.</summary>
    private const int ReservedGroup = 11000;

    public void Check(ContentCheck check)
    {
        var contacts = check.Table<MessengerChar>();
        var lines = check.Table<MessengerChat>().DataList.ToLookup(line => line.idx);
        foreach (var group in check.Table<MessengerInfo>().DataList.GroupBy(row => row.chat_group))
        {
            var place = $"Chat group {group.Key}";
            check.That(
                group.Key % ContactSpan == 0 && group.Key != ReservedGroup && contacts.GetData(group.Key) is not null,
                $"{place}: not a contact's own thousand."
            );
            // Grouping keeps table order, so the rows must also stand in ascending order: 2, 1
            // fails just as 1, 2, 4 does. MassengerSystem counts these rows and walks the orders
            // from 1 to that count, so with 1, 2, 4 it would stop at 3 and never open the last.
            var automatic = group.Where(row => row.chat_type == (int)ChatType.Automatically).ToList();
            check.That(
                automatic.Select(row => row.order).SequenceEqual(Enumerable.Range(1, automatic.Count)),
                $"{place}: its automatic chats are not numbered 1 to {automatic.Count}."
            );
            foreach (var row in group)
            {
                // Integer division drops the last three digits: chat 12034 gives 12000. CharOf
                // finds a chat's contact by the same rounding.
                check.That(
                    row.chat_idx / ContactSpan * ContactSpan == group.Key,
                    $"{place}: chat {row.chat_idx} is not its own."
                );
                // With three automatic chats, a passive one may start at order 4.
                check.That(
                    row.chat_type == (int)ChatType.Automatically || row.order > automatic.Count,
                    $"{place}: passive chat {row.chat_idx} comes before an automatic one."
                );
                if (row.chat_type == (int)ChatType.Passivity)
                    check.That(
                        !Chain(row.chat_idx, lines).Any(Pays),
                        $"{place}: passive chat {row.chat_idx} gives a gift."
                    );
            }
        }

        foreach (var chat in lines)
        {
            var place = $"Chat {chat.Key}";
            check.That(
                chat.Select(line => line.order).SequenceEqual(Enumerable.Range(1, chat.Count())),
                $"{place}: its lines are not numbered from 1."
            );
            // A lookup holds no empty groups, so First always finds a line.
            check.That(chat.First().type != (int)MessageType.GetReward, $"{place}: begins with a gift.");
            // Both targets must have at least one line of their own.
            foreach (var choice in chat.Where(line => line.type == (int)MessageType.Select))
                check.That(
                    choice.choice_value.Length == 2
                        && choice.choice_value.All(lines.Contains)
                        && choice.btn_text.Length == 2,
                    $"{place}: a choice without two answers that lead somewhere."
                );
        }
    }

    private static bool Pays(MessengerChatData line) =>
        line.type is (int)MessageType.Reward or (int)MessageType.GetReward;

    /// <summary>A chat's lines and those of the chats that its choices lead to.</summary>
    private static IEnumerable<MessengerChatData> Chain(int chat, ILookup<int, MessengerChatData> lines) =>
        lines[chat]
            .SelectMany(line =>
                line.type == (int)MessageType.Select
                    ? line.choice_value.SelectMany(next => Chain(next, lines)).Prepend(line)
                    : [line]
            );
}
