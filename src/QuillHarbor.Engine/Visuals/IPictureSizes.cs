using System.Numerics;

namespace QuillHarbor.Engine.Visuals;

/// <summary>Tells the pixel size of a picture by resource path, for sizing an image to its picture.</summary>
public interface IPictureSizes
{
    bool TryGetSize(string path, out Vector2 size);
}
