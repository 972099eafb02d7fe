namespace Purrloft.Testing.Gallery;

/// <summary>The screens that every feature shares.</summary>
public sealed class InterfaceGallery : GallerySet
{
    public InterfaceGallery()
    {
        Screen<PageWhite>().Open();
    }
}
