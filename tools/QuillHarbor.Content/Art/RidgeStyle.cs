namespace QuillHarbor.Content.Art;

/// <summary>The outline of one band of land.</summary>
public enum RidgeStyle
{
    Rolling,
    Peaks,
    Dunes,
    Flat,
}
