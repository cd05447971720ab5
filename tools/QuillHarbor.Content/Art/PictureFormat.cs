/*
 * Selects a picture's encoder and extension; anything but Jpeg becomes PNG.
 */
namespace QuillHarbor.Content.Art;

public enum PictureFormat
{
    Jpeg,
    Png,
}
