namespace QuillHarbor.Services;

/// <summary>How many times to show the update prompt to the versions listed (each version times ten: "12,13").</summary>
public sealed class TypeitemBean
{
    public int RemindTimes { get; set; }

    public string RemindVersion { get; set; } = string.Empty;
}
