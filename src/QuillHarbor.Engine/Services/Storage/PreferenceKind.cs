namespace QuillHarbor.Engine.Services.Storage;

/// <summary>The type a preference was written with; stored beside the value so a read with another type can tell.</summary>
internal enum PreferenceKind
{
    Int = 1,
    Float = 2,
    Text = 3,
}
