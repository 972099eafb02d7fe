namespace Purrloft.Tools.Pace;

/// <summary>What the newcomer does with the pop-up in front and with the office under it.</summary>
internal sealed partial class WindowPlayer
{
    /// <summary>Buttons that take what a pop-up gives, in the order a person reaches for them.</summary>
    private static readonly string[] TakingWords =
    [
        "Select",
        "Reward",
        "Claim",
        "Receive",
        "Collect",
        "Confirm",
        "Contract",
        "Contact",
        "Sign",
        "LevelUp",
        "Yes",
        "Ok",
        "Get",
        "Tap",
    ];

    private double Popup(Seen popup)
    {
        var path = $"/MainCanvas/{popup.Name}";
        switch (popup.Name)
        {
            case "PopupEditName":
                return Name(path);
            case "PopupMission":
                return Missions(path);
            case "PopupOfficeUpgrade":
                return Furnish(path);
            case "PopupOfficeOpen":
                return Build(path);
            case "PageShop":
                return Shop(path);
            case "PopupShopInsufficient":
                return Close(path, "the shop that a short tap opened");
            case "PopupPhone":
                return Phone(path);
            case "PageRoulette":
                return Roulette(path);
            case "PageOneTimeEvent":
                return Event(path);
            case "PopupCompanyList":
                return Tenants(path);
            case "PageConversation":
                // A seller's talk, which no back key ends: each line is read and tapped away.
                return Button(path, "NextBtn") is { } next
                    ? ReadLabels(path) + Tap(next, "a seller's line")
                    : Glance("reads a seller's line");
            case "PopupCompanyOut":
                // The free way out of a tenant at its top level; the gems' way out of a running lease is declined.
                return Button(path, "MaxOutBtn") is { } free
                    ? Tap(free, "the search for a new tenant")
                    : Close(path, "a lease that only gems end");
            case "PageAdvertSpot":
                // The tap before led to an advert, which this player declines: it leaves that offer alone from now on.
                if (lastPopup is { } offer)
                    declined.Add(offer);
                return Close(path, "an advert");
        }
        // A room still locked to a level shows what that level opens: it is left until the player may have reached it.
        if (popup.Name == "PagePlayerLvInfo" && lastRoom is { } locked)
            roomLooked[locked] = Now + LockedRoomSeconds;
        if (declined.Contains(popup.Name))
            return Close(path, $"{popup.Name}, an advert's offer");
        lastPopup = popup.Name;
        // This player never watches an optional advert.
        var named = view.Find($"{path}//*")
            .Where(thing => IsButtonName(thing.Name) && !IsAdvert(thing.Name) && OnScreen(thing))
            .OrderBy(thing => thing.Name.Length)
            .ToList();
        foreach (var word in TakingWords)
        {
            foreach (var taking in named.Where(button => button.Name.Contains(word, StringComparison.Ordinal)))
            {
                if (view.TakesInput(taking))
                    return Tap(taking, $"{taking.Name} of {popup.Name}");
            }
        }
        // A bubble whose tap opened something else lay under the HUD.
        if (lastBubble is { } bubble)
            bubbleRests[bubble] = Now + RoomLookSeconds;
        return Close(path, popup.Name);
    }

    private static bool IsAdvert(string name) =>
        name.Contains("Ad", StringComparison.Ordinal) && !name.Contains("Add", StringComparison.Ordinal);

    private static bool IsButtonName(string name) =>
        name.EndsWith("Btn", StringComparison.Ordinal) || name.EndsWith("Button", StringComparison.Ordinal);

    /// <summary>The screen's button of this name, when it is in sight and takes a tap now.</summary>
    private Seen? Button(string path, string name) =>
        view.Find($"{path}//{name}").FirstOrDefault(button => OnScreen(button) && view.TakesInput(button));

