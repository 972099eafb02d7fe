using Purrloft.Phone.Screens;

namespace Purrloft.Testing;

public sealed partial class TestGame
{
    /// <summary>Taps the phone on the HUD, as a player does once it has opened.</summary>
    public PopupPhone OpenPhone()
    {
        var needed = Tables.Get<ContentsOpen>().Require((int)Config.ContentsOpenType.phone).type_value;
        if (Player.Level.Value < needed)
            Companies.PlayerLevels.Raise(needed - Player.Level.Value);
        var hud = WaitForScreen<Hud.Screens.HUDTotal>();
        TapWhenReady(hud.PhoneBtn);
        var phone = WaitForScreen<PopupPhone>();
        WaitUntil(() => CanTap(phone.ChatBtn));
        return phone;
    }

    /// <summary>Opens a contact's conversation from the phone's chat app.</summary>
    public PopupPhone OpenChat(int contact)
    {
        var phone = OpenPhone();
        Tap(phone.ChatBtn);
        Wait(0.1);
        Tap(phone.Contacts.First(cell => cell.ChatGroup == contact));
        Wait(0.1);
        return phone;
    }

    /// <summary>Plays a conversation on: sends, takes gifts and picks the first answer, until it ends or asks for more.</summary>
    /// <param name="choice">The answer to pick; -1 stops at the first choice.</param>
    public void PlayChat(PopupPhone phone, int choice = 0, double seconds = 30)
    {
        var until = Now.AddSeconds(seconds);
        while (Now < until)
        {
            if (phone.Chat_SelectObj.Active && CanTap(phone.Chat_SelectBtn1))
            {
                if (choice < 0)
                    return;
                Tap(choice == 0 ? phone.Chat_SelectBtn1 : phone.Chat_SelectBtn2);
            }
            else if (phone.ShownLines.OfType<ItemChatMessage>().FirstOrDefault(CanTapReward) is { } gift)
                Tap(gift.RewardBtn);
            else if (phone.Chat_SendBtn.Interactable && CanTap(phone.Chat_SendBtn) && phone.NextMyChat.Length > 0)
                Tap(phone.Chat_SendBtn);
            Wait(0.25);
            if (Player.PhoneData.ChatDatas[phone.SelectChat].CurChat < 1)
                return;
        }
    }

    private bool CanTapReward(ItemChatMessage cell) => cell.HasGift && CanTap(cell.RewardBtn);
}
