namespace Purrloft.Interface;

/// <summary>Plain messages come from the secretary.</summary>
internal static class Messenger
{
    public static Widget Says(Label message) => Theme.Remark(message, CatMove.Talk);
}