    private double Close(string path, string what)
    {
        // The HUD's tap that opened the screen is the only one made there: its dot asked for nothing this player does.
        if (visit is { Taps: <= 1 } idle)
            dotRests[idle.Name] = Now + IdleDotSeconds;
        visit = null;
        if (Button(path, "CloseBtn") is { } close)
            return Tap(close, $"the close button of {what}");
        view.Key("Escape");
        Did = $"went back from {what}";
        return PersonPace.TapSeconds;
    }

    private double Name(string path)
    {
        if (view.First($"{path}//EditBox") is not { } field || view.First($"{path}//GemConfirmBtn") is not { } confirm)
            return Glance("waits for the name's pop-up");
        view.Tap(field);
        view.Type(CompanyName);
        view.Tap(confirm);
        Did = "named the company";
        return PersonPace.NamingSeconds;
    }

    /// <summary>
    /// Claims what is done; else follows a mission's "Go" to what it asks for, unless the last "Go" led to a room with
    /// nothing that the money covers.
    /// </summary>
    private double Missions(string path)
    {
        missionLooked = Now;
        if (Button(path, "RewardBtn") is { } claim)
            return Tap(claim, "a mission's claim");
        if (Now >= goRestsUntil && Button(path, "NaviBtn") is { } go)
        {
            cameFromGo = true;
            return Tap(go, "a mission's Go");
        }
        return Close(path, "the missions");
    }

    /// <summary>Builds a room when the price it shows is covered; else leaves it.</summary>
    private double Build(string path)
    {
        var price = view.First($"{path}//NeedPriceText//@component=Label");
        if (
            price is not null
            && WindowView.AmountOf(price.Text) <= view.Money
            && !SpendsSavings(WindowView.AmountOf(price.Text))
            && view.First($"{path}//OpenBtn") is { } open
        )
            return Tap(open, "a room's Build");
        return Close(path, "a room that costs more than the money");
    }

    /// <summary>Pop-ups whose taking button played an advert.</summary>
    private readonly HashSet<string> declined = [];
    private string? lastPopup;

    /// <summary>The aquarium and the manager's desk, whose blue buttons ask for gems that a newcomer keeps.</summary>
    private static readonly string[] GemItems = ["Item_503_", "Item_107_"];

    /// <summary>Taps in a room's pop-up in a row before the player looks elsewhere.</summary>
    private const int TapsInARoom = 12;

    private int tapsInRoom;

    /// <summary>Drags of a room's strip of items in one visit, looking for a marked one.</summary>
    private const int StripDrags = 3;

    private int stripDrags;

    /// <summary>A tenant at its top level is sent away at most this often, one office at a time.</summary>
    private const double SwapSeconds = 120;

    private double swapRestsUntil;

    /// <summary>A bubble once tapped is tapped again only after this long.</summary>
    private const double BubbleRestSeconds = 15;

    /// <summary>The room whose tap opened the pop-up in front.</summary>
    private int? lastRoom;

    /// <summary>A room locked to a level is looked at again after this long.</summary>
    private const double LockedRoomSeconds = 300;

    /// <summary>The room in front was opened by a mission's "Go".</summary>
    private bool cameFromGo;

    /// <summary>A "Go" that led to a room with nothing covered is followed again after a while.</summary>
    private double goRestsUntil;

    /// <summary>A bubble that led to a room with nothing covered is tapped again after a while.</summary>
    private readonly Dictionary<int, double> bubbleRests = [];
    private int? lastBubble;

