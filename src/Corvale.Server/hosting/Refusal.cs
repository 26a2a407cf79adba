namespace Corvale.Server;

/// <summary>Ends a request with a result code and the text of a key; everything the request changed is undone.</summary>
sealed class Refusal(int code, string textKey, params object[] figures) : Exception(textKey)
{
    public int Code => code;

    /// <summary>What the text's holes are filled with.</summary>
    public object[] Figures => figures;

    /// <summary>
    /// Whether the refusal is itself a verdict: what the request wrote before it is kept, and a resend gets the same refusal.
    /// </summary>
    public bool Stands { get; private init; }

    /// <summary>The price that a refused purchase should have named: the answer carries it.</summary>
    public int? Price { get; private init; }

    /// <summary>A refusal that the user must see in its own words. Of other codes the client says only that a request failed.</summary>
    public static Refusal Shown(string textKey, params object[] figures) => new(HttpResultCode.COMMON_ERROR, textKey, figures);

    /// <summary>A refusal that the user sees, which keeps what the request wrote before it, such as a count of tries.</summary>
    public static Refusal Standing(string textKey, params object[] figures) =>
        new(HttpResultCode.COMMON_ERROR, textKey, figures) { Stands = true };

    /// <summary>The request continues a chapter or a save that the reading has left behind, on another device.</summary>
    public static Refusal MovedOn() => new(HttpResultCode.READING_MOVED_ON, "^reading_moved_on");

    /// <summary>
    /// A refusal in the user's words of a request that a client sends in the background, such as a report: its code is one that the
    /// client tells only to whoever waited for the answer, so that a run of them raises no run of alerts.
    /// </summary>
    public static Refusal Quiet(string textKey) => new(HttpResultCode.PARAM_ERROR, textKey);

    /// <summary>A purchase named another price than the one the server asks now: the reader may buy at the new one.</summary>
    public static Refusal PriceChanged(int price) => new(HttpResultCode.PRICE_CHANGED, "^price_changed") { Price = price };

    /// <summary>A request that a sound client does not send.</summary>
    public static Refusal BadRequest() => new(HttpResultCode.PARAM_ERROR, "^bad_request");

    /// <summary>
    /// A request that cannot be read or routed, as when it was damaged on its way. It says nothing of what the request asked, so a
    /// client may send it again.
    /// </summary>
    public static Refusal Unreadable() => new(HttpResultCode.UNREADABLE, "^bad_request");

    /// <summary>The one verdict on which a client is done with a store purchase: its receipt is false.</summary>
    public static Refusal FalseReceipt() => new(HttpResultCode.RECEIPT_REFUSED, "^bad_request");
}
