using static Purrloft.Phone.MassengerSystem;

namespace Purrloft.Phone.Screens;

// Plays the open conversation from the line it has reached, waiting for the player where a line asks for it.
public sealed partial class PopupPhone
{
    private static MassengerSystem Messenger => Game.MassengerSystem;

    /// <param name="fresh">The chat has only just begun at the line that it stands at, which has not been played yet.</param>
    private IEnumerator<Wait> StartChat(bool fresh = false)
    {
        yield return Wait.EndOfFrame;
        ScrollToBottom();
        if (Selected is not { } chat)
            yield break;
        if (chat.CurChat < 1)
        {
            yield return Wait.EndOfFrame;
            ScrollToBottom();
            OfferPassiveChat();
            yield break;
        }

        var playing = chat.CurChat;
        var lines = LinesOf(playing).ToList();
        // The line at which a conversation stands has been played in full, its gift included: a conversation that
        // resumes there, after the phone was closed or the game restarted, must not pay it again. A branch begins at its
        // second line, which has not been played.
        var played = fresh ? 0 : chat.CurChatOrder;
        for (var i = chat.CurChatOrder; ; i++)
        {
            if (i > lines.Count)
            {
                ShowInput(text: "", canSend: false);
                if (chat.CurChat == playing)
                    Messenger.CompleteChat(SelectChat);
                // A contact with nothing more to say offers its passive chat at once, as on opening.
                if (chat.CurChat < 1)
                    OfferPassiveChat();
                yield break;
            }

            SendChat = false;
            var line = lines[i - 1];
            var cell = ChatObjs.GetValueOrDefault(line.order);
            yield return Wait.For(
                line.chat_char switch
                {
                    0 => PlayerLine(line, cell as ItemChatMessage),
                    < 0 => SystemLine(line, cell, pays: line.order > played),
                    _ => ContactLine(line, cell as ItemChatMessage),
                }
            );

            chat.CurChatOrder = line.order;
            yield return Wait.EndOfFrame;
            ScrollToBottom();
        }
    }

    private IEnumerator<Wait> PlayerLine(MessengerChatData line, ItemChatMessage? cell)
    {
        ShowInput(text: "", canSend: true);
        Chat_SendArrow.Active = Messenger.TutoChatIdx.Contains(line.idx);
        yield return Wait.EndOfFrame;
        Chat_SendBtn.Pulse(1.08f, 0.3f);
        Chat_NextMyChat.Key = line.chat_text;
        yield return Wait.Until(() => SendChat);
        cell?.ShowWriting(false);
    }

    private IEnumerator<Wait> SystemLine(MessengerChatData line, Widget? cell, bool pays)
    {
        ShowInput(text: "", canSend: false);
        if (line.type == (int)MessageType.Select)
        {
            Chat_SelectBtn1.Caption.Key = line.btn_text.ElementAtOrDefault(0);
            Chat_SelectBtn2.Caption.Key = line.btn_text.ElementAtOrDefault(1);
            (Chat_SelectObj.Active, Chat_InsesrtObj.Active) = (true, false);
            yield return Wait.Until(() => SendChat);
            yield break;
        }

        if (line.type == (int)MessageType.GetReward && pays)
        {
            Game.UserData.SetReward(line.reward_type, line.reward_idx, line.reward_region, line.reward_value);
            Game.UserData.Save(false);
            SoundPlayer.Instance.PlaySound("effect_get_reward");
        }
        cell?.Active = true;
    }

    private IEnumerator<Wait> ContactLine(MessengerChatData line, ItemChatMessage? cell)
    {
        ShowInput(text: "", canSend: false);
        if (line.type == (int)MessageType.Reward)
        {
            cell?.UpdateReward();
            cell?.ShowWriting(false);
            yield return Wait.EndOfFrame;
            ScrollToBottom();
            yield return Wait.Until(() => SendChat);
            yield break;
        }

        cell?.ShowWriting(true);
        yield return Wait.EndOfFrame;
        ScrollToBottom();
        yield return Wait.RealSeconds(Messenger.chat_delaytime);
        cell?.ShowWriting(false);
        SoundPlayer.Instance.PlaySound("effect_chat_message");
    }

    /// <summary>With no chat playing, Send offers the contact's passive chat, if one is open.</summary>
    private void OfferPassiveChat()
    {
        var order = Messenger.GetEnablePassivityChatOrder(SelectChat);
        ShowInput(text: "", canSend: order > 0);
        if (order > 0 && FirstLineOf(order) is { } first)
            Chat_NextMyChat.Key = first.chat_text;
    }

    private MessengerChatData? FirstLineOf(int order) =>
        Tables.Get<MessengerInfo>().GetData(SelectChat, order) is { } row
            ? LinesOf(row.chat_idx).FirstOrDefault()
            : null;

    /// <summary>The Send button and the choices.</summary>
    public void OnSendChat()
    {
        if (Selected is not { } chat)
            return;
        if (chat.CurChat >= 1)
        {
            SendChat = true;
            return;
        }

        var order = Messenger.GetEnablePassivityChatOrder(SelectChat);
        ShowInput(text: Chat_NextMyChat.Text, canSend: order > 0);
        if (order < 1)
            return;
        var sub = Tables.Get<MessengerInfo>().Require(SelectChat, order).chat_idx;
        StartBranch(chat, sub, finished: -1);
    }

    public void OnClickSelect(int select)
    {
        (Chat_SelectObj.Active, Chat_InsesrtObj.Active) = (false, true);
        StopChat();
        if (Selected is not { } chat)
            return;
        var cur = chat.CurChat;
        if (LinesOf(cur).FirstOrDefault(line => line.type == (int)MessageType.Select) is not { } choice)
            return;
        StartBranch(chat, choice.choice_value[select], finished: cur);
    }

    private void StartBranch(ChatData chat, int sub, int finished)
    {
        SetPassiveChat(sub);
        Messenger.SetNextChat(SelectChat, sub, finished);
        chat.CurChatOrder = 2;
        StopChat();
        ChatCoroutine = StartRoutine(StartChat(fresh: true));
    }

    /// <summary>
    /// Adds a chat below the conversation so far: its first spoken line and the system lines right after it show at
    /// once, the rest as the routine reaches them.
    /// </summary>
    private void SetPassiveChat(int sub)
    {
        Chat_NextMyChat.Text = "";
        var lines = LinesOf(sub).ToList();
        var pool = Reserve(lines);
        ChatObjs.Clear();
        var spoken = 0;
        foreach (var line in lines)
        {
            if (pool.Fill(line) is not { } cell)
                continue;
            if (cell is ItemChatMessage message)
            {
                spoken++;
                message.ShowWriting(false);
            }
            cell.Active = spoken == 1;
            ChatObjs[line.order] = cell;
        }
    }

    private void ShowInput(string text, bool canSend)
    {
        (Chat_SelectObj.Active, Chat_InsesrtObj.Active) = (false, true);
        Chat_NextMyChat.Text = text;
        Chat_SendBtn.Interactable = canSend;
        Chat_SendArrow.Active = false;
    }
}