    /// <summary>
    /// Lets an empty office, raises its tenant, then buys what the green arrows mark as covered: the item first, then its
    /// price. A room with nothing marked is left.
    /// </summary>
    private double Furnish(string path)
    {
        if (++tapsInRoom > TapsInARoom)
            return Close(path, "a room, for a while");
        if (Button(path, "CompanyListBtn") is { } list)
            return Tap(list, "the office's tenant list");
        // A tenant at its top level grows no more: it is sent away, which costs nothing then, for a fresh one that will.
        if (Now >= swapRestsUntil && Button(path, "CompanyOutMaxLvBtn") is { } spent)
        {
            swapRestsUntil = Now + SwapSeconds;
            return Tap(spent, "the way out of a tenant at its top level");
        }
        if (
            Button(path, "PurchaseBtn") is { } purchase
            && IsCovered(purchase)
            && !SpendsSavings(PriceOf(purchase) ?? 0)
        )
            return Tap(purchase, "an item's price");
        if (SpendsSavings(0))
            return Close(path, "a room, while saving for a building");
        // A cell whose item the money covers carries a green arrow in its corner, beside its card.
        var cells = view.Find($"{path}//contains(@name,Item_)")
            .Where(cell => !GemItems.Any(gems => cell.Name.StartsWith(gems, StringComparison.Ordinal)))
            .ToDictionary(cell => cell.Id);
        var all = view.Find($"{path}//contains(@name,Item_)/Picture")
            .Select(mark => cells.GetValueOrDefault(mark.Parent))
            .OfType<Seen>()
            .ToList();
        var (left, right) = StripReach(path);
        var marked = all.Where(cell => OnScreen(cell) && cell.X > left && cell.X < right).ToList();
        if (marked.Count > 0)
            return Tap(
                marked[tapsInRoom % marked.Count],
                $"{marked[tapsInRoom % marked.Count].Name}, marked as covered"
            );
        // The strip of items runs past the pop-up's edges: a marked cell beyond them is dragged into sight.
        if (all.FirstOrDefault() is { } away && stripDrags++ < StripDrags)
        {
            var (near, far) = ((int)(left + (right - left) * 0.25), (int)(left + (right - left) * 0.75));
            var towardsLeft = away.X >= right;
            view.Drag(towardsLeft ? far : near, away.Y, towardsLeft ? near : far, away.Y);
            Did = "dragged the room's strip of items to a marked one";
            return PersonPace.TapSeconds;
        }
        guideRestsUntil = Now + RoomLookSeconds;
        if (cameFromGo)
            goRestsUntil = Now + RoomLookSeconds;
        if (lastBubble is { } bubble)
            bubbleRests[bubble] = Now + RoomLookSeconds;
        return Close(path, "a room with nothing covered");
    }

    /// <summary>
    /// Where a cell of a room's strip of items can be tapped, in pixels from the window's left: between the pop-up's
    /// edges, the right one by its close button and the left one as far from its middle, less a margin. A cell cut
    /// off by the strip's edge lies beyond the pop-up, where a tap closes it; a wide window shows many such cells.
    /// </summary>
    private (int Left, int Right) StripReach(string path)
    {
        var margin = (int)(width * StripMargin);
        if (view.First(path) is not { } popup || view.First($"{path}//CloseBtn") is not { } close || close.X <= popup.X)
            return (margin, width - margin);
        return (2 * popup.X - close.X + margin, close.X - margin);
    }

    /// <summary>What is kept clear inside the strip's edges, in shares of the window's width.</summary>
    private const double StripMargin = 0.015;

    /// <summary>Whether the price that a button shows is no more than the money on the HUD.</summary>
    private bool IsCovered(Seen button) =>
        view.Find($"//@id={button.Id}//@component=Label")
            .Select(label => WindowView.AmountOf(label.Text))
            .FirstOrDefault(amount => amount >= 0)
            is var price
        && price >= 0
        && price <= view.Money;

