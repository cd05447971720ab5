namespace QuillHarbor.Engine.Services.Audio;

/// <summary>A clip is named after its file, without folder or extension ("AudioClip/click" → "click"), on every device.</summary>
public static class AudioClipName
{
    public static string FromPath(string path)
    {
        var name = path.Replace('\\', '/');
        name = name[(name.LastIndexOf('/') + 1)..];
        var dot = name.LastIndexOf('.');
        return dot > 0 ? name[..dot] : name;
    }
}
