namespace Corvale.Client;

/// <summary>Fetches one file's bytes, from the content server or the package, in up to five attempts, and checks their digest.</summary>
/// <param name="md5">The digest expected, or "" to accept anything.</param>
/// <param name="size">The size the file is listed at, which a body may not pass; 0 when unknown, as for the lists themselves.</param>
sealed class VerifiedFetch(string folderUrl, string name, string md5, string version, long size = 0)
{
    public const int MAX_ATTEMPTS_NUMBER = 5;

    /// <summary>Null when every attempt failed.</summary>
    public byte[]? Bytes { get; private set; }

    /// <summary>Whether some attempt came whole, but with another digest than asked for or longer than the listed size.</summary>
    public bool CameUnlisted { get; private set; }

    /// <summary>The digest of the last body that came whole but other than asked for; "" when none did, or it came too long.</summary>
    public string CameAs { get; private set; } = "";

    public IEnumerable<Wait> Run(CancellationToken abort = default)
    {
        for (var attempt = 0; attempt < MAX_ATTEMPTS_NUMBER && Bytes is null; attempt++)
        {
            byte[]? body;
            if (PackageRead.IsPackageUrl(folderUrl))
            {
                var read = new PackageRead(folderUrl, name);
                yield return read.Done;
                body = read.Bytes;
            }
            else
            {
                var request = new CdnFetchManager($"{folderUrl}{Util.EscapePath(name)}?v={Uri.EscapeDataString(version)}", abort,
                    size > 0 ? size : WebFetch.LargestUnlisted);
                yield return request.send();
                body = request.data;
                CameUnlisted |= request.wasTooLong;
                if (body is not null)
                    Log.Info($"ResDownLoad.DownloadFile下载成功:{folderUrl}{name}");
            }

            if (body is null)
                yield return Wait.Seconds(1);
            else if (md5 == "" || md5 == Util.CalcFileMd5(body))
                Bytes = body;
            else
            {
                (CameUnlisted, CameAs) = (true, Util.CalcFileMd5(body));
                Log.Warning("download file md5 error:" + name);
            }
        }
    }
}
