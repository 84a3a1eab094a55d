using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Thornmere.Engine.Tests;

public sealed class WebTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly TcpListener _server = new(IPAddress.Loopback, 0);

    public WebTests() => _server.Start();

    private string Address => $"http://{_server.LocalEndpoint}/file";

    public void Dispose()
    {
        _server.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void A_reply_arrives_on_the_frame_thread_without_its_byte_order_mark()
    {
        var fetch = WebFetch.Text(Address);
        Thread? endedOn = null;
        fetch.WhenDone(() => endedOn = Thread.CurrentThread);

        Reply("200 OK\r\nContent-Length: 9\r\n\r\n\uFEFF荆棘");

        Assert.Equal("荆棘", Await(fetch).Result);
        Assert.Null(fetch.Error);
        Assert.Same(Thread.CurrentThread, endedOn);
    }

    [Theory]
    [InlineData("404 Not Found\r\nContent-Length: 2\r\n\r\nno")]
    [InlineData("200 OK\r\nContent-Length: 100\r\n\r\ncut short")]
    public void An_error_status_or_a_broken_body_gives_an_error_and_no_result(string reply)
    {
        var fetch = WebFetch.Bytes(Address);

        Reply(reply);

        AssertFails(fetch);
    }

    [Fact]
    public void An_abandoned_fetch_ends_although_the_server_never_answers()
    {
        var fetch = WebFetch.Bytes(Address);

        fetch.Dispose();

        AssertFails(fetch);
    }

    [Fact]
    public void A_picture_comes_from_a_file_address_but_not_from_a_bare_path_or_other_bytes()
    {
        var file = _world.Folder.Write("my head.png", PictureFile.EncodePng(new Texture(1, 1, [1, 2, 3, 255])));

        Assert.Equal([1, 2, 3, 255], Await(WebFetch.Picture($"file://{file}")).Result!.Pixels);
        AssertFails(WebFetch.Picture(file));
        AssertFails(WebFetch.Picture($"file://{file}.missing"));
        AssertFails(WebFetch.Picture($"file://{_world.Folder.Write("text.png", "words")}"));
    }

    [Theory]
    [InlineData("https://example.org/get?v=2", true)]
    [InlineData("HTTP://example.org", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData(null, false)]
    public void Only_web_addresses_reach_the_browser(string? address, bool opens)
    {
        Assert.Equal(opens, OutsideAddress.Open(address));
        Assert.Equal(opens, _world.Machine.Browsed.Count == 1);
    }

    private void Reply(string reply)
    {
        _world.StepUntil(_server.Pending);
        using var client = _server.AcceptTcpClient();
        var request = new StreamReader(client.GetStream());
        while (request.ReadLine() is { Length: > 0 }) { }

        client.GetStream().Write(Encoding.UTF8.GetBytes($"HTTP/1.1 {reply}"));
    }

    private WebFetch<T> Await<T>(WebFetch<T> fetch) where T : class
    {
        _world.StepUntil(() => fetch.IsDone);
        return fetch;
    }

    private void AssertFails<T>(WebFetch<T> fetch) where T : class
    {
        Assert.Null(Await(fetch).Result);
        Assert.NotEmpty(fetch.Error!);
    }
}
