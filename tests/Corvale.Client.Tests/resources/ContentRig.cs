using System.Collections.Concurrent;
using System.IO.Compression;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Corvale.Client.Tests;

/// <summary>The bare client before a real content server on loopback, which can be told to misbehave.</summary>
public abstract class ContentRig : CoreRig
{
    protected const string Disk = "ResourcesDisk/", Assets = "AssetBundle/Android/ResourcesAsset/";

    /// <summary>
    /// What the server does wrong. A slow line sends the body in pieces; a stalled one sends half, then nothing more. An endless one
    /// sends the body and then more, without a length, until the client hangs up (or <see cref="EndlessBytes"/> have gone out); an
    /// oversized one does the same, having claimed every byte of it.
    /// </summary>
    public enum Fault { WrongDigest, NotFound, ServerError, CutConnection, RedirectToFile, SlowLine, Stall, Endless, Oversized }

    /// <summary>Where an endless body stops at the latest, so that a client that never hangs up fails its test, not the machine.</summary>
    protected const int EndlessBytes = 256 << 20;

    /// <summary>The pause between two pieces on a slow line.</summary>
    protected TimeSpan Pause { get; set; }

    readonly WebApplication server;

    protected ContentRig()
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        server = builder.Build();
        server.Run(Serve);
        server.StartAsync().Wait();
        DataGameParam.CDN_URL_RELEASE = server.Urls.Single() + "/update/";
        Publish(Disk);
        Publish(Assets);
    }

    // All by path below "/update/"; requests with their queries.
    protected ConcurrentDictionary<string, byte[]> Served { get; } = [];
    protected ConcurrentDictionary<string, (Fault Kind, int Times)> Faults { get; } = [];
    protected ConcurrentQueue<string> Requests { get; } = [];

    protected static byte[] Picture => Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg==");

    public override void Dispose()
    {
        server.DisposeAsync().AsTask().Wait();
        base.Dispose();
    }

    protected static byte[] ListOf(params (string Name, byte[] Bytes)[] files) => Bytes("File\tSize\tMd5\tLastWriteTime\n"
        + string.Concat(files.Select(file => $"{file.Name}\t{file.Bytes.Length}\t{Util.CalcFileMd5(file.Bytes)}\t0\n")));

    protected static byte[] Zip(params (string Name, byte[] Bytes)[] assets)
    {
        var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var asset in assets)
            {
                using var entry = zip.CreateEntry(asset.Name).Open();
                entry.Write(asset.Bytes);
            }
        }
        return bytes.ToArray();
    }

    protected static IEnumerable<string> FilesIn(string layer) =>
        Directory.GetFiles($"{Platform.DataFolder}/{layer}", "*", SearchOption.AllDirectories).Select(file => Path.GetFileName(file))
            .Order(StringComparer.Ordinal);

    protected static ResDownloadList Download(params string[] names)
    {
        var (batch, done) = (new ResDownloadList(), false);
        foreach (var name in names)
            batch.AddFile(name);
        batch.DownloadStart(() => done = true);
        StepUntil(() => done);
        return batch;
    }

    /// <summary>Serves files in a folder, with their list.</summary>
    protected void Publish(string folder, params (string Name, byte[] Bytes)[] files)
    {
        Served[folder + "FileSystem.txt"] = ListOf(files);
        foreach (var (name, bytes) in files)
            Served[folder + name] = bytes;
    }

    protected FileSystemMgr OpenLayers()
    {
        var files = Root.Attach<FileSystemMgr>();
        StepUntil(files.IsReady);
        Requests.Clear();
        return files;
    }

    /// <summary>Sends the pieces with a pause after each, and then, if they are not the whole body, waits for the client to give up.</summary>
    async Task Trickle(HttpContext context, IEnumerable<byte[]> pieces)
    {
        try
        {
            var sent = 0L;
            foreach (var piece in pieces)
            {
                await context.Response.Body.WriteAsync(piece, context.RequestAborted);
                await context.Response.Body.FlushAsync(context.RequestAborted);
                sent += piece.Length;
                await Task.Delay(Pause, context.RequestAborted);
            }
            if (sent < context.Response.ContentLength)
                await Task.Delay(Timeout.Infinite, context.RequestAborted);
        }
        catch (OperationCanceledException)
        {
            // The client gave up.
        }
    }

    /// <summary>Sends the body and then zeros, until the client hangs up.</summary>
    static async Task Endless(HttpContext context, byte[] body)
    {
        try
        {
            await context.Response.Body.WriteAsync(body, context.RequestAborted);
            var more = new byte[64 << 10];
            for (var sent = 0; sent < EndlessBytes && !context.RequestAborted.IsCancellationRequested; sent += more.Length)
                await context.Response.Body.WriteAsync(more, context.RequestAborted);
        }
        catch (Exception e) when (e is OperationCanceledException or IOException)
        {
            // The client hung up.
        }
    }

    async Task Serve(HttpContext context)
    {
        var (path, response) = (context.Request.Path.Value!["/update/".Length..], context.Response);
        Requests.Enqueue(path + context.Request.QueryString);
        var (kind, times) = Faults.GetValueOrDefault(path);
        Faults[path] = (kind, times - 1);
        Fault? fault = times > 0 ? kind : null;

        if (fault == Fault.RedirectToFile)
        {
            response.Redirect("file:///etc/passwd");
            return;
        }
        if (!Served.TryGetValue(path, out var body) || fault is Fault.NotFound or Fault.ServerError)
        {
            response.StatusCode = fault == Fault.ServerError ? 500 : 404;
            return;
        }

        if (fault is Fault.Endless or Fault.Oversized)
        {
            response.ContentLength = fault == Fault.Oversized ? body.Length + EndlessBytes : null;
            await Endless(context, body);
            return;
        }

        // Ending short of the promised length makes the server drop the connection.
        response.ContentLength = body.Length;
        if (fault is Fault.SlowLine or Fault.Stall)
        {
            await Trickle(context, fault == Fault.Stall ? [body[..(body.Length / 2)]] : body.Chunk(Math.Max(1, body.Length / 8)));
            return;
        }
        await response.Body.WriteAsync(fault switch
        {
            Fault.WrongDigest => [.. body.Select(value => (byte)~value)],
            Fault.CutConnection => body[..(body.Length / 2)],
            _ => body,
        });
    }
}