    /// <summary>
    /// A room's bubble, a sign whose price is covered, a lit button of the HUD, the missions, the to-do list and the shop
    /// now and then, or the next room's pop-up; what lies off the screen or under the HUD is dragged into reach first.
    /// </summary>
    private double Office()
    {
        tapsInRoom = 0;
        stripDrags = 0;
        lastBubble = null;
        lastRoom = null;
        cameFromGo = false;
        foreach (var bubble in view.Find("/WorldCanvas/InGameRoomUI//Btn"))
        {
            if (Now < bubbleRests.GetValueOrDefault(bubble.Id))
                continue;
            if (!InReach(bubble))
            {
                if (PanTo(bubble, "a room's bubble"))
                    return PersonPace.TapSeconds;
                continue;
            }
            lastBubble = bubble.Id;
            // A bubble that stays after its tap shows work under way, such as a mending: it is left for a while.
            bubbleRests[bubble.Id] = Now + BubbleRestSeconds;
            return Tap(bubble, "a room's bubble");
        }
        foreach (var sign in view.Find("/WorldCanvas/InGameOpenRoom//OpenBtn"))
        {
            if (!IsCovered(sign) || Now < bubbleRests.GetValueOrDefault(sign.Id) || SpendsSavings(PriceOf(sign) ?? 0))
                continue;
            if (!InReach(sign))
            {
                if (PanTo(sign, "a room's price"))
                    return PersonPace.TapSeconds;
                continue;
            }
            // A sign that opened nothing is tried again after a while.
            bubbleRests[sign.Id] = Now + RoomLookSeconds;
            return Tap(sign, "a room's price");
        }
        if (Hud() is { } hud)
            return hud;
        // A room is named for its office; the boxes, bricks and cones of one not yet built are only its props.
        var rooms = view.Find("/InGameOffice//contains(@name,Room_)")
            .Where(room => room.Name[5..].All(char.IsAsciiDigit))
            .ToList();
        if (ZoomOut(rooms))
            return PersonPace.TapSeconds;
        for (var look = 0; look < rooms.Count; look++)
        {
            var room = rooms[roomTurn++ % rooms.Count];
            if (Now - roomLooked.GetValueOrDefault(room.Id, double.NegativeInfinity) < RoomLookSeconds)
                continue;
            if (!InReach(room))
            {
                if (PanTo(room, room.Name))
                {
                    roomTurn--;
                    return PersonPace.TapSeconds;
                }
                roomLooked[room.Id] = Now;
                continue;
            }
            roomLooked[room.Id] = Now;
            lastRoom = room.Id;
            return Tap(room, room.Name);
        }
        return Glance("waits");
    }

    private bool OnScreen(Seen thing) => view.IsOnScreen(thing, width, height);

    /// <summary>
    /// On the world map: goes on to the next stage, buys the building whose panel is open when the money covers it,
    /// collects a bank's takings, opens a zone whose price is covered, and looks at each sign that a dot marks as
    /// ready; else goes home.
    /// </summary>
    private double WorldMap(Seen hud)
    {
        const string panel = "/MainCanvas/InGameWorldBuildingInfo";
        if (Button(panel, "StageMoveBtn") is { } move)
            return Tap(move, "the way on to the next stage");
        if (Button(panel, "BuyBtn") is { } buy)
        {
            if (IsCovered(buy))
            {
                saving = null;
                return Tap(buy, "a building's Buy on the world map");
            }
            ConsiderSaving(buy);
        }
        foreach (var takings in view.Find("/WorldCanvas//RevenueBtn").Where(OnScreen))
        {
            if (view.TakesInput(takings) && Now >= bubbleRests.GetValueOrDefault(takings.Id))
            {
                bubbleRests[takings.Id] = Now + BubbleRestSeconds;
                return Tap(takings, "a bank's takings on the world map");
            }
        }
        foreach (var open in view.Find("/WorldCanvas//OpenBtn").Where(OnScreen))
        {
            if (IsCovered(open) && view.TakesInput(open))
                return Tap(open, "a zone's Open on the world map");
        }
        // A sign with a dot shows a building that the money and the level let the player buy or raise.
        foreach (var sign in view.Find("/WorldCanvas/InGameWorldBuildingUI//Btn"))
        {
            if (Now < signLooked.GetValueOrDefault(sign.Id) || !IsMarked(sign))
                continue;
            if (!InReach(sign))
            {
                if (PanTo(sign, "a building's sign"))
                    return PersonPace.TapSeconds;
                continue;
            }
            signLooked[sign.Id] = Now + RoomLookSeconds;
            return Tap(sign, "a building's sign on the world map");
        }
        if (view.First($"/HUDCanvas/{hud.Name}//OfficeBtn") is { } home)
            return Tap(home, "the way back to the office");
        return Glance("looks at the world map");
    }

