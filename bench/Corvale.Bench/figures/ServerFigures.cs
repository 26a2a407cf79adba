using Corvale.Protocol;

namespace Corvale.Bench;

/// <summary>The local server, from the request's leaving to its answer's arrival.</summary>
static class ServerFigures
{
    public static readonly Figure Save = new("A 4 KB save answered, 95th percentile", 10, "ms", () =>
    {
        using var folder = new TempFolder();
        Platform.DataFolder = folder.Path;
        var settings = new Settings { PrivateKey = "0123456789abcdef", IV = "6543210987654321" };
        (DataGameParam.PRIVATE_KEY, DataGameParam.IV) = (settings.PrivateKey, settings.IV);
        using var server = App.StartServer(settings, port: 0);
        using var http = new HttpClient();
        var (user, stamp) = (new LoginResDef(), 0);
        var guest = new LoginReqDef { loginChannel = (int)ELoginType.Guest, openId = "g", openKey = "p" };
        user = Ask<LoginResDef>(HttpMsgId.HANDLE_LOGIN, guest);
        Ask<ResHeadDef>(HttpMsgId.HANDLE_OPEN_BOOK, new OpenOfficalBookReqDef { bookId = 1001, chapterId = 1001001 });

        var save = new SyncBookSaveReqDef { bookId = 1001, chapterId = 1001001, progressPercentInter = """{"map":[["1001",0.5]]}""" };
        return Timing.Repeat(1000, warmUp: 50, () =>
        {
            save.localSave = $"{stamp}".PadRight(4096, 'x');
            Ask<ResHeadDef>(HttpMsgId.HANDLE_SYNC_BOOK_SAVE, save);
        }).Percentile(95);

        T Ask<T>(int message, ReqHeadDef request) where T : ResHeadDef
        {
            (request.msgType, request.userId, request.token, request.timestamp) = (message, user.userId, user.userToken, ++stamp);
            var query = "v=" + UtilAesEncrypt.AesEncrypt(WireJson.Write(request))!.Replace("+", "%2b");
            var answer = WireJson.Read<T>(UtilAesEncrypt.AesDecrypt(http.GetStringAsync(server.LobbyUrl + query).Result)!);
            return answer.code == HttpResultCode.SUCCESS ? answer : throw new InvalidOperationException(answer.errorMsg);
        }
    });
}
