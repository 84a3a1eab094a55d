/*
 * Runs fetches against a real listener on the loopback address and checks how they succeed or
 * fail. A test starts a fetch, Reply steps the world until the connection arrives and writes a raw
 * HTTP answer, and Await steps on until the fetch is done. The test thread plays both the server
 * and the game loop, so a wait has to step the world rather than block.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Thornmere.Engine.Tests;

public sealed class WebTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly TcpListener _server = new(IPAddress.Loopback, 0);

    public WebTests() => _server.Start();

    /// <summary>
    /// Port 0 lets the system pick a free port, so the endpoint holds the real one only after the
    /// constructor has called Start.
    /// </summary>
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

        // The length is 9 because UTF-8 takes three bytes for the byte order mark and three for
        // each of the two characters.
        Reply("200 OK\r\nContent-Length: 9\r\n\r\n\uFEFF荆棘");

        Assert.Equal("荆棘", Await(fetch).Result);
        Assert.Null(fetch.Error);
        Assert.Same(Thread.CurrentThread, endedOn);
    }

    [Theory]
    [InlineData("404 Not Found\r\nContent-Length: 2\r\n\r\nno", FetchFailure.ErrorStatus)]
    [InlineData("500 Internal Server Error\r\nContent-Length: 0\r\n\r\n", FetchFailure.ErrorStatus)]
    [InlineData("302 Found\r\nLocation: file:///etc/passwd\r\nContent-Length: 0\r\n\r\n", FetchFailure.ErrorStatus)]
    [InlineData("200 OK\r\nContent-Length: 9\r\n\r\ncut", FetchFailure.Unreachable)]
    [InlineData("200 OK\r\nContent-Length: 11\r\n\r\n0123456789a", FetchFailure.Refused)]
    [InlineData("200 OK\r\nTransfer-Encoding: chunked\r\n\r\n6\r\n012345\r\n5\r\n6789a\r\n0\r\n\r\n", FetchFailure.Refused)]
    [InlineData("200 OK\r\nContent-Length: 10\r\n\r\n012345", FetchFailure.TimedOut)]
    [InlineData("200 OK\r\n", FetchFailure.TimedOut)]
    public void A_body_that_breaks_is_too_large_or_too_slow_gives_an_error_and_no_result(
        string reply, FetchFailure failure)
    {
        // The limit is 10 bytes. A body of 11 is refused whether Content-Length announces it or
        // chunks of 6 and 5 add up to it, while 3 bytes of a promised 9 followed by a close count
        // as unreachable.
        var fetch = WebFetch.Bytes(Address, new FetchLimits(10, TimeSpan.FromSeconds(1)));

        // The timeout cases need an open connection: closing after 6 of 10 bytes would look like
        // the reply that was cut short.
        Reply(reply, holdUntil: failure == FetchFailure.TimedOut ? fetch : null);

        AssertFails(fetch);
        Assert.Equal(failure, fetch.Failure);
    }

    [Fact]
    public void An_abandoned_fetch_ends_although_the_server_never_answers()
    {
        var fetch = WebFetch.Bytes(Address);

        fetch.Dispose();

        AssertFails(fetch);
    }

    [Fact]
    public void A_picture_is_decoded_and_other_bytes_are_refused()
    {
        var picture = WebFetch.Picture(Address);
        ReplyWith(PictureFile.EncodePng(new Texture(1, 1, [1, 2, 3, 255])));
        Assert.Equal([1, 2, 3, 255], Await(picture).Result!.Pixels);

        var words = WebFetch.Picture(Address);
        ReplyWith("words"u8.ToArray());
        AssertFails(words);
        Assert.Equal(FetchFailure.Refused, words.Failure);
    }

    [Fact]
    public void Nothing_but_a_web_address_is_fetched()
    {
        var file = _world.Folder.Write("secret.txt", "words");
        foreach (var address in new[] { $"file://{file}", file, "http://[::1", "ftp://127.0.0.1/x", $"{Address}?{new string('a', 9000)}" })
        {
            var fetch = WebFetch.Text(address);
            AssertFails(fetch);
            Assert.Equal(FetchFailure.Refused, fetch.Failure);
        }

        // Of these addresses only the overlong one points at this server, so an empty queue shows
        // it was turned down before connecting.
        Assert.False(_server.Pending());
    }

    [Theory]
    [InlineData("https://example.org/get?v=2", true)]
    [InlineData("HTTP://example.org", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("http://[::1", false)]
    [InlineData(null, false)]
    public void Only_web_addresses_reach_the_browser(string? address, bool opens)
    {
        Assert.Equal(opens, OutsideAddress.Open(address));
        // xUnit builds a new instance for each case, so the list holds what this one address
        // caused.
        Assert.Equal(opens, _world.Machine.Browsed.Count == 1);
    }

    private void Reply(string reply, Request? holdUntil = null, bool latin1 = false)
    {
        _world.StepUntil(_server.Pending);
        using var client = _server.AcceptTcpClient();
        var request = new StreamReader(client.GetStream());
        // Reads up to the blank line that ends the request headers. Closing a socket with unread
        // input can reset the connection and lose the reply.
        while (request.ReadLine() is { Length: > 0 }) { }

        client.GetStream().Write((latin1 ? Encoding.Latin1 : Encoding.UTF8).GetBytes($"HTTP/1.1 {reply}"));

        // A reply that is slow keeps its connection until the fetch has given up on it.
        if (holdUntil is not null)
            _world.StepUntil(() => holdUntil.IsDone);
    }

    /// <summary>
    /// Latin-1 turns each byte into one character and back, so a PNG survives the trip through a
    /// string. UTF-8 would write two bytes for values above 127 and break the Content-Length.
    /// </summary>
    private void ReplyWith(byte[] body) =>
        Reply($"200 OK\r\nContent-Length: {body.Length}\r\n\r\n{Encoding.Latin1.GetString(body)}", latin1: true);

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
