namespace Purrloft.Events.Screens;

/// <summary>A round's mark for one side: won, lost, drawn, or the round being played.</summary>
public sealed class AuctionMarker : Widget
{
    public const int WonMark = 0;
    public const int LostMark = 1;
    public const int DrawMark = 2;
    public const int CurrentMark = 3;

    public AuctionMarker()
    {
        Marks =
        [
            Theme.Icon("Icon_Check", IconSize.Tiny),
            Theme.Icon("Auction_Mark_Lost", IconSize.Tiny),
            Theme.Icon("Icon_Equal", IconSize.Tiny),
            Theme.Icon("Icon_Hammer", IconSize.Tiny),
        ];
        this.With(Stack(new Box(Palette.Sand) { CornerRadius = Theme.Pill }.Cover(), Stack(Marks)))
            .Sized(IconSize.Small);
    }

    /// <summary>Its four children: 0 won, 1 lost, 2 drawn, 3 the round under way.</summary>
    public ImmutableArray<Picture> Marks { get; }

    public void HideAll()
    {
        foreach (var mark in Marks)
            mark.Active = false;
    }

    public void ShowOnly(int child)
    {
        HideAll();
        Marks[child].Active = true;
    }

    /// <summary>Marks a result, 1 won, 0 drawn, -1 lost, as the player's or the rival's side sees it.</summary>
    public void Show(int result, bool forRival) =>
        ShowOnly(
            result switch
            {
                0 => DrawMark,
                1 => forRival ? LostMark : WonMark,
                _ => forRival ? WonMark : LostMark,
            }
        );
}
