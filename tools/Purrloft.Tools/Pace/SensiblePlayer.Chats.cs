using Purrloft.Hud.Screens;
using Purrloft.Phone.Screens;

namespace Purrloft.Tools.Pace;

// The phone's chats, as a person plays them once the phone rings: the phone, the chat app, the contact who wrote, then
// each line read as it comes, the player's own lines sent, the first answer picked and every gift taken, through the
// phone's own screen, which pays the gifts.
internal sealed partial class SensiblePlayer
{
    /// <summary>Lines of the open conversation that have been read, by contact, line and text.</summary>
    private readonly HashSet<(int Group, string Text)> readLines = [];

    /// <summary>Turns without a new line, beyond the writing of one, before the player looks elsewhere.</summary>
    private const int StillTurns = 5;

    private int stillTurns;
    private (int, int) lastState;

    /// <summary>The chat being played; -1 for none.</summary>
    private int playing = -1;

    /// <summary>Chats played to their end, for the figures.</summary>
    public int ChatsRead { get; private set; }

    private static bool IsPhoneOpen => Game.ContentsOpenSystem.isContentsOpen(Config.ContentsOpenType.phone);

    /// <summary>
    /// The contact whose chat waits to be played; -1 for none. A contact's passive chats, the small talk that the player
    /// may start again and again with Send once it has nothing more to say, are left alone.
    /// </summary>
    private static int WaitingChat() =>
        Game.UserData.PhoneData.ChatDatas.FirstOrDefault(chat => IsWaiting(chat.Value.CurChat))
            is { Value: not null } found
            ? found.Key
            : -1;

    private static bool IsWaiting(int chat) =>
        chat >= 1
        && !Tables
            .Get<MessengerInfo>()
            .DataList.Any(row =>
                row.chat_idx == chat && row.chat_type == (int)Phone.MassengerSystem.ChatType.Passivity
            );

    /// <summary>Taps the phone on the HUD when a chat waits there.</summary>
    private bool ReadChats()
    {
        if (!IsPhoneOpen || WaitingChat() < 1)
            return false;
        if (Screens.GetUI<HUDTotal>() is not { Active: true } hud || !game.CanTap(hud.PhoneBtn))
            return false;
        game.Tap(hud.PhoneBtn);
        return true;
    }

    /// <summary>The phone, while it is the screen in front; null when it is not.</summary>
    private bool? AnswerPhone()
    {
        if (Screens.GetOpenPopupLastUI() is not PopupPhone { IsShown: true } phone)
            return null;
        var waiting = WaitingChat();
        if (phone.CurTab == PopupPhone.Tab.Main)
            return waiting >= 1 ? TapIfReady(phone.ChatBtn) : CloseScreen();
        if (phone.CurTab != PopupPhone.Tab.Chat)
            return TapIfReady(phone.HomeBtn);
        if (phone.SelectChat < 1)
        {
            if (phone.Contacts.FirstOrDefault(cell => cell.ChatGroup == waiting) is { } contact)
                return TapIfReady(contact);
            return CloseScreen();
        }
        var chat = Game.UserData.PhoneData.ChatDatas.GetValueOrDefault(phone.SelectChat);
        if (chat is null || !IsWaiting(chat.CurChat))
        {
            if (playing >= 1)
                ChatsRead++;
            playing = -1;
            return waiting >= 1 ? TapIfReady(phone.ChatBackBtn) : CloseScreen();
        }
        playing = chat.CurChat;
        // What the contact has written so far is read before the player answers it.
        var reading = ReadNewLines(phone);
        if (phone.Chat_SelectObj.Active && game.CanTap(phone.Chat_SelectBtn1))
            return TapAfterReading(phone.Chat_SelectBtn1, reading);
        if (
            phone
                .ShownLines.OfType<ItemChatMessage>()
                .FirstOrDefault(cell => cell.HasGift && game.CanTap(cell.RewardBtn)) is
            { } gift
        )
            return TapAfterReading(gift.RewardBtn, reading);
        if (phone.Chat_SendBtn.Interactable && phone.NextMyChat.Length > 0 && game.CanTap(phone.Chat_SendBtn))
            return TapAfterReading(phone.Chat_SendBtn, reading);
        // The contact is still writing: the player reads on while it does. A chat that follows another of the same
        // contact waits until its conversation is opened again, so a player whom nothing more is said to goes back.
        var state = (chat.CurChat, chat.CurChatOrder);
        stillTurns = state == lastState ? stillTurns + 1 : 0;
        lastState = state;
        var writing = phone.ShownLines.OfType<ItemChatMessage>().Any(cell => cell.IsWriting);
        if (stillTurns >= StillTurns && !writing)
        {
            stillTurns = 0;
            return TapIfReady(phone.ChatBackBtn);
        }
        Seconds = reading;
        return false;
    }

    private double ReadNewLines(PopupPhone phone) =>
        phone
            .ShownLines.OfType<ItemChatMessage>()
            .Where(cell => !cell.IsWriting && cell.Spoken.Length > 0 && readLines.Add((phone.SelectChat, cell.Spoken)))
            .Sum(cell => cell.Spoken.Length) / PersonPace.ReadCharactersPerSecond;

    private bool TapAfterReading(Widget button, double reading)
    {
        if (!TapIfReady(button))
            return false;
        Seconds += reading;
        return true;
    }

    private bool CloseScreen()
    {
        Seconds = PersonPace.ForPopup;
        game.Escape();
        return false;
    }
}
