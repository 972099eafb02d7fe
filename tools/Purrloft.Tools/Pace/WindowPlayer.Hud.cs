namespace Purrloft.Tools.Pace;

/// <summary>
/// The HUD's buttons as a newcomer uses them: a red dot is followed, the missions and the world map are looked at now
/// and then, and so is the shop, for its free goods; then the shop, the to-do list and the phone once they are open.
/// </summary>
internal sealed partial class WindowPlayer
{
    /// <summary>A person looks in the shop for its free goods after this long.</summary>
    private const double ShopLookSeconds = 240;

    /// <summary>Drags of the shop's list, looking for a free good, before the player gives up on it.</summary>
    private const int ShopScrolls = 6;

    /// <summary>A person looks at the world map now and then, once it is there.</summary>
    private const double MapLookSeconds = 300;

    /// <summary>Each lit button is followed again only after this long, so that a dot the player cannot answer is left.</summary>
    private const double DotLookSeconds = 45;

    private readonly Dictionary<string, double> dotLooked = [];

    /// <summary>
    /// A lit button whose screen offered nothing the player takes, such as an advert's spin, is left for this long: a
    /// person learns what a dot there means.
    /// </summary>
    private const double IdleDotSeconds = 300;

    private readonly Dictionary<string, double> dotRests = [];

    /// <summary>The HUD's button whose dot the player followed, and the taps made since on the screen it opened.</summary>
    private (string Name, int Taps)? visit;
    private double mapLooked;
    private double shopLooked = double.NegativeInfinity;
    private bool shopOnPurpose;
    private int shopScrolls;

    /// <summary>Lines of the phone's chats that have been sent, so that the small talk the phone offers again is left.</summary>
    private readonly HashSet<string> sent = [];

    private double? Hud()
    {
        const string hud = "/HUDCanvas/HUDTotal";
        // The money now covers the building that the player saved for.
        if (HasSaved && view.First($"{hud}//WorldmapBtn") is { } goal && Now - mapLooked > DotLookSeconds)
        {
            signLooked.Clear();
            return Open(goal);
        }
        foreach (
            var name in (string[])
                ["MissionBtn", "DailyQuestBtn", "PhoneBtn", "RouletteBtn", "oneTimeBtn", "ShopBtn", "WorldmapBtn"]
        )
        {
            if (view.First($"{hud}//{name}") is not { } button || !IsLit(button))
                continue;
            if (Now - dotLooked.GetValueOrDefault(name, double.NegativeInfinity) < DotLookSeconds)
                continue;
            if (Now < dotRests.GetValueOrDefault(name))
                continue;
            dotLooked[name] = Now;
            visit = (name, Taps: 0);
            return Open(button);
        }
        if (view.First($"{hud}//MissionBtn") is { } missions && Now - missionLooked > MissionLookSeconds)
            return Open(missions);
        if (view.First($"{hud}//ShopBtn") is { } shop && Now - shopLooked > ShopLookSeconds)
            return Open(shop);
        if (view.First($"{hud}//WorldmapBtn") is { } map && Now - mapLooked > MapLookSeconds)
            return Open(map);
        return null;
    }

    private bool IsLit(Seen button) =>
        view.Find($"//@id={button.Id}//redDot").Count > 0
        || button.Name == "oneTimeBtn" && view.Find($"//@id={button.Id}//oneTimeReddot").Count > 0;

    private double Open(Seen button)
    {
        switch (button.Name)
        {
            case "MissionBtn":
                missionLooked = Now;
                break;
            case "ShopBtn":
                (shopLooked, shopOnPurpose, shopScrolls) = (Now, true, 0);
                break;
            case "WorldmapBtn":
                mapLooked = Now;
                break;
            case "PhoneBtn":
                chatReopens = 0;
                break;
        }
        return Tap(button, $"the HUD's {button.Name}");
    }

    /// <summary>
    /// The shop that the player opened to look for free goods: a free good that is ready is taken, the list is dragged
    /// to find one, and then the shop is closed. A shop that a short tap opened is closed at once.
    /// </summary>
    private double Shop(string path)
    {
        if (!shopOnPurpose)
            return Close(path, "the shop that a short tap opened");
        var free = view.Find($"{path}//freeBtn").Where(button => view.TakesInput(button)).ToList();
        if (free.FirstOrDefault(OnScreen) is { } ready)
            return Tap(ready, "a free good of the shop");
        if (free.Count > 0 && shopScrolls++ < ShopScrolls)
        {
            var below = free[0].Y > height / 2;
            var (top, bottom) = ((int)(height * 0.35), (int)(height * 0.75));
            view.Drag(width / 2, below ? bottom : top, width / 2, below ? top : bottom);
            Did = "dragged the shop's list to a free good";
            return PersonPace.TapSeconds;
        }
        shopOnPurpose = false;
        return Close(path, "the shop");
    }

