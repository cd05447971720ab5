namespace QuillHarbor.TestSupport.Services;

/// <summary>
/// What the loopback server answers for one path. <see cref="Delay"/> holds the answer back before anything is
/// sent; <see cref="SendLength"/> false leaves out Content-Length so only the connection's close ends the body.
/// </summary>
public sealed record ScriptedAnswer(int Status, string Body, TimeSpan Delay = default, bool SendLength = true);
