using System.Text;

namespace QuillHarbor.Board;

/// <summary>
/// A string hash that gives the same value on every launch and every machine (FNV-1a over the UTF-8 bytes);
/// the runtime's own string hash changes from one launch to the next.
/// </summary>
public static class StableStringHash
{
    private const uint OffsetBasis = 2166136261;
    private const uint Prime = 16777619;

    public static int Of(string text)
    {
        var hash = OffsetBasis;
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            hash ^= b;
            hash = unchecked(hash * Prime);
        }

        return unchecked((int)hash);
    }
}
