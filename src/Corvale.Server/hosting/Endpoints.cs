/*
 * Receives each HTTP request, picks a route table or the update folder by its path, and answers
 * 404 to other paths. For a message, Answer deciphers the "v" field, hands the JSON to Game.Answer
 * and enciphers what comes back. Refusals travel the same way, as enciphered text, because
 * Game.Answer returns them as JSON.
 */
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.WebUtilities;

namespace Corvale.Server;

/// <summary>The HTTP face of the server: two message endpoints and a tree of plain files.</summary>
sealed class Endpoints(Game game, Cipher cipher, string updateFolder) : IHttpApplication<HttpContext>
{
    public const string GamePath = "/data/handleMsg.do", EditorPath = "/data/bookEditor.do", UpdatePath = "/update/";

    public HttpContext CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

    public void DisposeContext(HttpContext context, Exception? exception) { }

    /// <summary>
    /// The message paths must match in case, while the update prefix need not: "/Update/a.bin" asks
    /// SendFile for "a.bin".
    /// </summary>
    public Task ProcessRequestAsync(HttpContext http) => http.Request.Path.Value switch
    {
        GamePath => Answer(http, Routes.Game),
        EditorPath => Answer(http, Routes.Editor),
        { } path when path.StartsWith(UpdatePath, StringComparison.OrdinalIgnoreCase) => SendFile(http.Response, path[UpdatePath.Length..]),
        _ => NotFound(http.Response),
    };

    async Task Answer(HttpContext http, IReadOnlyDictionary<int, Route> routes)
    {
        var request = http.Request;
        var form = HttpMethods.IsPost(request.Method) ? await new StreamReader(request.Body).ReadToEndAsync() : request.QueryString.Value;
        // ParseQuery reads a bare plus sign as a space, so the Base64 text must arrive
        // percent-encoded.
        var json = cipher.Decipher(QueryHelpers.ParseQuery(form).GetValueOrDefault("v").ToString());
        // The client leaves the port out of its Host header.
        var origin = $"{request.Scheme}://{request.Host.Host}:{request.Host.Port ?? http.Connection.LocalPort}";
        var answer = cipher.Encipher(game.Answer(routes, json, origin));
        http.Response.ContentType = "text/plain";
        // Base64 is pure ASCII, so the count of characters is also the count of bytes.
        http.Response.ContentLength = answer.Length;
        await http.Response.WriteAsync(answer);
    }

    Task SendFile(HttpResponse response, string name)
    {
        if (Files.Find(updateFolder, name) is not { } file)
            return NotFound(response);
        response.ContentType = "application/octet-stream";
        response.ContentLength = file.Length;
        return response.SendFileAsync(file.FullName);
    }

    static Task NotFound(HttpResponse response)
    {
        response.StatusCode = StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    }
}
