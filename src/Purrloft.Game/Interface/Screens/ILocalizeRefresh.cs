namespace Purrloft.Interface;

/// <summary>Shows texts that it put together itself, and so must be told when the language changes.</summary>
public interface ILocalizeRefresh
{
    void RefreshText();
}
