/*
 * Runs HttpGetClient against a scripted server on the loopback address and checks how each request
 * ends. Get returns a request object at once; Finish polls it until it is done, and the test then
 * reads its state, status, text and error. Failures are reported through that object rather than
 * thrown, and a failed request has no text.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using QuillHarbor.Engine.Services.Http;
using QuillHarbor.TestSupport.Services;

namespace QuillHarbor.Engine.Tests.Services;

public sealed class HttpGetClientTests : IDisposable
{
    /// <summary>
    /// Long enough not to end a test that isn't about time, yet shorter than the 20 seconds Finish
    /// allows.
    /// </summary>
    private static readonly TimeSpan Generous = TimeSpan.FromSeconds(10);
    private const int Cap = 1000;

    private readonly LoopbackHttpServer _server = new();
    private readonly HttpGetClient _client = new();

    public void Dispose()
    {
        _client.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void ASuccessfulAnswerGivesItsText()
    {
        // The dash and the accented letter take several bytes each in UTF-8, so a wrong decoding
        // would change the text.
        _server.Answer("/WordServer/quillharbor.json", 200, "{\"Update\":{}} — é");

        var request = Finish(_client.Get(_server.Url("/WordServer/quillharbor.json"), Generous, Cap));

        Assert.Equal(HttpRequestState.Succeeded, request.State);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal("{\"Update\":{}} — é", request.Text);
        Assert.Null(request.Error);
    }

    /// <summary>
    /// A redirect counts as a failure like the others. The server does send a body, but it is not
    /// passed on as Text.
    /// </summary>
    [Theory]
    [InlineData(500)]
    [InlineData(404)]
    [InlineData(302)]
    public void AStatusOutside2xxIsAFailureThatKeepsTheStatus(int status)
    {
        _server.Answer("/json", status, "server trouble");

        var request = Finish(_client.Get(_server.Url("/json"), Generous, Cap));

        Assert.Equal(HttpRequestState.Failed, request.State);
        Assert.Equal(status, request.StatusCode);
        Assert.Null(request.Text);
        Assert.Contains(status.ToString(System.Globalization.CultureInfo.InvariantCulture), request.Error);
    }

    [Fact]
    public void ASlowAnswerTimesOut()
    {
        // The answer comes after 30 seconds, later than Finish's own limit, so a client that
        // ignored its 200 ms timeout would fail the test there.
        _server.Answer("/slow", 200, "late", TimeSpan.FromSeconds(30));

        var request = Finish(_client.Get(_server.Url("/slow"), TimeSpan.FromMilliseconds(200), Cap));

        Assert.Equal(HttpRequestState.Failed, request.State);
        Assert.Equal("timed out", request.Error);
        Assert.Null(request.Text);
    }

    /// <summary>
    /// A body of exactly 1000 is accepted and 1001 is refused, with and without SendLength. A body
    /// over the cap gives no text at all, so a caller never parses half an answer.
    /// </summary>
    [Theory]
    [InlineData(true, Cap + 1, false)]
    [InlineData(false, Cap + 1, false)]
    [InlineData(false, Cap * 50, false)]
    [InlineData(true, Cap, true)]
    [InlineData(false, Cap, true)]
    public void ABodyOverTheCapFailsWholeInsteadOfBeingCut(bool sendLength, int bodyBytes, bool succeeds)
    {
        _server.Answer("/big", new ScriptedAnswer(200, new string('x', bodyBytes), SendLength: sendLength));

        var request = Finish(_client.Get(_server.Url("/big"), Generous, Cap));

        if (succeeds)
        {
            Assert.Equal(HttpRequestState.Succeeded, request.State);
            Assert.Equal(bodyBytes, request.Text!.Length);
        }
        else
        {
            Assert.Equal(HttpRequestState.Failed, request.State);
            Assert.Null(request.Text);
            Assert.Contains("larger", request.Error);
        }
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("not an address")]
    [InlineData("")]
    [InlineData("/WordServer/quillharbor.json")]
    public void OnlyHttpAddressesAreFetchedAndOthersFailAtOnce(string url)
    {
        // Finish is left out on purpose of the check: the request must already be done when Get
        // returns, and the server must not have been contacted.
        var request = _client.Get(url, Generous, Cap);

        Assert.True(request.IsDone);
        Assert.Equal(HttpRequestState.Failed, request.State);
        Assert.NotNull(request.Error);
        Assert.Empty(_server.RequestedPaths);
    }

    [Fact]
    public void AnAbortedRequestStaysAbortedWhenTheAnswerComesLate()
    {
        _server.Answer("/slow", 200, "late", TimeSpan.FromMilliseconds(300));

        var request = _client.Get(_server.Url("/slow"), Generous, Cap);
        request.Abort();

        Assert.Equal(HttpRequestState.Failed, request.State);
        Assert.Equal("aborted", request.Error);
        // The answer is due after 300 ms, so by the end of this wait it would have overwritten the
        // error if the abort did not hold.
        Thread.Sleep(TimeSpan.FromMilliseconds(500));
        Assert.Equal("aborted", request.Error);
        Assert.Null(request.Text);
    }

    [Fact]
    public void NoServerIsANetworkFailure()
    {
        // Port 0 lets the system pick a free port. Stopping the listener leaves nothing listening
        // there, so the connection is refused.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var freePort = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();

        var request = Finish(_client.Get($"http://127.0.0.1:{freePort}/json", Generous, Cap));

        Assert.Equal(HttpRequestState.Failed, request.State);
        Assert.StartsWith("network", request.Error);
    }

    [Fact]
    public void ARequestAfterTheClientIsClosedFailsInsteadOfRunningForever()
    {
        _server.Answer("/json", 200, "{}");
        // Dispose of the test class closes the client a second time, so closing it twice has to be
        // harmless.
        _client.Dispose();

        var request = Finish(_client.Get(_server.Url("/json"), Generous, Cap));

        Assert.Equal(HttpRequestState.Failed, request.State);
    }

    /// <summary>Polls the way a frame loop would, until the request is done.</summary>
    private static IHttpRequest Finish(IHttpRequest request)
    {
        var waited = Stopwatch.StartNew();
        while (!request.IsDone)
        {
            // Turns a request that never ends into a failed test instead of a hanging run.
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(20), "the request never finished");
            Thread.Sleep(5);
        }

        return request;
    }
}
