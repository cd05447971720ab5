namespace QuillHarbor.Content.Art;

/// <summary>The landscapes the series backgrounds and chapter pictures are drawn from.</summary>
public enum SceneKind
{
    Skies,
    Hills,
    Sea,
    Forest,
    Fields,
    Mountains,
    Dunes,
    Lake,
    Snow,
    Islands,
    Harbour,
}
