using System.Security.Cryptography;
using System.Text;

namespace Corvale.Client.Tests;

public class LookupTests
{
    [Theory]
    [InlineData("game.invalid", "127.0.0.1;short")]
    [InlineData("localhost", null)]
    public void A_request_goes_to_the_address_that_the_resolver_gives_or_else_to_the_host(string host, string? addresses)
    {
        using var app = Driver.Empty();
        using var des = DES.Create();
        des.Key = "8 letter"u8.ToArray();
        string Hex(string text) => Convert.ToHexStringLower(des.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
        using var server = new RawServer(_ => RawServer.Ok(addresses is null ? "not hexadecimal" : Hex(addresses)));
        (DataGameParam.ResolverUrl, DataGameParam.ResolverAccount, DataGameParam.ResolverKey) = (server.Address + "/", "42", "8 letter");
        (DataGameParam.PRIVATE_KEY, DataGameParam.IV) = (new('k', 16), new('1', 16));

        var dispatcher = Scenes.Add(new Node()).Attach(new HttpDispatcher { m_bUseDPlus = true });
        dispatcher.Init("Lookup", SimpleMsgDispatchCenter.Instance);
        dispatcher.Connect(server.Address.Replace("127.0.0.1", host) + "/data/handleMsg.do?", "");
        app.Until(() => dispatcher.GetSocketStatus() is not null, within: 1);
        dispatcher.SendMsg(new(new HeartBeatReqDef(), false), HttpMsgId.HANDLE_HEARTBEAT, ConnectionType.GET);
        app.Until(() => !dispatcher.IsSending);

        Assert.Collection(server.Requests,
            lookup => Assert.StartsWith($"GET /d?dn={Hex(host)}&id=42 ", lookup),
            message => Assert.Contains($"\r\nHost: {host}\r\n", message));
    }
}