    /// <summary>The phone: the chat app, the contact who wrote, then each line read and answered until the chat ends.</summary>
    private double Phone(string path)
    {
        // The bank's button is lit once the level lets it be raised, which costs nothing.
        if (Button(path, "BankUpBtn") is { } bank && IsLit(bank))
            return Tap(bank, "the bank's Raise");
        if (Button(path, "ChatBtn") is { } app && IsLit(app))
            return Tap(app, "the phone's chats");
        // Outside a conversation, the contact whose cell carries a dot has written.
        if (view.First($"{path}//ChatBackBtn") is null)
        {
            var contact = view.Find($"{path}//@component=ItemChatContact")
                .FirstOrDefault(cell => OnScreen(cell) && IsLitCell(cell));
            if (contact is not null)
                return Tap(contact, "a contact who wrote");
            return Close(path, "the phone");
        }
        var reading = ReadChat(path);
        var reopens = chatReopens;
        chatReopens = 0;
        if (Button(path, "Chat_SelectBtn1") is { } answer)
            return reading + Tap(answer, "a chat's first answer");
        // A gift is the one button among the lines.
        var gifts = view.Find($"{path}//Chat_ChatScroll//@component=LipButton");
        if (gifts.FirstOrDefault(gift => OnScreen(gift) && view.TakesInput(gift)) is { } take)
            return reading + Tap(take, "a chat's gift");
        var line = view.First($"{path}//Chat_NextMyChat")?.Text ?? "";
        if (line.Length > 0 && !sent.Contains(line) && Button(path, "Chat_SendBtn") is { } send)
        {
            sent.Add(line);
            return reading + Tap(send, "a chat's Send");
        }
        chatReopens = reopens;
        if (reading > 0)
            return reading;
        if (++chatWaits < ChatPatience)
            return Glance("reads a chat as it is written");
        chatWaits = 0;
        // The contact's next chat begins once its conversation is opened again; a chat that still stands still then is
        // left for another time.
        if (++chatReopens <= ChatReopens && Button(path, "ChatBackBtn") is { } up)
            return Tap(up, "the way back to the contacts");
        return Close(path, "the phone");
    }

    /// <summary>The daily wheel: its free spin or its lucky draw, watched as it turns; the advert's and the gems' spins are left.</summary>
    private double Roulette(string path)
    {
        foreach (var name in (string[])["LuckyDrawBtn", "FreeSpinBtn"])
        {
            if (Button(path, name) is { } spin)
            {
                spins++;
                return Tap(spin, $"the wheel's {name}");
            }
        }
        // The wheel turns for a few seconds after a spin, and takes no other tap meanwhile.
        if (spins > 0 && ++wheelWaits < WheelPatience)
            return Glance("watches the wheel turn");
        (spins, wheelWaits) = (0, 0);
        return Close(path, "the wheel");
    }

    private const int WheelPatience = 6;
    private int spins;
    private int wheelWaits;

    /// <summary>Glances at a chat with nothing to answer, while the contact writes, before the player goes back.</summary>
    private const int ChatPatience = 8;

    private int chatWaits;

    /// <summary>Times a conversation is left and opened again in one look at the phone.</summary>
    private const int ChatReopens = 3;

    private int chatReopens;

    /// <summary>A contact's cell counts the chats that wait, on a dot of its own.</summary>
    private bool IsLitCell(Seen cell) => view.Find($"//@id={cell.Id}//@component=GameNotificationRegister/*").Count > 0;

    /// <summary>Seconds to read the lines of the chat that have not been read yet.</summary>
    private double ReadChat(string path)
    {
        var texts = view.Find($"{path}//Chat_ChatScroll//@component=Label")
            .Select(label => label.Text)
            .Where(text => text.Length > 0 && read.Add(text))
            .ToList();
        if (texts.Count > 0)
            chatWaits = 0;
        return texts.Sum(text => text.Length) / PersonPace.ReadCharactersPerSecond;
    }
}