    /// <summary>Signs of the world map looked at, and when they may be looked at again.</summary>
    private readonly Dictionary<int, double> signLooked = [];

    /// <summary>Whether a dot or an arrow of the notices stands on the thing.</summary>
    private bool IsMarked(Seen thing) =>
        view.Find($"//@id={thing.Id}//@component=GameNotificationRegister/*").Count > 0
        || view.Find($"//@id={thing.Id}//@component=GameNotificationIconRegister/*").Count > 0;

    /// <summary>
    /// The week's event, as its page is played: a level that is reached and free is taken, and the event's currency is
    /// spent a level at a time; paid levels are left.
    /// </summary>
    private double Event(string path)
    {
        foreach (var floor in view.Find($"{path}//@component=ItemOnetimeReward"))
        {
            if (view.First($"//@id={floor.Id}//ReddotObject") is null)
                continue;
            if (view.Find($"//@id={floor.Id}//RewardBtn").FirstOrDefault(OnScreen) is { } take && view.TakesInput(take))
                return Tap(take, "an event level's reward");
        }
        if (Button(path, "UseCurrencyBtn") is { } spend && eventSpends++ < EventSpends)
            return Tap(spend, "the event's currency");
        eventSpends = 0;
        return Close(path, "the event");
    }

    /// <summary>Taps of the event's spending button in one visit, before the player closes its page.</summary>
    private const int EventSpends = 20;

    private int eventSpends;

    /// <summary>The tenant list's foot reaches this share of the screen's height above its new draw's button.</summary>
    private const int ListFootShare = 10;

    /// <summary>
    /// The office's list of companies: the one the list recommends for a mission, else the first that has levels left to
    /// give; a list of spent companies only is drawn anew while that is free, and else its first is taken.
    /// </summary>
    private double Tenants(string path)
    {
        var offers = view.Find($"{path}//@component=ItemCompany")
            .Select(cell => (Cell: cell, Choose: view.First($"//@id={cell.Id}//ContractsBtn")))
            .Where(offer => offer.Choose is not null && view.TakesInput(offer.Choose))
            .ToList();
        bool Has(Seen cell, string name) => view.First($"//@id={cell.Id}//{name}") is not null;
        var fresh = offers.Where(offer => !Has(offer.Cell, "MaxLevelObj")).ToList();
        var pick =
            fresh.FirstOrDefault(offer => Has(offer.Cell, "RecommandObj")).Choose ?? fresh.FirstOrDefault().Choose;
        if (pick is null && Button(path, "RefreshBtn") is { } draw)
            return Tap(draw, "the tenant list's free new draw");
        pick ??= offers.FirstOrDefault().Choose;
        if (pick is null)
            return Close(path, "a tenant list with nobody who fits");
        // The list's last row may show beneath its foot, where the new draw and its price lie over it and take the tap.
        var foot = view.Find($"{path}//RefreshBtn").FirstOrDefault(OnScreen)?.Y - height / ListFootShare ?? height;
        if (!OnScreen(pick) || pick.Y > foot)
        {
            var below = pick.Y > height / 2;
            var (top, bottom) = ((int)(height * 0.35), (int)(height * 0.7));
            view.Drag(width / 2, below ? bottom : top, width / 2, below ? top : bottom);
            Did = "dragged the tenant list to a company with levels to give";
            return PersonPace.TapSeconds;
        }
        return Tap(pick, "a company with levels to give");
    }
}
