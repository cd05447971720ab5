using QuillHarbor.Board;
using QuillHarbor.Engine.Services.Audio;
using QuillHarbor.Engine.Services.Http;
using QuillHarbor.Engine.Services.Resources;
using QuillHarbor.Engine.Services.Storage;

namespace QuillHarbor.Services;

/// <summary>
/// What the host hands the game: the platform's services and the screen it runs on; a language code ("de")
/// chosen on the command line switches the game to that language before it starts.
/// </summary>
public sealed record GameAppServices(
    IPreferenceStore Store,
    IResources Resources,
    IAudioDevice Audio,
    IHttpGet? Http,
    IAnalyticsClient Analytics,
    SystemInfoAccess Device,
    string? DataFolder,
    string ApplicationVersion,
    string? LanguageCode = null);
