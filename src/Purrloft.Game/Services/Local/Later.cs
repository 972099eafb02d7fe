namespace Purrloft.Services.Local;

/// <summary>Like a real service, a local one never answers in the frame in which it is asked.</summary>
internal static class Later
{
    public static void Answer<T>(Action<T> answer, T value) => Runtime.Current.Post(() => answer(value));
}
