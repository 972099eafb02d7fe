namespace Purrloft.Desktop.Windowing;

/// <summary>Turns SDL's failure results into exceptions.</summary>
internal static unsafe class Sdl
{
    public static string LastError => SDL_GetError() ?? "unknown failure";

    public static void Check(bool succeeded)
    {
        if (!succeeded)
            throw new SdlException(LastError);
    }

    public static T* Check<T>(T* created)
        where T : unmanaged
    {
        Check(created is not null);
        return created;
    }
}

/// <summary>The window system, the graphics driver or the audio system refused a request.</summary>
public sealed class SdlException(string message) : Exception(message);
