namespace Purrloft.Core;

/// <summary>A content whose wait for its next advert grows when the player watches another one.</summary>
public interface IAdTimeContents
{
    void AddAdTimes();
}
