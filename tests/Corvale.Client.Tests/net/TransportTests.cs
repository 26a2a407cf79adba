using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Corvale.Client.Tests;

public class TransportTests
{
    const string Secret = "/data/handleMsg.do?v=SECRET&times=1";
    const string Chunked = "HTTP/1.1 200 OK\r\ntransfer-encoding: Chunked\r\n\r\n";

    [Theory]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 5\r\n\r\nhello, and more", "hello")]
    [InlineData("HTTP/1.1 200 OK\r\nServer: é\r\nodd line\r\n\r\nto the end", "to the end")]
    [InlineData(Chunked + "1a\r\nabcdefghijklmnopqrstuvwxyz\r\n2\r\n12\r\n0\r\n\r\n", "abcdefghijklmnopqrstuvwxyz12")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 5\r\n\r\nhel", null)]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: -1\r\n\r\n", null)]
    [InlineData(Chunked + "1a\r\nabc", null)]
    [InlineData(Chunked + "1a\r\nabcdefghijklmnopqrstuvwxyz\r\n", null)]
    [InlineData("", null)]
    [InlineData("HTTP/1.1 200 OK\r\nServer: cut off", null)]
    [InlineData("HTTP/1.1 404 Not Found\r\n\r\ngone", null)]
    public void An_answer_gives_its_whole_body_or_an_error_without_the_query(string answer, string? body)
    {
        using var server = new RawServer(_ => answer);
        var http = Visit(server.Address + Secret);

        Assert.Equal((true, body, body is null), (http.isDone, http.text, http.error.StartsWith("Exception: ")));
        Assert.DoesNotContain("SECRET", http.error);
    }

    [Fact]
    public void A_post_moves_the_query_into_its_body()
    {
        using var server = new RawServer(_ => RawServer.Ok("ok"));
        new CSimpleHttp(ConnectionType.POST).SyncVisit(server.Address + Secret);

        var request = Assert.Single(server.Requests);
        Assert.StartsWith("POST /data/handleMsg.do HTTP/1.1\r\nAccept: */*\r\n", request);
        Assert.EndsWith("Host: 127.0.0.1\r\nContent-Length: 16\r\nContent-Type: application/x-www-form-urlencoded\r\n"
            + "Connection: close\r\n\r\nv=SECRET&times=1", request);
    }

    [Theory]
    [InlineData(5, "arrived")]
    [InlineData(6, null)]
    public void At_most_five_redirects_are_followed(int redirects, string? body)
    {
        using var server = new RawServer(_ => redirects-- > 0 ? Redirect("/next") : RawServer.Ok("arrived"));

        Assert.Equal(body, Visit(server.Address + Secret).text);
        Assert.Equal(6, server.Requests.Count);
    }

    [Theory]
    [InlineData("localhost", true, "ok")]
    [InlineData("elsewhere.example", true, null)]
    [InlineData("localhost", false, null)]
    public void Only_a_trusted_certificate_for_the_right_name_gets_the_request(string name, bool trusted, string? body)
    {
        using var certificate = CertificateFor(name);
        using var server = new RawServer(_ => RawServer.Ok("ok"), certificate);
        var http = Visit(server.Address + Secret, trusted ? certificate : null);

        Assert.Equal((true, body, body is null, body is null), (http.isDone, http.text, http.error != "", server.Requests.IsEmpty));
        Frame.Shutdown();
    }

    // A line that fails ends the exchange with an error, whether the request had reached the server or not. A line closed part-way
    // cuts the head the first time and the body the second.
    [Theory]
    [InlineData(BadLine.Failure.Close, 1, false)]
    [InlineData(BadLine.Failure.Reset, 1, true)]
    [InlineData(BadLine.Failure.Part, 2, true)]
    public void A_connection_that_ends_before_the_whole_answer_is_a_failed_exchange(BadLine.Failure failure, int visits, bool arrive)
    {
        using var server = new RawServer(_ => RawServer.Ok("the whole answer"));
        using var line = new BadLine(new Uri(server.Address).Port, () => DateTimeOffset.UnixEpoch);
        line.Fail(failure, TimeSpan.FromDays(1));
        for (var visit = 1; visit <= visits; visit++)
        {
            var http = Visit($"http://127.0.0.1:{line.Port}{Secret}");

            Assert.Equal((true, null, arrive ? visit : 0), (http.isDone, http.text, server.Requests.Count));
            Assert.StartsWith("Exception: ", http.error);
        }
    }

    [Fact]
    public void A_redirect_from_https_to_http_is_refused()
    {
        using var certificate = CertificateFor("localhost");
        using var plain = new RawServer(_ => RawServer.Ok("overheard"));
        using var secure = new RawServer(_ => Redirect(plain.Address + Secret), certificate);

        Assert.Contains("https to http", Visit(secure.Address + Secret, certificate).error);
        Assert.Empty(plain.Requests);
    }

    static string Redirect(string to) => $"HTTP/1.1 302 Found\r\nLocation: {to}\r\n\r\n";

    static CSimpleHttp Visit(string url, X509Certificate2? root = null)
    {
        var http = new CSimpleHttp(ConnectionType.GET)
        {
            ConnectTimeOut = 60,
            Trust = root is null ? null : new() { TrustMode = X509ChainTrustMode.CustomRootTrust, CustomTrustStore = { root } },
        };
        http.SyncVisit(url);
        return http;
    }

    static X509Certificate2 CertificateFor(string name)
    {
        var request = new CertificateRequest($"CN={name}", ECDsa.Create(ECCurve.NamedCurves.nistP256), HashAlgorithmName.SHA256);
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // Windows serves only keys that were loaded, not those made in memory.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), null);
    }
}
